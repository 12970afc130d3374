namespace Stonemark.Tests;

/// <summary>A player with no plan and no patience, who is the same for the same seed.</summary>
public sealed class Monkey
{
    private const double SecondsToRest = 8;
    private const int MostMovesToRecover = 3000;

    /// <summary>What a sensible player tries, in this order, when the tutorial offers nothing.</summary>
    private static readonly string[] WaysOut = ["PausePopup/Exit", "PotionsPopup/Claim", "Close", "Pause"];

    private readonly TestGame game;
    private readonly Random dice;

    public Monkey(TestGame game, int seed)
    {
        this.game = game;
        dice = new Random(seed);
        RealtimeLockstep.Join(game);
    }

    /// <summary>A restart skips most of the tutorial, so a monkey that is to see it all does without.</summary>
    public bool Restarts { get; init; } = true;

    private Vector2 Anywhere => new Vector2(dice.NextSingle(), dice.NextSingle()) * Screen.Size;

    private bool IsFree => game.Model.Progress.FTUEDailyRewardCompleted && game.CanTap("Play") && game.CanTap("MenuUpgrade");

    public void Rampage(int moves)
    {
        for (var move = 0; move < moves; move++)
        {
            Move();
            Assert.True(Displayed().Concat(Saved()).Min() >= 0, $"A balance is negative after move {move}.");
        }
    }

    /// <summary>From wherever the game has been left, a sensible player can get home, and the books balance there.</summary>
    public void AssertWayOn()
    {
        var newcomer = new TutorialPlayer(game);
        for (var move = 0; !IsFree; move++)
        {
            Assert.True(move < MostMovesToRecover, $"There is no way on from {game.Route} at tutorial step {game.TutorialStep}.");
            if (!newcomer.TryMove())
            {
                LookForWayOut();
            }

            game.Wait(seconds: 0.4);
        }

        game.Wait(SecondsToRest);
        Assert.False(GameplayManager.Instance.IsPlaying, "A battle runs behind the home screen.");
        Assert.Equal(Saved(), Displayed());
        Assert.Equal((game.Model.Coins, game.Model.Gems), (game.SavedCoins, game.SavedGems));
    }

    private static int[] Displayed() =>
        [UIStore.GetCoinAmount().Value, UIStore.GetGemsAmount().Value, .. UIStore.GetConsumablesAmount().Value];

    private int[] Saved() => [game.Model.Coins, game.Model.Gems, .. game.Model.Progress.Consumables];

    private void LookForWayOut()
    {
        var way = WaysOut.FirstOrDefault(game.CanTap)
            ?? (game.CanTap("MenuBattle") ? "MenuBattle" : game.CanTap("StatsTab") ? "StatsTab" : null);
        _ = way is null ? game.PressBack() : game.Tap(way);
    }

    private TestGame Restart()
    {
        game.Restart();
        RealtimeLockstep.Join(game);
        return game;
    }

    private Driver Move() => dice.Next(200) switch
    {
        < 100 when game.LiveButtons is [_, ..] buttons => game.TapAt(buttons[dice.Next(buttons.Count)]),
        < 125 => game.TapAt(Anywhere),
        < 135 => game.Drag(Anywhere, Anywhere),
        < 140 => game.PressBack(),
        < 143 => game.LoseFocus().Wait(dice.NextDouble()).RegainFocus(),
        < 145 => game.Minimise().Wait(dice.NextDouble()).Restore(),
        145 => game.ChangeDate(TimeSpan.FromHours(dice.Next(-10, 50))),
        146 when Restarts => Restart().Wait(dice.Next(5)),
        < 190 => game.Wait(0.4 * dice.NextDouble()),
        _ => game.Wait(10 * dice.NextDouble()),
    };
}
