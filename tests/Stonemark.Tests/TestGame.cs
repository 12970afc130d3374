namespace Stonemark.Tests;

/// <summary>The whole game in a temporary data folder, from a given save.</summary>
public sealed class TestGame : GameDriver
{
    private TestGame(GameOptions options)
        : base(options)
    {
    }

    public int SavedCoins => Saved.Coins;

    public int SavedGems => Saved.Gems;

    /// <summary>A game on its first screen after the splash.</summary>
    public static TestGame Start(Saves save, GameOptions? options = null)
    {
        var game = Launch(save, options);
        game.PassSplash();
        return game;
    }

    /// <summary>A game whose scene is awake, and has not run a frame.</summary>
    public static TestGame Launch(Saves save, GameOptions? options = null) =>
        new((options ?? new GameOptions()) with { Prepare = save.WriteTo + options?.Prepare });
}
