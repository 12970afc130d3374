namespace Stonemark;

/// <summary>A <see cref="StaticReference{T}"/> that belongs to the application rather than to the game scene.</summary>
public abstract class Singleton<T> : StaticReference<T>
    where T : Singleton<T>
{
    private protected override string Kind => "Singleton";

    protected override void OnCreated()
    {
        Log.Info($"{typeof(T).FullName} Awake");
        base.OnCreated();
    }
}
