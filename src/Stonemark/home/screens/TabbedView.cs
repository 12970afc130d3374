namespace Stonemark;

/// <summary>A home screen that shows one of several tabs.</summary>
public abstract class TabbedView(string firstTab) : BaseView
{
    public required BaseSwitcher switcher;

    public delegate void OnChangeViewDelegate(string id);

    /// <summary>Raised for every tap on a tab, also on the one that is showing.</summary>
    public event OnChangeViewDelegate? OnChangeView;

    /// <summary>Taken back when the screen unmounts.</summary>
    protected Subscriptions Subscriptions { get; } = new();

    public abstract void SwitchToView(string id);

    public override void BeforeMount()
    {
        Subscriptions.Add(() => switcher.OnSwitch += HandleChangeView, () => switcher.OnSwitch -= HandleChangeView);
        SwitchToView(firstTab);
        base.BeforeMount();
    }

    public override void BeforeUnmount()
    {
        Subscriptions.Dispose();
        base.BeforeUnmount();
    }

    private void HandleChangeView(string id) => OnChangeView?.Invoke(id);
}

/// <summary>Which tab of a screen is showing. Every visit begins on the first.</summary>
public abstract class TabbedModel : BaseModel
{
    private readonly string firstTab;
    private readonly ObservableProperty<string> activeView;

    protected TabbedModel(string firstTab)
    {
        this.firstTab = firstTab;
        activeView = new(firstTab);
    }

    public ObservableProperty<string> GetActiveView() => activeView;

    public void HandleChangeView(string id) => activeView.SetValue(id);

    public override void BeforeUnmount() => activeView.SetValue(firstTab);
}

/// <summary>Carries a tap on a tab to the model, and from there back to the view.</summary>
public abstract class TabbedViewModel : BaseViewModel<TabbedView, TabbedModel>
{
    private readonly Subscriptions subscriptions = new();

    /// <summary>Where the rest of the game hears of the tap.</summary>
    protected abstract UIEvent<string> TabChanged { get; }

    protected override void BeforeMount()
    {
        subscriptions
            .Add(() => View.OnChangeView += HandleChangeView, () => View.OnChangeView -= HandleChangeView)
            .Add(Model.GetActiveView(), View.SwitchToView, callImmediate: false);
        base.BeforeMount();
    }

    protected override void BeforeUnmount()
    {
        subscriptions.Dispose();
        base.BeforeUnmount();
    }

    private void HandleChangeView(string id)
    {
        Model.HandleChangeView(id);
        TabChanged.Invoke(id);
    }
}
