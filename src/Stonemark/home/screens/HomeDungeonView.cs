namespace Stonemark;

/// <summary>The dungeon, which is closed: all that it shows is scenery.</summary>
public sealed class HomeDungeonView : BaseView
{
    public override ERoute GetRoute() => ERoute.HomeDungeon;
}

/// <summary>The dungeon has nothing to bind.</summary>
public sealed class HomeDungeonViewModel : BaseViewModel;

/// <summary>The dungeon keeps no state.</summary>
public sealed class HomeDungeonModel : BaseModel;
