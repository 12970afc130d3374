namespace Stonemark;

/// <summary>A service that a host starts and stops once, and polls until it can serve.</summary>
public interface ISystem
{
    void Initialize();

    void Deinitialize();

    bool IsSystemReady();
}

/// <summary>A system that is a plain object, ready at once unless it says otherwise.</summary>
public class BaseSystem : ISystem
{
    public virtual void Initialize()
    {
    }

    public virtual void Deinitialize()
    {
    }

    public virtual bool IsSystemReady() => true;
}

/// <summary>A system that is a scene component, ready at once unless it says otherwise.</summary>
public class BaseComponentSystem : Component, ISystem
{
    public virtual void Initialize()
    {
    }

    public virtual void Deinitialize()
    {
    }

    public virtual bool IsSystemReady() => true;
}
