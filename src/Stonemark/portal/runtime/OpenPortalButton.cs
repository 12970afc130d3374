/*
 * Connects the click of the button on its object to the portal manager found in the scene, or to
 * the registered instance when none was found.
 */
namespace Stonemark.LootwellPortal.Scripts;

/// <summary>Makes the button on its object open the portal.</summary>
public sealed class OpenPortalButton : Component
{
    private PortalManager? portalManager;

    public void OpenPortal() => (portalManager ?? PortalManager.Instance)?.Open(this);

    public void ShowRewardCollectible()
    {
    }

    protected override void OnCreated() => portalManager = Scene.Find<PortalManager>();

    protected override void OnStarted() => SceneObject.Get<Button>().Clicked += OpenPortal;
}
