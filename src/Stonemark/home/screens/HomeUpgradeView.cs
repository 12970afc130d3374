namespace Stonemark;

/// <summary>The screen where coins are spent: on upgrades in one tab, and on evolving in the other.</summary>
public sealed class HomeUpgradeView() : TabbedView(UpgradesTab)
{
    public const string UpgradesTab = "upgrades";
    public const string EvolutionsTab = "evolutions";

    public required CanvasGroup upgradesCanvasGroup;
    public required CanvasGroup evolutionCanvasGroup;
    public required BaseButton infoButton;
    public required AscensionDetailsPopup ascensionDetailsPopup;

    public override ERoute GetRoute() => ERoute.HomeUpgrade;

    public override void SwitchToView(string id)
    {
        upgradesCanvasGroup.SetVisible(id == UpgradesTab);
        evolutionCanvasGroup.SetVisible(id == EvolutionsTab);
    }

    public override void BeforeMount()
    {
        // The tutorial leaves the screen with these locked.
        HandleUpgradeButtonInteractable(true);
        HandleAscensionButtonInteractable(true);
        Subscriptions
            .Add(infoButton, ShowAscensionDetails)
            .Add(UIEvents.OnUpgradeButtonInteractable, HandleUpgradeButtonInteractable)
            .Add(UIEvents.OnAscensionButtonInteractable, HandleAscendButtonInteractable)
            .Add(UIEvents.OnAscensionInfoButtonInteractable, HandleAscensionButtonInteractable);
        base.BeforeMount();
    }

    private void ShowAscensionDetails()
    {
        AnalyticsManager.LogEvent("OpenAscensionDetailsPopup");
        ascensionDetailsPopup.Show();
    }

    private void HandleUpgradeButtonInteractable(bool isOn) => switcher.UpdateSwitcherConfigInteractable(0, isOn);

    private void HandleAscendButtonInteractable(bool isOn) => switcher.UpdateSwitcherConfigInteractable(1, isOn);

    private void HandleAscensionButtonInteractable(bool isOn) => infoButton.SetInteractable(isOn);
}

/// <summary>Reports the upgrade screen's tab changes.</summary>
public sealed class HomeUpgradeViewModel : TabbedViewModel
{
    protected override UIEvent<string> TabChanged => UIEvents.OnUpgradeChangeView;
}

/// <summary>The upgrade screen's tab.</summary>
public sealed class HomeUpgradeModel() : TabbedModel(HomeUpgradeView.UpgradesTab);
