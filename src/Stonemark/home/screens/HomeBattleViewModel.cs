namespace Stonemark;

/// <summary>Binds the home battle screen to the player's progress and to the tutorial's locks.</summary>
public sealed class HomeBattleViewModel : BaseViewModel<HomeBattleView, HomeBattleModel>
{
    private readonly Subscriptions subscriptions = new();

    protected override void BeforeMount()
    {
        subscriptions
            .Add(() => View.OnStartBattle += HandleStartBattle, () => View.OnStartBattle -= HandleStartBattle)
            .Add(GameDataStore.GetOpponentAscensionId(), View.OnSelectedAscensionChange)
            .Add(GameDataStore.GetGameData(), View.HandleGameDataChange)
            .Add(GameDataStore.GetGameData(), _ => ReachOfArrowsChanged(), callImmediate: false)
            .Add(UIEvents.OnStartGameButtonInteractable, HandleStartGameButtonInteractable)
            .Add(UIEvents.OnSettingsButtonInteractable, HandleSettingButtonInteractable);
        base.BeforeMount();
    }

    protected override void BeforeUnmount()
    {
        subscriptions.Dispose();
        base.BeforeUnmount();
    }

    private static void HandleStartBattle() => PlayBattleAction.Execute(new PlayBattleActionPayload());

    // The arrows reach as far as the first unbeaten opponent, which the developer tools move without a new selection.
    private void ReachOfArrowsChanged() => View.OnSelectedAscensionChange(GameDataStore.GetOpponentAscensionId().Value);

    private void HandleStartGameButtonInteractable(bool isOn) => View.UpdateStartButtonInteractable(isOn);

    private void HandleSettingButtonInteractable(bool isOn) => View.UpdateSettingsButtonInteractable(isOn);
}

/// <summary>The home battle screen keeps no state of its own.</summary>
public sealed class HomeBattleModel : BaseModel;
