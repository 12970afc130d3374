namespace Stonemark;

/// <summary>The shop, which is closed: all that it shows is scenery.</summary>
public sealed class HomeShopView : BaseView
{
    public override ERoute GetRoute() => ERoute.HomeShop;
}

/// <summary>The shop has nothing to bind.</summary>
public sealed class HomeShopViewModel : BaseViewModel;

/// <summary>The shop keeps no state.</summary>
public sealed class HomeShopModel : BaseModel;
