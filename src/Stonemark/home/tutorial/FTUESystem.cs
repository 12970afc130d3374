namespace Stonemark;

/// <summary>Leads a new player through the tutorial.</summary>
public sealed class FTUESystem : BaseSystem
{
    public int CurrentElementIndex => GameDataStore.GetUserProgress().FTUEIndex;

    public bool IsFTUENeeded() => false;

    public void Init() => RouterManager.NavigateTo(ERoute.HomeBattle);
}
