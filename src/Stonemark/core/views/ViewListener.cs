namespace Stonemark;

/// <summary>A component that hears the six lifecycle steps of the view that it is bound to.</summary>
public abstract class ViewListener : Component, IViewDependency
{
    /// <summary>The view that drives this component, from its first mount on.</summary>
    protected BaseView? view;

    public virtual void Initialize(BaseView view)
    {
        Unbind();
        this.view = view;
        view.OnBeforeMountEvent += BeforeMount;
        view.OnMountEvent += Mount;
        view.OnAfterMountEvent += AfterMount;
        view.OnBeforeUnmountEvent += BeforeUnmount;
        view.OnUnmountEvent += Unmount;
        view.OnAfterUnmountEvent += AfterUnmount;
    }

    public virtual void Deinitialize(BaseView view) => Unbind();

    public virtual bool IsMounting() => false;

    public virtual bool IsUnmounting() => false;

    protected virtual void BeforeMount()
    {
    }

    protected virtual void Mount()
    {
    }

    protected virtual void AfterMount()
    {
    }

    protected virtual void BeforeUnmount()
    {
    }

    protected virtual void Unmount()
    {
    }

    protected virtual void AfterUnmount()
    {
    }

    private void Unbind()
    {
        view?.OnBeforeMountEvent -= BeforeMount;
        view?.OnMountEvent -= Mount;
        view?.OnAfterMountEvent -= AfterMount;
        view?.OnBeforeUnmountEvent -= BeforeUnmount;
        view?.OnUnmountEvent -= Unmount;
        view?.OnAfterUnmountEvent -= AfterUnmount;
    }
}
