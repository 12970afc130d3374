namespace Stonemark.Tests;

/// <summary>What a player does on the battle screen, for tests that go through it.</summary>
public static class BattlePlay
{
    private const double PopupSeconds = 0.2;

    public static double AdvertSeconds => LocalServices.AdvertPlayer.LengthSeconds + PopupSeconds;

    /// <summary>Far too strong for the first opponent, whom it has yet to beat.</summary>
    public static Saves Champion => Saves.AfterTutorial.AtAscension(5).With(save => save.Progress.BeatenAscensionId = -1);

    /// <summary>A game in its first battle.</summary>
    public static TestGame InBattle(Saves save, GameOptions? options = null) => TestGame.Start(save, options).EnterBattle();

    public static TestGame EnterBattle(this TestGame game)
    {
        game.WaitFor("Play").Tap("Play").WaitFor("Pause");
        return game;
    }

    /// <summary>Buys the first card whenever it can, until the result is up.</summary>
    public static TestGame FightToTheEnd(this TestGame game)
    {
        for (var turn = 0; turn < 600 && GameplayManager.Instance.IsPlaying; turn++)
        {
            game.Tap("Card1").Wait(0.25);
        }

        return game.AwaitResult();
    }

    /// <summary>Ends the battle at once in a defeat that has earned just these amounts.</summary>
    public static TestGame LoseWith(this TestGame game, int coins, int gems = 0)
    {
        var battle = GameplayManager.Instance;
        GameplayManager.Score.AddCoins(coins);
        GameplayManager.Score.AddGems(gems);
        battle.playerHero.TakeDamage(battle.playerHero.Data.HP, 0, 0);
        return game.AwaitResult();
    }

    public static TestGame AwaitResult(this TestGame game)
    {
        game.WaitFor("ResultPopup/Collect", seconds: 180).Wait(PopupSeconds);
        return game;
    }

    public static TestGame Pause(this TestGame game)
    {
        game.Tap("Pause").Wait(PopupSeconds);
        return game;
    }

    public static TestGame LeaveBattle(this TestGame game)
    {
        game.Pause().Tap("PausePopup/Exit").WaitFor("Play").Wait(PopupSeconds);
        return game;
    }

    /// <summary>The funnel events of one placement, in order.</summary>
    public static string[] FunnelOf(this TestGame game, string placement) =>
    [
        .. game.Events.Where(sent => sent["adPlacement"] == placement).Select(sent => sent.Name),
    ];

    public static string[] Outcomes(this TestGame game) =>
        [.. game.Events.Where(sent => sent.Name == "BattleEnd").Select(sent => $"{sent["battleOutcome"]}")];
}
