namespace Stonemark;

public delegate void OnPopupOpen();

public delegate void OnPopupClose();

/// <summary>A panel on a canvas of its own that pops open over a backdrop, and closes on any change of route.</summary>
public class BasePopup : BaseViewComponent
{
    public OnPopupOpen? OnOpen;
    public OnPopupClose? OnClose;

    public required PopupFrame frame;
    public EAudioClip closeButtonSound = EAudioClip.GenericButtonClick;

    /// <summary>In seconds; 0 opens and closes within the call.</summary>
    public float animationDuration = 0.1f;
    public Ease popupOpenScaleEase = Ease.Linear;
    public EAudioClip openSound = EAudioClip.None;
    public Ease popupCloseScaleEase = Ease.Linear;
    public EAudioClip closeSound = EAudioClip.None;

    private float originalBackgroundAlpha;
    private float originalShadowAlpha;
    private PopupState state;

    private enum PopupState
    {
        Closed,
        Opening,
        Open,
        Closing,
    }

    /// <summary>True from the end of the opening to the end of the closing.</summary>
    protected bool bActive => state is PopupState.Open or PopupState.Closing;

    /// <summary>Whether <see cref="Show"/> would act. An override asks this first, so that one showing opens once.</summary>
    protected bool CanShow => state == PopupState.Closed;

    /// <summary>Whether <see cref="Hide"/> would act. An override asks this first, so that one showing closes once.</summary>
    protected bool CanHide => state == PopupState.Open;

    protected bool IsClosing => state == PopupState.Closing;

    protected Canvas Canvas => field ??= SceneObject.Get<Canvas>();

    public virtual void SetTitle(string title) => frame.titleText?.Text = title;

    public virtual void Show()
    {
        if (!CanShow)
        {
            return;
        }

        state = PopupState.Opening;
        if (animationDuration != 0)
        {
            frame.background.Color = frame.background.Color.WithAlpha(0);
            frame.shadow?.Color = frame.shadow.Color.WithAlpha(0);
            frame.root.LocalScale = Vector2.Zero;
        }

        Canvas.Enabled = true;
        AudioManager.Instance.PlaySFX(openSound);
        Animate(openness: 1, popupOpenScaleEase, FinishOpening);
    }

    public virtual void Hide()
    {
        if (!CanHide)
        {
            return;
        }

        state = PopupState.Closing;
        AudioManager.Instance.PlaySFX(closeSound);
        Animate(openness: 0, popupCloseScaleEase, FinishClosing);
    }

    public virtual void Toggle(bool bActive)
    {
        if (bActive)
        {
            Show();
        }
        else
        {
            Hide();
        }
    }

    // A popup is reached through its owner, so it skips the base step that registers an id.
    protected override void OnCreated()
    {
        state = Canvas.Enabled ? PopupState.Open : PopupState.Closed;
        originalBackgroundAlpha = frame.background.Color.A;
        originalShadowAlpha = frame.shadow?.Color.A ?? 0;
        foreach (var button in frame.closeButtons)
        {
            button.Clicked += HandleCloseButton;
        }

        Hide();
    }

    protected override void OnEnabled() => RouterEvents.OnNavigateTo.Add(HandleRouteChange);

    protected override void OnDisabled() => RouterEvents.OnNavigateTo.Remove(HandleRouteChange);

    private void HandleRouteChange(ERoute route) => Hide();

    private void HandleCloseButton()
    {
        if (CanHide)
        {
            AudioManager.Instance.PlaySFX(closeButtonSound);
            Hide();
        }
    }

    private void Animate(float openness, Ease ease, Action finish)
    {
        if (animationDuration == 0)
        {
            finish();
            return;
        }

        frame.background.FadeTo(originalBackgroundAlpha * openness, animationDuration).Eased(ease);
        frame.shadow?.FadeTo(originalShadowAlpha * openness, animationDuration).Eased(ease);
        frame.root.ScaleTo(openness, animationDuration).Eased(ease).OnComplete(finish);
    }

    // A subscriber that throws must not leave the popup half-way for good, with its backdrop over the game.
    private void FinishOpening()
    {
        Guarded.Run(() => OnOpen?.Invoke());
        state = PopupState.Open;
    }

    private void FinishClosing()
    {
        Canvas.Enabled = false;
        Guarded.Run(() => OnClose?.Invoke());
        state = PopupState.Closed;
    }
}

/// <summary>The pieces that every popup has, whatever it holds.</summary>
public sealed class PopupFrame
{
    /// <summary>The panel that scales in and out.</summary>
    public required Transform root;
    public required Image background;
    public Image? shadow;
    public Label? titleText;
    public Button[] closeButtons = [];
}
