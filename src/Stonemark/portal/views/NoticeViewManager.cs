namespace Stonemark.LootwellPortal.Scripts.Views.Managers;

/// <summary>A screen that only tells how things stand, and can be closed.</summary>
public abstract class NoticeViewManager(PortalManager.ViewType type) : BaseViewManager
{
    public required Button buttonClose;
    public required AudioClip tapSound;

    protected override void OnCreated()
    {
        base.OnCreated();
        Type = type;
        Wire(buttonClose, tapSound, OnBackAction);
    }
}

/// <summary>Shown while the session starts.</summary>
public sealed class LoadingViewManager() : NoticeViewManager(PortalManager.ViewType.LoadingView);

/// <summary>Shown when the service cannot be reached.</summary>
public sealed class NoInternetViewManager() : NoticeViewManager(PortalManager.ViewType.NoInternetView);
