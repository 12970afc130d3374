using Stonemark.LootwellPortal.Scripts.Api;

namespace Lootwell;

/// <summary>The older client's request runner, which puts itself into the scene when it is first asked for.</summary>
public sealed class APIRequestManager : ApiRequestManager
{
    private static readonly PerRun<APIRequestManager?> Stored = new();

    public static APIRequestManager Instance => Stored.Value is { IsDestroyed: false } stored
        ? stored
        : Stored.Value = Scene.Find<APIRequestManager>()
            ?? Scene.Current.Add(new SceneObject(nameof(APIRequestManager))).Add(new APIRequestManager());
}

/// <summary>The older client's place in a scene. It makes no calls.</summary>
public sealed class LootwellAPI : Component;
