namespace Stonemark;

/// <summary>A widget within a screen. One that has an id can be found through <see cref="UIManager.Query"/>.</summary>
public class BaseViewComponent : ViewListener
{
    private bool isBound;

    public string Id { get; init; } = "";

    public override void Initialize(BaseView view)
    {
        if (!isBound)
        {
            isBound = true;
            base.Initialize(view);
        }
    }

    public override void Deinitialize(BaseView view)
    {
        isBound = false;
        base.Deinitialize(view);
    }

    protected override void OnCreated()
    {
        if (Id != "")
        {
            UIManager.RegisterElement(Id, this);
        }
    }

    protected override void OnDestroyed()
    {
        if (Id != "")
        {
            UIManager.UnregisterElement(Id);
        }
    }
}

/// <summary>A part of a widget, with no lifecycle of its own.</summary>
public class BaseSubComponent : Component;
