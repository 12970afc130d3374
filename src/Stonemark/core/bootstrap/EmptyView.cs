namespace Stonemark;

/// <summary>A screen with nothing on it, which the router passes over: the pattern for a new one.</summary>
public sealed class EmptyView : BaseView
{
    public override ERoute GetRoute() => ERoute.Empty;
}

public sealed class EmptyViewModel : BaseViewModel<EmptyView, EmptyModel>;

public sealed class EmptyModel : BaseModel;
