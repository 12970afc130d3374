namespace Stonemark;

public readonly record struct PlayAdWithRewardActionPayload(IAdReward reward);

/// <summary>Shows a rewarded advert and reports whether it was watched. Granting the reward is left to the caller.</summary>
public sealed class PlayAdWithRewardAction : IAction<PlayAdWithRewardActionPayload>
{
    public static void Execute(PlayAdWithRewardActionPayload payload, Action<bool>? onRewardGiven = null) =>
        ADSControlSystem.Instance.ShowAd(onAdOpened: null, onAdClosed: onRewardGiven, onAdRewarded: null, onAdFailed: null);
}
