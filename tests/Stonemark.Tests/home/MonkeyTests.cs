/*
 * Lets a seeded Monkey loose on a launched game in bursts of moves and then has it assert, through
 * AssertWayOn, that play can go on. The same seed goes to the game and to the monkey, so a run can
 * be repeated. The last test relies on this: it plays one seed twice and compares what was on
 * screen before each move. Launch makes the games and gives them the coarse frame length.
 */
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

        // Checking after each burst of 250 moves narrows a failure down to one burst of the 1000
        // moves.
        for (var spell = 0; spell < 4; spell++)
        {
            monkey.Rampage(moves: 250);
            monkey.AssertWayOn();
        }
    }

    [Fact]
    public void A_seed_plays_the_same_game_again_also_among_the_portals_quests()
    {
        // A constant, because the static local function below may not capture a variable.
        const int Seed = 8;
        var first = Play();

        // Without this check, two runs that never got as far as a quest would be equal too and
        // prove nothing.
        Assert.Contains(first, sight => sight.Contains("Give up"));
        Assert.Equal(first, Play());

        static List<string> Play()
        {
            using var game = Launch(Saves.AfterTutorial.WithFile("LootwellData.json", """{"gdprAccepted": true}"""), Seed);
            var monkey = new Monkey(game, Seed);
            game.WaitFor("OpenPortal").Wait(seconds: 2).Tap("OpenPortal").Wait(seconds: 1).Tap("Tile1/Reward").Wait(seconds: 1);
            game.Tap("Quest1/Start");

            List<string> sights = [];
            for (var move = 0; move < 200; move++)
            {
                // Every installation has an id of its own.
                var playerId = game.Find("PlayerId/Value").Get<Label>();
                var words = game.VisibleLabels.Except([playerId]).Select(label => label.Text);
                // Each sight is taken before its move, so the first index that differs between two
                // runs tells after which move they parted.
                sights.Add($"{string.Join('|', words)} {string.Concat(game.LiveButtons)}");
                monkey.Rampage(moves: 1);
            }

            return sights;
        }
    }

    private static TestGame Launch(Saves save, int seed)
    {
        var game = TestGame.Launch(save, new GameOptions { Seed = seed });
        game.FrameSeconds = CoarseFrameSeconds;
        return game;
    }
}
