namespace Stonemark;

/// <summary>Announces which hero figure belongs to each side's ascension.</summary>
public sealed class HeroControlSystem : AscensionTableSystem<AscensionHeroRelationship>
{
    public event Action<AscensionHeroData>? OnAscensionUserHeroLoad;

    public event Action<AscensionHeroData>? OnAscensionOpponentHeroLoad;

    public void LoadUserAscensionHero(int ascensionId) => Announce(OnAscensionUserHeroLoad, ascensionId);

    public void LoadSelectedAscensionHero(int ascensionId) => Announce(OnAscensionOpponentHeroLoad, ascensionId);

    protected override void HandleAscensionUpdate(AscensionData ascensionData) => LoadUserAscensionHero(ascensionData.Id);

    protected override void HandleSelectedAscensionUpdate(int ascensionId) => LoadSelectedAscensionHero(ascensionId);

    private void Announce(Action<AscensionHeroData>? listeners, int ascensionId)
    {
        if (Table?.GetAscensionHerod(ascensionId) is { } hero)
        {
            listeners?.Invoke(hero);
        }
    }
}
