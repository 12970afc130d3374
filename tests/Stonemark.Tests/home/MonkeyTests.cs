namespace Stonemark.Tests;

public sealed class MonkeyTests
{
    private const double CoarseFrameSeconds = 0.05;

    [Theory]
    [InlineData(1, 150, false)]
    [InlineData(2, 300, false)]
    [InlineData(3, 500, false)]
    [InlineData(4, 800, true)]
    public void A_monkey_cannot_wreck_a_new_game(int seed, int moves, bool restarts)
    {
        using var game = Launch(Saves.FirstLaunch, seed);
        var monkey = new Monkey(game, seed) { Restarts = restarts };

        monkey.Rampage(moves);

        monkey.AssertWayOn();
    }

    [Theory]
    [InlineData(5, 4)]
    [InlineData(6, 11)]
    [InlineData(7, 17)]
    public void A_monkey_cannot_wreck_a_late_game(int seed, int ascension)
    {
        var save = Saves.AfterTutorial.AtAscension(ascension).WithCoins(500_000_000).WithGems(5000).WithUnlockedDays(4)
            .WithTickets(ConsumableType.Ads, 2).WithTickets(ConsumableType.Stats, 2)
            .With(record => record.Progress.BeatenAscensionId = ascension);
        using var game = Launch(save, seed);
        var monkey = new Monkey(game, seed);

        for (var spell = 0; spell < 4; spell++)
        {
            monkey.Rampage(moves: 250);
            monkey.AssertWayOn();
        }
    }

    private static TestGame Launch(Saves save, int seed)
    {
        var game = TestGame.Launch(save, new GameOptions { Seed = seed });
        game.FrameSeconds = CoarseFrameSeconds;
        return game;
    }
}
