/*
 * Names the channels between the tutorial and the screens, and holds no state itself. Each
 * property asks EventChannels for its key, which makes the channel on first use and returns the
 * same one for the rest of the run. A key must stay unique and keep one payload type, since asking
 * for it with another type fails on the cast. Subscribers run inside Invoke, so one that is added
 * later misses earlier raises.
 */
using static Stonemark.EventChannels;

namespace Stonemark;

/// <summary>The tutorial's locks on the screens, and their signals back to it. A bool is true for interactable.</summary>
public static class UIEvents
{
    /// <summary>
    /// Channels of object? carry nothing: they are raised with no argument, and handlers receive
    /// null.
    /// </summary>
    public static UIEvent<object?> OnHidePauseButton => Channel<object?>("UI_HidePauseButton");

    /// <summary>
    /// Pass the bool explicitly on channels like this one, as Invoke without an argument sends
    /// false, which means locked.
    /// </summary>
    public static UIEvent<bool> OnViewsButtonInteractable => Channel<bool>("UI_ViewsButtonInteractable");

    /// <summary>
    /// The payload is the route, which leaves no room for a bool, so unlocking and locking a route
    /// take a channel each.
    /// </summary>
    public static UIEvent<ERoute> OnViewButtonInteractable => Channel<ERoute>("UI_ViewButtonInteractable");

    public static UIEvent<ERoute> OnViewButtonNotInteractable => Channel<ERoute>("UI_ViewButtonNotInteractable");

    public static UIEvent<bool> OnStartGameButtonInteractable => Channel<bool>("UI_StartGameButtonInteractable");

    public static UIEvent<bool> OnSettingsButtonInteractable => Channel<bool>("UI_SettingsButtonInteractable");

    /// <summary>
    /// GameManager listens here to decide whether the review prompt is due.
    /// </summary>
    public static UIEvent<object?> OnGameEndPopupHideComplete => Channel<object?>("UI_GameEndPopupHideComplete");

    public static UIEvent<bool> OnUpgradeButtonInteractable => Channel<bool>("UI_UpgradeButtonInteractable");

    public static UIEvent<bool> OnAscensionButtonInteractable => Channel<bool>("UI_AscensionButtonInteractable");

    public static UIEvent<bool> OnManaIncreaseButtonInteractable => Channel<bool>("UI_ManaIncreaseButtonInteractable");

    public static UIEvent<bool> OnHealthIncreaseButtonInteractable => Channel<bool>("UI_HealthIncreaseButtonInteractable");

    public static UIEvent<bool> OnBuyUnitButtonsInteractable => Channel<bool>("UI_BuyUnitButtonsInteractable");

    public static UIEvent<bool> OnAscensionInfoButtonInteractable => Channel<bool>("UI_AscensionInfoButtonInteractable");

    public static UIEvent<bool> OnBuySinglePotionButtonInteractable => Channel<bool>("UI_BuySinglePotionButtonInteractable");

    public static UIEvent<string> OnUpgradeChangeView => Channel<string>("UI_OnUpgradeChangeView");

    public static UIEvent<string> OnGachaChangeView => Channel<string>("UI_OnGachaChangeView");

    /// <summary>
    /// Every subscriber receives the same list object, so a change made by one is seen by those
    /// called after it.
    /// </summary>
    public static UIEvent<List<PurchasedPotionData>> OnPurchasedPotionReward =>
        Channel<List<PurchasedPotionData>>("UI_OnPurchasedPotionReward");

    public static UIEvent<object?> OnClaimPotion => Channel<object?>("UI_OnClaimPotion");

    public static UIEvent<object?> OnFixedPurchasePotion => Channel<object?>("UI_OnFixedPurchasePotion");

    public static UIEvent<int> OnShowGemsRewardPopup => Channel<int>("UI_OnShowGemsRewardPopup");

    public static UIEvent<object?> OnHideGemsRewardPopup => Channel<object?>("UI_OnHideGemsRewardPopup");

    public static UIEvent<object?> OnOpenDailyRewardPopup => Channel<object?>("UI_OnOpenDailyRewardPopup");

    public static UIEvent<object?> OnClaimDailyReward => Channel<object?>("UI_OnClaimDailyReward");

    public static UIEvent<bool> OnDailyRewardPopupClaimAllButtonActive =>
        Channel<bool>("UI_OnDailyRewardPopupClaimAllButtonActive");

    public static UIEvent<bool> OnDailyRewardPopupCloseButtonInteractable =>
        Channel<bool>("UI_OnDailyRewardPopupCloseButtonInteractable");
}
