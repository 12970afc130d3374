/*
 * Decides, each time it is activated, whether to show the consent screen or to go on to the shop.
 * Activation counts a new visit, hides the screens and then makes that choice. Accepting consent
 * saves the answer and continues to the shop, while the privacy and terms buttons only open their
 * links. The routes to the shop end in GoToShop, which hides the screens again and passes the
 * shared view data on through OpenAnotherView.
 */
using Stonemark.LootwellPortal.Scripts.Views.Data;

namespace Stonemark.LootwellPortal.Scripts.Views.Managers;

/// <summary>The way into the portal: asks for consent once, and from then on leads straight to the shop.</summary>
public sealed class TrackingViewManager : BaseViewManager
{
    public required SceneObject gdprScreen;

    // For platforms that have a tracking permission of their own.
    public SceneObject? attGuideScreenVertical;
    public SceneObject? allowAppTrackingScreenVertical;
    public SceneObject? allowGlobalTrackingScreenVertical;
    public SceneObject? attGuideScreenHorizontal;
    public SceneObject? allowAppTrackingScreenHorizontal;
    public SceneObject? allowGlobalTrackingScreenHorizontal;
    public List<Button> proceedButtons = [];

    public required Button buttonClose;
    public required Button gdprOkButton;
    public required Button gdprPrivacyButton;
    public required Button gdprTermsButton;
    public required AudioClip tapSound;

    /// <summary>
    /// Read by the current orientation, and null when no screen was supplied for it, hence the null
    /// checks in CloseAllScreens.
    /// </summary>
    private SceneObject? attGuideScreen => isLandscape ? attGuideScreenHorizontal : attGuideScreenVertical;

    private SceneObject? allowAppTrackingScreen =>
        isLandscape ? allowAppTrackingScreenHorizontal : allowAppTrackingScreenVertical;

    private SceneObject? allowGlobalTrackingScreen =>
        isLandscape ? allowGlobalTrackingScreenHorizontal : allowGlobalTrackingScreenVertical;

    public override void Activate(bool activate, ViewData? viewData)
    {
        base.Activate(activate, viewData);
        if (activate)
        {
            // Counted before a screen is chosen, because TryShowGdprPopup may open the shop within
            // this same call. The prefix selects the inherited member, not the nullable parameter
            // of the same name.
            this.viewData.BeginVisit();
            // Has to come before the consent check, or it would hide the consent screen that the
            // check has just shown.
            CloseAllScreens();
            TryShowGdprPopup();
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Type = PortalManager.ViewType.TrackingView;
        Wire(buttonClose, tapSound, OnCloseButtonClicked);
        Wire(gdprPrivacyButton, tapSound, OnPrivacyButtonClicked);
        Wire(gdprTermsButton, tapSound, OnTermsButtonClicked);
        Wire(gdprOkButton, tapSound, OnOkButtonClicked);
        proceedButtons.ForEach(button => Wire(button, tapSound, OnProceedButtonClicked));
    }

    private void CloseAllScreens()
    {
        attGuideScreen?.SetActive(false);
        allowAppTrackingScreen?.SetActive(false);
        allowGlobalTrackingScreen?.SetActive(false);
        gdprScreen.SetActive(false);
    }

    private void TryShowGdprPopup()
    {
        // Only one combination asks: ManageGdpr true with gdprAccepted false. If consent is not
        // managed, or was accepted earlier, the player goes on without seeing the screen.
        if (viewData.Data.ManageGdpr && !saveManager.Data.gdprAccepted)
        {
            gdprScreen.SetActive(true);
        }
        else
        {
            CheckTrackingStatusOnActivate();
        }
    }

    private void CheckTrackingStatusOnActivate() => GoToShop();

    private void GoToShop()
    {
        CloseAllScreens();
        OpenAnotherView?.Invoke(PortalManager.ViewType.ShopView, viewData);
    }

    private void OnOkButtonClicked()
    {
        // Set before Save so that the stored data includes it, and later activations skip the
        // question.
        saveManager.Data.gdprAccepted = true;
        saveManager.Save();
        CheckTrackingStatusOnActivate();
    }

    private void OnProceedButtonClicked() => GoToShop();

    private void OnPrivacyButtonClicked() => Links.Open(viewData.Data.PrivacyLink);

    private void OnTermsButtonClicked() => Links.Open(viewData.Data.TermsLink);

    private void OnCloseButtonClicked() => OnBackAction();
}
