namespace Stonemark;

/// <summary>Holds the battle still. Closing it resumes the battle; its exit button leaves it.</summary>
public sealed class GamePausePopup : BasePopup
{
    public required BaseButton exitButton;
    public required BaseButton forceWinButton;
    public required BaseButton forceLoseButton;

    private readonly Subscriptions subscriptions = new();

    public delegate void ResumeGameDelegate();

    public delegate void ExitGameDelegate();

    public event ResumeGameDelegate? OnResumeGame;

    public event ExitGameDelegate? OnExitGame;

    public override void Hide()
    {
        // Also while closed, since the clock stops without this popup too.
        if (!IsClosing)
        {
            OnResumeGame?.Invoke();
            base.Hide();
        }
    }

    /// <summary>Closes without asking for the battle to resume.</summary>
    public void ForceHide() => base.Hide();

    protected override void BeforeMount()
    {
        subscriptions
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
