namespace Stonemark;

/// <summary>Gives the gems for the first potions. The reward popup credits them as it closes.</summary>
public sealed class GemRewardFTUEElement(int gemRewardAmount) : MenuLockingFTUEElement
{
    public override bool CanBeFirst => false;

    // The step begins within the change of route, and this event follows it: a popup opened sooner would be closed by it.
    public override void Init(bool first) => Subscriptions.Add(RouterEvents.OnNavigateTo, HandleNavigation);

    private void HandleNavigation(ERoute route)
    {
        if (route == ERoute.HomeGacha)
        {
            Lock(UIEvents.OnViewsButtonInteractable);
            UIEvents.OnShowGemsRewardPopup.Invoke(gemRewardAmount);
            Subscriptions.Add(UIEvents.OnHideGemsRewardPopup, OnHideGemsRewardPopup);
        }
    }

    private void OnHideGemsRewardPopup(object? _)
    {
        AnalyticsManager.LogEvent(
            "RewardSeeded",
            new AnalyticsParameterString("rewardType", nameof(RewardType.Gems)),
            new AnalyticsParameterDouble("rewardAmount", gemRewardAmount),
            new AnalyticsParameterString("boosterType", nameof(RewardType.Gems)),
            new AnalyticsParameterDouble("boosterAmount", gemRewardAmount),
            new AnalyticsParameterDouble("boosterDuration", 0));
        Completed();
    }
}
