/*
 * Gives each mount and unmount step an empty virtual method, so a model overrides just the steps
 * it needs.
 */
namespace Stonemark;

/// <summary>A screen's own state.</summary>
public class BaseModel : Component
{
    public virtual void BeforeMount()
    {
    }

    public virtual void Mount()
    {
    }

    public virtual void AfterMount()
    {
    }

    public virtual void BeforeUnmount()
    {
    }

    public virtual void Unmount()
    {
    }

    public virtual void AfterUnmount()
    {
    }
}
