namespace Stonemark;

/// <summary>Dresses the arena from a table, following the player's own ascension and the selected opponent's.</summary>
public abstract class AscensionTableSystem<TTable> : TableSystem<TTable>
    where TTable : class
{
    private readonly Subscriptions battle = new();

    // A win selects the next opponent at once, but its result is shown over the land that was fought on: the next
    // opponent's comes in when the battle is left.
    private bool isBattleOnShow;
    private int? selectedDuringBattle;

    public override void Initialize()
    {
        GameDataStore.GetOpponentAscensionId().Subscribe(HandleOpponentSelected);
        GameDataEvents.OnAscensionUpdate.Add(HandleAscensionUpdate);
        var manager = GameplayManager.Instance;
        battle
            .Add(GamePlayEvents.OnGameStart, HandleGameStart)
            .Add(() => manager.OnExitGame += HandleExitGame, () => manager.OnExitGame -= HandleExitGame);
    }

    public override void Deinitialize()
    {
        GameDataStore.GetOpponentAscensionId().Unsubscribe(HandleOpponentSelected);
        GameDataEvents.OnAscensionUpdate.Remove(HandleAscensionUpdate);
        battle.Dispose();
    }

    protected abstract void HandleAscensionUpdate(AscensionData ascensionData);

    protected abstract void HandleSelectedAscensionUpdate(int ascensionId);

    private void HandleOpponentSelected(int ascensionId)
    {
        if (isBattleOnShow)
        {
            selectedDuringBattle = ascensionId;
        }
        else
        {
            HandleSelectedAscensionUpdate(ascensionId);
        }
    }

    private void HandleGameStart(object? _) => isBattleOnShow = true;

    private void HandleExitGame()
    {
        isBattleOnShow = false;
        if (selectedDuringBattle is { } selected)
        {
            selectedDuringBattle = null;
            HandleSelectedAscensionUpdate(selected);
        }
    }
}
