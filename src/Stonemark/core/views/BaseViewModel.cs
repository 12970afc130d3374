namespace Stonemark;

/// <summary>Binds a screen's view to the game's state, and passes each lifecycle step on to the screen's model.</summary>
public abstract class BaseViewModel : ViewListener
{
    protected string? parametersFromRoute;

    private BaseModel? Model => field ??= SceneObject.Find<BaseModel>();

    public virtual void SetParameters(string? parameters) => parametersFromRoute = parameters;

    public virtual T? GetModel<T>()
        where T : BaseModel => Model as T;

    public virtual T? GetView<T>()
        where T : BaseView => (view ??= SceneObject.Find<BaseView>()) as T;

    public void OnModelPropertyChanged() => view?.Render();

    protected override void BeforeMount() => Model?.BeforeMount();

    protected override void Mount() => Model?.Mount();

    protected override void AfterMount() => Model?.AfterMount();

    protected override void BeforeUnmount() => Model?.BeforeUnmount();

    protected override void Unmount() => Model?.Unmount();

    protected override void AfterUnmount() => Model?.AfterUnmount();
}

/// <summary>A view model that knows the types of the view and the model beside it.</summary>
public abstract class BaseViewModel<TView, TModel> : BaseViewModel
    where TView : BaseView
    where TModel : BaseModel
{
    protected TView View => field ??= SceneObject.Get<TView>();

    protected TModel Model => field ??= SceneObject.Get<TModel>();
}
