/*
 * Shows a reward's icon, panel and amount, and pays it through the reward system. Setup must come
 * before Show, as the payment uses the type and amount stored there. Show records the debt, and
 * Hide or a quit settles it through Credit, whichever comes first.
 */
using System.Globalization;

namespace Stonemark;

/// <summary>Announces a reward, and credits it once: when anything begins to close it, or when the game quits.</summary>
public sealed class RewardPopup : BasePopup
{
    public required Label amountText;
    public required Image rewardImage;

    /// <summary>One for each <see cref="RewardType"/>, in its order.</summary>
    public required List<SceneObject> rewardPanels;
    public EAudioClip claimRewardSFX = EAudioClip.GenericReward;

    /// <summary>
    /// Set when the popup is really shown and cleared by the payment, so hiding and then quitting
    /// pays once.
    /// </summary>
    private bool isOwed;

    public int Amount { get; private set; }

    public RewardType Type { get; private set; }

    public void Setup(RewardType type, int amount)
    {
        Amount = amount;
        Type = type;
        SetRewardVisuals();
        amountText.Text = amount.ToString(CultureInfo.InvariantCulture);
    }

    public override void Show()
    {
        // A call that cannot show the popup adds no debt, and does not cancel one that is still
        // open.
        isOwed |= CanShow;
        base.Show();
    }

    public override void Hide()
    {
        if (CanHide)
        {
            AudioManager.Instance.PlaySFX(claimRewardSFX);
            UIManager.Instance.PlayRewardVFX();
            Credit();
        }

        base.Hide();
    }

    protected override void OnQuit() => Credit();

    private void Credit()
    {
        if (isOwed)
        {
            // Cleared before paying, so that a call back into Credit during the payment finds
            // nothing owed.
            isOwed = false;
            GameManager.Reward.GiveReward(Type, Amount);
        }
    }

    private void SetRewardVisuals()
    {
        foreach (var (kind, panel) in rewardPanels.Index())
        {
            // The panel's place is compared with the type's number, so reordering either one shows
            // the wrong panel.
            panel.SetActive(kind == (int)Type);
        }

        // A type without an icon of its own keeps the sprite already there.
        rewardImage.Sprite = Type switch
        {
            RewardType.Coins => GameManager.Data.GetCurrencyIcon(CurrencyType.Coins),
            RewardType.Gems => GameManager.Data.GetCurrencyIcon(CurrencyType.Gems),
            RewardType.ConsumableAds => GameManager.Data.GetConsumableIcon(ConsumableType.Ads),
            RewardType.ConsumableStat => GameManager.Data.GetConsumableIcon(ConsumableType.Stats),
            _ => rewardImage.Sprite,
        };
    }
}
