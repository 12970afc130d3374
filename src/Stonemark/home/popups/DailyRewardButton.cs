/*
 * Draws one calendar day in its current state and starts its claim. The popup calls Setup once
 * with the day's content and UpdateState whenever the stored state changes; the button never
 * changes State by itself. A claim plays its effect at once, while the payment waits for the pulse
 * and then goes through the reward system, whose store update brings the Claimed state back here.
 * SetAvailable likewise asks the reward system to end the unlocking.
 */
using System.Globalization;

namespace Stonemark;

/// <summary>One day of the login calendar.</summary>
public sealed class DailyRewardButton : BaseButton
{
    private const float PulseScale = 1.1f;
    private const float PulseSeconds = 0.4f;

    public required Button claimButton;
    public required Image rewardImage;
    public required Label rewardAmountText;
    public required Image frontImage;
    public required Image blockedImage;
    public required SceneObject rewardClaimed;
    public required Color lockedBackgroundColor;
    public required Color availableBackgroundColor;
    public required Color claimedBackgroundColor;
    public required Sprite lockedBackgroundSprite;
    public required Sprite availableBackgroundSprite;
    public required Sprite claimedBackgroundSprite;
    public required SceneObject availableMark;
    public required SceneObject claimVFX;
    public required EAudioClip availableSFX;
    public required PendingPayment payment;

    public int Id { get; private set; }

    public RewardType Type { get; private set; }

    public int Amount { get; private set; }

    public DailyRewardState State { get; private set; }

    /// <summary>
    /// Lets the popup fill in the content just once, although the game data changes many times.
    /// </summary>
    public bool IsInitialized { get; private set; }

    public void Setup(DailyRewardData data)
    {
        Id = data.Id;
        Type = data.RewardType;
        Amount = data.RewardAmount;
        rewardImage.Sprite = GameManager.Data.GetRewardIcon(data.RewardIcon);
        SetLabel(data.Name);
        rewardAmountText.Text = Amount.ToString(CultureInfo.InvariantCulture);
        IsInitialized = true;
    }

    /// <summary>
    /// Locked and Unlocked look the same and cannot be pressed; the difference matters only to the
    /// popup, which opens the Unlocked ones.
    /// </summary>
    public void UpdateState(DailyRewardState state)
    {
        State = state;
        UpdateGraphic();
        claimButton.Interactable = state == DailyRewardState.Available;
        availableMark.SetActive(state == DailyRewardState.Available);
        blockedImage.SceneObject.SetActive(state is DailyRewardState.Locked or DailyRewardState.Unlocked);
        rewardClaimed.SetActive(state == DailyRewardState.Claimed);
    }

    public void ClaimReward()
    {
        ClaimRewardVisual();
        // Id, Type and Amount are read when the payment runs, not at the press. A second press
        // within the 0.4 seconds schedules nothing, as the first payment still waits.
        payment.Schedule(PulseSeconds, () => GameManager.Reward.ClaimDailyReward(Id, Type, Amount));
        // Raised at the press, so listeners hear of the claim before it has normally been paid.
        UIEvents.OnClaimDailyReward.Invoke();
    }

    public void ClaimRewardVisual()
    {
        PlayVFX();
        // A pulse cut short would leave the button at some scale in between; the new one starts
        // from 1 in any case.
        claimButton.Transform.KillTweens();
        // Two runs of 0.2 seconds, up to 1.1 and back to 1, fill the 0.4 seconds that the payment
        // waits.
        claimButton.Transform.ScaleTo(PulseScale, PulseSeconds / 2).From(1).Repeat(2, Looping.Yoyo);
    }

    public void PlayVFX()
    {
        // Switching the object off first makes the next line a fresh activation even if the effect
        // was still on.
        StopVFX();
        claimVFX.SetActive(true);
    }

    public void StopVFX() => claimVFX.SetActive(false);

    /// <summary>
    /// The day may be claimed during the wait; the reward system then leaves its state alone,
    /// though the sound still plays.
    /// </summary>
    public void SetAvailable(float waitTime) => Tween.Sequence(this).Wait(waitTime).Call(() =>
    {
        GameManager.Reward.SetDailyRewardAvailable(Id);
        AudioManager.Instance.PlaySFX(availableSFX);
    });

    private void UpdateGraphic()
    {
        (frontImage.Color, var sprite) = State switch
        {
            DailyRewardState.Locked or DailyRewardState.Unlocked => (lockedBackgroundColor, lockedBackgroundSprite),
            DailyRewardState.Available => (availableBackgroundColor, availableBackgroundSprite),
            DailyRewardState.Claimed => (claimedBackgroundColor, claimedBackgroundSprite),
            _ => (Color.White, (Sprite?)null),
        };
        claimButton.Image?.Sprite = sprite;
    }
}
