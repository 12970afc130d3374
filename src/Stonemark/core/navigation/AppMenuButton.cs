/*
 * Keeps one menu button in step with the router: the active-route store drives SetActive, which
 * tweens size, colours and icon scale, while a click goes the other way through
 * RouterManager.NavigateTo. OnCreated records the scene's size and label text first, since
 * SetActive and SetLocked work from those recorded values. Three UI events change only whether the
 * button can be pressed, not its label or padding.
 */
namespace Stonemark;

/// <summary>Opens one home screen, and stands out while that screen is shown. The tutorial locks and unlocks it.</summary>
public sealed class AppMenuButton : Component
{
    private const float LockedTopPadding = 64;
    private const float UnlockedTopPadding = 32;

    public Color activeBGColor = Color.White;
    public Color inactiveBGColor = Color.White;
    public Color activeTextColor = Color.White;
    public Color inactiveTextColor = Color.White;
    public Vector2 logoActiveScaleDelta = new(2);
    public Vector2 logoInactiveScaleDelta = Vector2.One;

    /// <summary>In seconds.</summary>
    public float animationDuration = 0.3f;
    public Vector2 activeSizeDelta = new(0, 16);
    public Ease ease = Ease.OutCubic;
    public required ERoute routeToActivate;
    public bool locked;
    public required Button button;
    public required Label label;
    public required Image background;
    public required Image icon;
    public EAudioClip clickSound = EAudioClip.GenericButtonClick;

    private readonly Subscriptions subscriptions = new();
    private ColumnLayout? layoutGroup;
    private Vector2 originalSizeDelta;
    private string originalLabel = "";

    /// <summary>
    /// Applies the look and the press state together; it does not write the locked field, which
    /// OnCreated reads for the starting state.
    /// </summary>
    public void SetLocked(bool locked)
    {
        button.Interactable = !locked;
        label.Text = locked ? "" : originalLabel;
        layoutGroup?.Padding = layoutGroup.Padding with { Top = locked ? LockedTopPadding : UnlockedTopPadding };
    }

    public void SetActive(bool bActive)
    {
        Transform.KillTweens();
        background.KillTweens();
        label.KillTweens();
        icon.Transform.KillTweens();
        // Measured from the recorded size, not the current one, so repeated calls do not add up: a
        // height delta of 80 goes to 96 with the default activeSizeDelta and returns to 80.
        var size = bActive ? originalSizeDelta + activeSizeDelta : originalSizeDelta;
        this.RectTransform.SizeTo(size, animationDuration).Eased(ease);
        background.ColorTo(bActive ? activeBGColor : inactiveBGColor, animationDuration).Eased(ease);
        label.ColorTo(bActive ? activeTextColor : inactiveTextColor, animationDuration).Eased(ease);
        icon.Transform.ScaleTo(bActive ? logoActiveScaleDelta : logoInactiveScaleDelta, animationDuration).Eased(ease);
    }

    protected override void OnCreated()
    {
        layoutGroup = SceneObject.FindAbove<ColumnLayout>();
        // Read before the calls below, because SetLocked(true) blanks the label and SetActive
        // starts a resize.
        originalSizeDelta = this.RectTransform.SizeDelta;
        originalLabel = label.Text;
        SetLocked(locked);
        SetActive(false);
    }

    /// <summary>
    /// The first UI event sets the button whatever its route; the other two name a route and use |=
    /// and &amp;=, so a button for a different route keeps its state.
    /// </summary>
    protected override void OnEnabled() => subscriptions
        .Add(RouterStore.GetActiveRoute(), route => SetActive(route == routeToActivate))
        .Add(() => button.Clicked += HandleClick, () => button.Clicked -= HandleClick)
        .Add(UIEvents.OnViewsButtonInteractable, interactable => button.Interactable = interactable)
        .Add(UIEvents.OnViewButtonInteractable, route => button.Interactable |= route == routeToActivate)
        .Add(UIEvents.OnViewButtonNotInteractable, route => button.Interactable &= route != routeToActivate);

    protected override void OnDisabled() => subscriptions.Dispose();

    private void HandleClick()
    {
        // The menu goes with the screens that it leads between; a battle on its way would run on unseen.
        if (!LayoutUtilies.ShouldShowMenuOn(RouterManager.Destination))
        {
            return;
        }

        AudioManager.Instance.PlaySFX(clickSound);
        RouterManager.NavigateTo(routeToActivate);
    }
}
