namespace Stonemark;

/// <summary>Shows the hero of the selected opponent. The player's hero is always the Runecaller.</summary>
public sealed class HeroAscensionVisual : ArenaDressing
{
    public required Transform playerHeroHolder;
    public required Transform opponentHeroHolder;

    public SceneObject? CurrentOpponentHero { get; private set; }

    protected override void Initialize(GameplayManager battle, Subscriptions untilDestroyed)
    {
        var heroes = battle.HeroControlSystem;
        untilDestroyed.Add(
            () => heroes.OnAscensionOpponentHeroLoad += OnAscensionOpponentHeroLoad,
            () => heroes.OnAscensionOpponentHeroLoad -= OnAscensionOpponentHeroLoad);
        heroes.LoadUserAscensionHero(GameDataStore.GetGameData().Value.Ascension);
        heroes.LoadSelectedAscensionHero(GameDataStore.GetOpponentAscensionId().Value);
    }

    private void OnAscensionOpponentHeroLoad(AscensionHeroData row) =>
        CurrentOpponentHero = Replace(CurrentOpponentHero, row.Hero, opponentHeroHolder);
}
