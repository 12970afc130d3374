namespace Stonemark;

/// <summary>A step of the tutorial, as the sequence sees it.</summary>
public interface IFTUEElement
{
    /// <param name="first">Whether this run of the game begins with the step, which must then open its own screen.</param>
    void Init(bool first);

    void Deinit();
}

/// <summary>A step drives the game from outside: it watches the screens, locks all controls but one, and points at it.</summary>
public abstract class FTUEElement : IFTUEElement
{
    public event Action? OnElementCompleted;

    /// <summary>False for a step that only makes sense on the stage that the one before it has set.</summary>
    public virtual bool CanBeFirst => true;

    protected static ERoute ActiveRoute => RouterStore.GetActiveRoute().Value;

    /// <summary>Taken back when the step ends.</summary>
    protected Subscriptions Subscriptions { get; } = new();

    public abstract void Init(bool first);

    public virtual void Deinit() => Subscriptions.Dispose();

    protected static void Lock(params ReadOnlySpan<UIEvent<bool>> controls) => SetInteractable(controls, false);

    protected static void Unlock(params ReadOnlySpan<UIEvent<bool>> controls) => SetInteractable(controls, true);

    protected static void PointAt(FTUEHandState target) => UIManager.Instance.ShowHandAnimation(target);

    protected static void HideHand() => UIManager.Instance.HideHandAnimation();

    /// <summary>Locks the menu but for one route's button, and points at that.</summary>
    protected static void LeadTo(ERoute route, FTUEHandState menuButton)
    {
        Lock(UIEvents.OnViewsButtonInteractable);
        UIEvents.OnViewButtonInteractable.Invoke(route);
        PointAt(menuButton);
    }

    protected static void LockHomeBattleScreen() =>
        Lock(UIEvents.OnStartGameButtonInteractable, UIEvents.OnSettingsButtonInteractable);

    /// <summary>Opens the home screen for a resumed step, and saves the place of one that has just been reached.</summary>
    protected static void GoHomeOrSavePlace(bool first)
    {
        if (first)
        {
            RouterManager.NavigateTo(ERoute.HomeBattle);
        }
        else
        {
            GameDataStore.SetFTUEIndex();
        }
    }

    /// <summary>Calls at each change, and at once: just after a navigation, that is still with the old route.</summary>
    protected void WatchRoute(BaseObservableProperty<ERoute>.OnChangeDelegate handler) =>
        Subscriptions.Add(RouterStore.GetActiveRoute(), handler);

    /// <summary>The next step begins within this call.</summary>
    protected virtual void Completed() => OnElementCompleted?.Invoke();

    /// <summary>Completes a step that has been pointing at something.</summary>
    protected void ElementCompleted()
    {
        HideHand();
        Completed();
    }

    private static void SetInteractable(ReadOnlySpan<UIEvent<bool>> controls, bool interactable)
    {
        foreach (var control in controls)
        {
            control.Invoke(interactable);
        }
    }
}

/// <summary>A step that locks the menu, and gives it back when it ends.</summary>
public abstract class MenuLockingFTUEElement : FTUEElement
{
    public override void Deinit()
    {
        base.Deinit();
        Unlock(UIEvents.OnViewsButtonInteractable);
    }
}
