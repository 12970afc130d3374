/*
 * Shows the home battle screen's buttons and passes their presses on. Clicks are connected while
 * the view is mounted: the start button raises an event for the view model, the settings and
 * calendar buttons open their popups, and the arrows write a new opponent to the store. The
 * store's value returns through the view model to OnSelectedAscensionChange, which decides which
 * arrows remain. The view model also feeds in the game data and the locks on two of the buttons.
 */
namespace Stonemark;

/// <summary>The hub between battles: the choice of opponent, and the way to the battle, the settings and the calendar.</summary>
public sealed class HomeBattleView : BaseView
{
    public required BaseButton startBattleButton;
    public required Button devToolsButton;
    public required BasePopup devToolsPopup;
    public required BaseButton settingsButton;
    public required BasePopup settingsPopup;
    public required BaseButton previousAscensionButton;
    public required BaseButton nextAscensionButton;
    public required BaseButton dailyRewardsButton;
    public required BasePopup dailyRewardsPopup;
    public required Image dailyRewardsAvailable;

    /// <summary>
    /// Filled at mounting and disposed at unmounting; a click handler added elsewhere would outlive
    /// the view's time on screen.
    /// </summary>
    private readonly Subscriptions clicks = new();

    public delegate void StartBattleDelegate();

    public event StartBattleDelegate? OnStartBattle;

    public override void BeforeMount()
    {
        // A lock from an earlier mounting must not carry over, so both buttons start enabled.
        UpdateStartButtonInteractable(true);
        UpdateSettingsButtonInteractable(true);
        clicks
            .Add(startBattleButton, HandleStartBattleClick)
            .Add(previousAscensionButton, HandleSelectPreviousAscension)
            .Add(nextAscensionButton, HandleSelectNextAscension)
            .Add(settingsButton, HandleSettingsButtonClick)
            .Add(dailyRewardsButton, HandleDailyRewardsButtonClick);
        base.BeforeMount();
    }

    public override void BeforeUnmount()
    {
        clicks.Dispose();
        base.BeforeUnmount();
    }

    public override ERoute GetRoute() => ERoute.HomeBattle;

    /// <summary>The choice reaches back to the kingdom's first opponent, and on to the first that is unbeaten.</summary>
    public void OnSelectedAscensionChange(int ascensionId)
    {
        var content = GameManager.Data;
        // An unknown ascension falls back to kingdom 0.
        var kingdomId = content.GetAscensionById(ascensionId)?.KingdomId ?? 0;
        // With a first id of 5, the arrow is hidden at 5 and shown at 6. If the kingdom has no
        // first ascension, the comparison with null is false and the arrow is hidden.
        var hasPrevious = content.GetFirstAscensionByKingdomId(kingdomId)?.Id < ascensionId;
        var firstOfNextKingdom = content.GetFirstAscensionByKingdomId(kingdomId + 1);
        // The next kingdom's first ascension is passed as the border of this one; it is null when
        // no further kingdom exists.
        var hasNext = GameDataStore.CanIncreaseOpponentAscension(firstOfNextKingdom, ascensionId);
        previousAscensionButton.SceneObject.SetActive(hasPrevious);
        // With 7 beaten, the arrow still shows at 7 and leads to 8, the first unbeaten; at 8 it
        // disappears.
        nextAscensionButton.SceneObject.SetActive(hasNext && ascensionId <= GameDataStore.GetBeatenAscensionId());
    }

    public void HandleGameDataChange(GameDataModel model)
    {
        // The calendar cannot be opened before this tutorial step, the same condition under which
        // the reward system starts it.
        dailyRewardsButton.SceneObject.SetActive(model.Progress.FTUEGachaCompleted);
        dailyRewardsAvailable.SceneObject.SetActive(HasNewAvailableDailyReward(model));
    }

    public void UpdateStartButtonInteractable(bool interactable) => startBattleButton.SetInteractable(interactable);

    public void UpdateSettingsButtonInteractable(bool interactable) => settingsButton.SetInteractable(interactable);

    /// <summary>
    /// Unlocked days count too: they become claimable only once the popup has been opened, so the
    /// mark has to draw the player there.
    /// </summary>
    private static bool HasNewAvailableDailyReward(GameDataModel model) =>
        model.Progress.HasDailyReward(DailyRewardState.Unlocked) || model.Progress.HasDailyReward(DailyRewardState.Available);

    private static void HandleSelectPreviousAscension() => MoveSelection(-1);

    private static void HandleSelectNextAscension() => MoveSelection(1);

    /// <summary>
    /// Checks no range itself: the limits hold because an arrow that would lead outside them is
    /// hidden. Adding 1 or -1 relies on neighbouring opponents having consecutive ids.
    /// </summary>
    private static void MoveSelection(int by) =>
        GameDataStore.SetOpponentAscensionId(GameDataStore.GetOpponentAscensionId().Value + by);

    /// <summary>
    /// Does nothing until the view model has subscribed; that is where the battle is started.
    /// </summary>
    private void HandleStartBattleClick() => OnStartBattle?.Invoke();

    private void HandleSettingsButtonClick() => settingsPopup.Show();

    private void HandleDailyRewardsButtonClick() => dailyRewardsPopup.Show();
}
