namespace Stonemark;

/// <summary>A component of which the scene has one, reached from anywhere through <see cref="Instance"/>.</summary>
public abstract class StaticReference<T> : Component
    where T : StaticReference<T>
{
    private static readonly PerRun<T?> Registered = new();
    private static readonly PerRun<bool> SearchForInstance = new(() => true);

    /// <summary>
    /// The scene's instance. Managers last as long as the game, so this is typed as present; code that can run
    /// during teardown, or in a scene without the manager, asks <c>Instance.Exists()</c> first.
    /// </summary>
    public static T Instance => (Registered.Value is { IsDestroyed: false } registered ? registered : Search())!;

    public static bool IsInitialized => Registered.Value.Exists();

    private protected virtual string Kind => "StaticReference";

    public static void AssertIsInitialized()
    {
    }

    protected override void OnCreated()
    {
        if (!IsInitialized)
        {
            Registered.Value = (T)this;
            SearchForInstance.Value = false;
        }
        else if (Registered.Value != this)
        {
            SceneObject.Destroy();
            Log.Warning($"Trying to instantiate a second instance of {Kind} class {typeof(T).Name}. "
                + "Additional Instance was destroyed");
        }
    }

    protected override void OnDestroyed()
    {
        if (Registered.Value == this)
        {
            Registered.Value = null;
            SearchForInstance.Value = true;
        }
    }

    private static T? Search()
    {
        // At quit a manager is still in the scene just after its last step, and must not be found again.
        if (!SearchForInstance.Value || Application.Current.IsQuitting)
        {
            return null;
        }

        SearchForInstance.Value = false;
        var found = Scene.FindAll<T>();
        if (found.Count > 1)
        {
            Log.Error($"Expected exactly 1 {typeof(T).Name} but found {found.Count}.");
        }

        return Registered.Value = found is [var only] ? only : null;
    }
}
