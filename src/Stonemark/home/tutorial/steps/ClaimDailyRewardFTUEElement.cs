/*
 * Walks the player through claiming the first daily reward. Init watches for the home battle
 * screen, going there itself when this is the first step and pointing the way when the potion
 * screen is showing. Reaching that screen applies the home locks and waits for the reward popup.
 * Opening the popup swaps that wait for one on the claim, which records the reward step and
 * completes the element.
 */
namespace Stonemark;

/// <summary>Leads home, into the login calendar, and through the claim of its first day.</summary>
public sealed class ClaimDailyRewardFTUEElement : MenuLockingFTUEElement
{
    private static bool IsFirstDayClaimed =>
        GameDataStore.GetUserProgress().DailyRewardStates[0] == (int)DailyRewardState.Claimed;

    public override void Init(bool first)
    {
        WatchRoute(HandleRoute);
        if (first)
        {
            RouterManager.NavigateTo(ERoute.HomeBattle);
        }
        else if (ActiveRoute == ERoute.HomeGacha)
        {
            SetupChangeView();
        }
    }

    public override void Deinit()
    {
        base.Deinit();
        // The close button is locked in OnOpenDailyRewardPopup, and nothing else in this class
        // releases it.
        Unlock(UIEvents.OnDailyRewardPopupCloseButtonInteractable);
    }

    private static void SetupChangeView() => LeadTo(ERoute.HomeBattle, FTUEHandState.HomeView);

    private void HandleRoute(ERoute route)
    {
        if (route == ERoute.HomeBattle)
        {
            SetupOpenDailyRewards();
        }
    }

    private void SetupOpenDailyRewards()
    {
        Lock(UIEvents.OnViewsButtonInteractable);
        LockHomeBattleScreen();
        Subscriptions.Add(UIEvents.OnOpenDailyRewardPopup, _ => OnOpenDailyRewardPopup());
        PointAt(FTUEHandState.DailyRewardPopup);
    }

    private void OnOpenDailyRewardPopup()
    {
        // Drops the wait for the popup before the claim subscription joins the same collection.
        Subscriptions.Dispose();
        Unlock(UIEvents.OnStartGameButtonInteractable, UIEvents.OnSettingsButtonInteractable);

        // There is nothing to teach such a player, who could be shut in with no day to claim.
        if (IsFirstDayClaimed)
        {
            // No claim event will come for a day already claimed, so the handler runs directly and
            // progress is still recorded.
            OnClaimDailyReward();
            return;
        }

        UIEvents.OnDailyRewardPopupClaimAllButtonActive.Invoke(false);
        Lock(UIEvents.OnDailyRewardPopupCloseButtonInteractable);
        Subscriptions.Add(UIEvents.OnClaimDailyReward, _ => OnClaimDailyReward());
        PointAt(FTUEHandState.DailyReward);
    }

    private void OnClaimDailyReward()
    {
        GameDataStore.FTUEDailyRewardCompleted();
        ElementCompleted();
    }
}
