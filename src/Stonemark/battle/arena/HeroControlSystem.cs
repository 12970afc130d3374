/*
 * Looks up the hero figure of an ascension and raises the event of the side it belongs to. The
 * base class supplies ids as the player's ascension or the selected opponent changes, and
 * HeroAscensionVisual requests the first ones after it has subscribed.
 */
namespace Stonemark;

/// <summary>Receives the hero figure of an ascension.</summary>
public delegate void OnAscensionHeroLoad(AscensionHeroData ascensionHeroData);

/// <summary>Announces which hero figure belongs to each side's ascension.</summary>
public sealed class HeroControlSystem : AscensionTableSystem<AscensionHeroRelationship>
{
    public event OnAscensionHeroLoad? OnAscensionUserHeroLoad;

    public event OnAscensionHeroLoad? OnAscensionOpponentHeroLoad;

    public override void Initialize()
    {
        // Begun before the base class subscribes, because its handlers end in a lookup in this
        // table.
        FetchAscensionsHeroes();
        base.Initialize();
    }

    public void LoadUserAscensionHero(int ascensionId) => Announce(OnAscensionUserHeroLoad, ascensionId);

    public void LoadSelectedAscensionHero(int ascensionId) => Announce(OnAscensionOpponentHeroLoad, ascensionId);

    protected override void HandleAscensionUpdate(AscensionData ascensionData) => LoadUserAscensionHero(ascensionData.Id);

    protected override void HandleSelectedAscensionUpdate(int ascensionId) => LoadSelectedAscensionHero(ascensionId);

    private void FetchAscensionsHeroes() => FetchTable();

    private void Announce(OnAscensionHeroLoad? listeners, int ascensionId)
    {
        // A missing table or row raises nothing, and the figure on show stays.
        if (Table?.GetAscensionHerod(ascensionId) is { } hero)
        {
            listeners?.Invoke(hero);
        }
    }
}
