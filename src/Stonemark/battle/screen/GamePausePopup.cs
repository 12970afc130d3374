namespace Stonemark;

/// <summary>Holds the battle still. Closing it resumes the battle; its exit button leaves it.</summary>
public sealed class GamePausePopup : BasePopup
{
    public required BaseButton exitButton;
    public required BaseButton forceWinButton;
    public required BaseButton forceLoseButton;

    private readonly Subscriptions subscriptions = new();
    private bool hideOnceOpen;

    public delegate void ResumeGameDelegate();

    public delegate void ExitGameDelegate();

    public event ResumeGameDelegate? OnResumeGame;

    public event ExitGameDelegate? OnExitGame;

    public override void Hide()
    {
        // Only a pause that this popup shows is its to end: entering the battle screen hides it too, and must leave a
        // battle held by the portal, a prompt or a lost focus alone.
        if (CanHide)
        {
            OnResumeGame?.Invoke();
            base.Hide();
        }
    }

    /// <summary>Closes without asking for the battle to resume.</summary>
    public void ForceHide()
    {
        // A popup still opening ignores a hide, and this one must not stay over the result or a running battle.
        hideOnceOpen = !CanShow && !CanHide && !IsClosing;
        base.Hide();
    }

    public override void Show()
    {
        hideOnceOpen = false;
        base.Show();
    }

    protected override void BeforeMount()
    {
        subscriptions
            .Add(() => OnOpen += HandleOpened, () => OnOpen -= HandleOpened)
            .Add(exitButton, HandleExitClick)
            .Add(forceWinButton, HandleForceWinClick)
            .Add(forceLoseButton, HandleForceLoseClick);
        base.BeforeMount();
    }

    protected override void BeforeUnmount()
    {
        subscriptions.Dispose();
        base.BeforeUnmount();
    }

    // The popup counts as open only once this has been heard, so the hide waits a frame.
    private void HandleOpened()
    {
        if (hideOnceOpen)
        {
            hideOnceOpen = false;
            CallAfter(0, ForceHide);
        }
    }

    private void HandleExitClick()
    {
        if (CanHide)
        {
            OnExitGame?.Invoke();
            ForceHide();
        }
    }

    private void HandleForceWinClick() => ForceHide();

    private void HandleForceLoseClick() => ForceHide();
}
