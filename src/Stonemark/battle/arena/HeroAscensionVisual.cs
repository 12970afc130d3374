namespace Stonemark;

/// <summary>Shows the hero of the selected opponent. The player's hero is always the Runecaller.</summary>
public sealed class HeroAscensionVisual : ArenaDressing
{
    public required Transform playerHeroHolder;
    public required Transform opponentHeroHolder;

    /// <summary>The Runecaller stands in the scene, so no figure is ever loaded for the player.</summary>
    public SceneObject? CurrentPlayerHero => null;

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
