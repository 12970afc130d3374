/*
 * Runs in two stages on the potion screen, buying and then claiming. Init navigates there when
 * this is the first step, or sets the purchase up at once if the screen is already active. The
 * purchase handler then subscribes to the claim, which completes the element.
 */
namespace Stonemark;

/// <summary>Has the player buy ten potions, which are the same for everyone, and claim them.</summary>
public sealed class PurchasePotionFTUEElement : MenuLockingFTUEElement
{
    public override void Init(bool first)
    {
        if (first)
        {
            RouterManager.NavigateTo(ERoute.HomeGacha);
            WatchRoute(HandleRoute);
        }
        else if (ActiveRoute == ERoute.HomeGacha)
        {
            GameDataStore.SetFTUEIndex();
            SetupPotionPurchase();
        }
    }

    private void HandleRoute(ERoute route)
    {
        if (route == ERoute.HomeGacha)
        {
            SetupPotionPurchase();
        }
    }

    private void SetupPotionPurchase()
    {
        Subscriptions.Add(UIEvents.OnPurchasedPotionReward, OnPotionPurchased);
        UIEvents.OnFixedPurchasePotion.Invoke();
        Lock(UIEvents.OnViewsButtonInteractable, UIEvents.OnBuySinglePotionButtonInteractable);
        PointAt(FTUEHandState.PurchasePotions);
    }

    private void OnPotionPurchased(List<PurchasedPotionData> potions)
    {
        // Recorded at the purchase, before the claim, so a player who leaves between the two has
        // already passed this mark.
        GameDataStore.FTUEGachaCompleted();
        Subscriptions.Add(UIEvents.OnClaimPotion, OnClaimPotion);
        PointAt(FTUEHandState.ClaimPotions);
    }

    private void OnClaimPotion(object? _) => ElementCompleted();
}
