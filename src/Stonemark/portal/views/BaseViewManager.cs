using Stonemark.LootwellPortal.Scripts.Views.Data;

namespace Stonemark.LootwellPortal.Scripts.Views.Managers;

/// <summary>One screen of the portal.</summary>
public class BaseViewManager : Component
{
    public Action<PortalManager.ViewType, ViewData?>? OpenAnotherView;
    public Action? ReinitializePortal;

    public PortalManager.ViewType Type { get; set; }

    public virtual void Activate(bool activate, ViewData? viewData) => SceneObject.SetActive(activate);

    public virtual void Refresh()
    {
    }
}
