namespace Stonemark;

/// <summary>A widget within a screen. One that has an id can be found through <see cref="UIManager.Query"/>.</summary>
public class BaseViewComponent : ViewListener
{
    private bool m_bInitialized;

    public string Id { get; init; } = "";

    public override void Initialize(BaseView view)
    {
        if (!m_bInitialized)
        {
            m_bInitialized = true;
            base.Initialize(view);
        }
    }

    public override void Deinitialize(BaseView view)
    {
        m_bInitialized = false;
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
