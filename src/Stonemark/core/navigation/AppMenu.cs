namespace Stonemark;

/// <summary>The row of buttons at the foot of the home screens.</summary>
public sealed class AppMenu : Component
{
    private Canvas Canvas => field ??= SceneObject.Get<Canvas>();

    protected override void OnCreated() => Canvas.Enabled = false;

    protected override void OnEnabled() => RouterStore.GetActiveRoute().Subscribe(HandleRoute);

    protected override void OnDisabled() => RouterStore.GetActiveRoute().Unsubscribe(HandleRoute);

    private void HandleRoute(ERoute route) => Canvas.Enabled = LayoutUtilies.ShouldShowMenuOn(route);
}
