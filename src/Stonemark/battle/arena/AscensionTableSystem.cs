namespace Stonemark;

/// <summary>Dresses the arena from a table, following the player's own ascension and the selected opponent's.</summary>
public abstract class AscensionTableSystem<TTable> : TableSystem<TTable>
    where TTable : class
{
    public override void Initialize()
    {
        GameDataStore.GetOpponentAscensionId().Subscribe(HandleSelectedAscensionUpdate);
        GameDataEvents.OnAscensionUpdate.Add(HandleAscensionUpdate);
    }

    public override void Deinitialize()
    {
        GameDataStore.GetOpponentAscensionId().Unsubscribe(HandleSelectedAscensionUpdate);
        GameDataEvents.OnAscensionUpdate.Remove(HandleAscensionUpdate);
    }

    protected abstract void HandleAscensionUpdate(AscensionData ascensionData);

    protected abstract void HandleSelectedAscensionUpdate(int ascensionId);
}
