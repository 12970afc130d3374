namespace Stonemark;

/// <summary>The screen where gems are spent on potions. Only its first tab does anything.</summary>
public sealed class HomeGachaView() : TabbedView(StatsTab)
{
    public const string StatsTab = "stats";
    public const string Tab2 = "tab2";
    public const string Tab3 = "tab3";
    public const string Tab4 = "tab4";

    public required CanvasGroup statsCanvasGroup;
    public required CanvasGroup tab2CanvasGroup;
    public required CanvasGroup tab3CanvasGroup;
    public required CanvasGroup tab4CanvasGroup;

    public override ERoute GetRoute() => ERoute.HomeGacha;

    public override void SwitchToView(string id)
    {
        statsCanvasGroup.SetVisible(id == StatsTab);
        tab2CanvasGroup.SetVisible(id == Tab2);
        tab3CanvasGroup.SetVisible(id == Tab3);
        tab4CanvasGroup.SetVisible(id == Tab4);
    }

    public override void BeforeMount()
    {
        // Another tab would hide the button that the tutorial's hand points at, and the hand with it.
        Subscriptions
            .Add(UIEvents.OnFixedPurchasePotion, _ => SetOtherTabsInteractable(false))
            .Add(UIEvents.OnClaimPotion, _ => SetOtherTabsInteractable(true));
        base.BeforeMount();
    }

    private void SetOtherTabsInteractable(bool isOn)
    {
        for (var tab = 1; tab < switcher.switcherConfigs.Count; tab++)
        {
            switcher.UpdateSwitcherConfigInteractable(tab, isOn);
        }
    }
}

/// <summary>Reports the gacha screen's tab changes.</summary>
public sealed class HomeGachaViewModel : TabbedViewModel
{
    protected override UIEvent<string> TabChanged => UIEvents.OnGachaChangeView;
}

/// <summary>The gacha screen's tab.</summary>
public sealed class HomeGachaModel() : TabbedModel(HomeGachaView.StatsTab);
