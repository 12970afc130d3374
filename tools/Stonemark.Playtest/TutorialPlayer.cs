using Stonemark.Scenes;

namespace Stonemark.Playtest;

/// <summary>A newcomer, who taps where the tutorial's hand points, and the obvious button of whatever pops up.</summary>
public sealed class TutorialPlayer(GameDriver game)
{
    public const string Hand = "TutorialHand";

    private const string FirstCard = "Card1";
    private const double SecondsBetweenMoves = 0.4;
    private const double SecondsToClaim = 1.5;

    /// <summary>Twenty minutes of play, far more than the tutorial's two or three battles take.</summary>
    private const int MostMoves = 3000;

    private static readonly string[] ObviousButtons =
        ["ConsentPopup/Accept", "ReviewPopup/Close", "ResultPopup/Collect", "RewardPopup/Claim"];

    /// <summary>Whether the first card is bought whenever it can be, or never, wherever the hand points.</summary>
    public bool BuysCards { get; init; } = true;

    /// <summary>Told what the hand points at, just before that is tapped.</summary>
    public Action<FTUEHandState>? Following { get; init; }

    /// <summary>What the hand points at, while that can be tapped.</summary>
    public FTUEHandState? PointedAt => game.CanTap(Hand) ? game.Find(Hand).FindAbove<FTUEHandAnchor>()?.state : null;

    public bool HasFinished => game.Model.Progress.FTUEDailyRewardCompleted;

    /// <summary>Plays to the end of the tutorial, and on until the calendar has closed.</summary>
    public void Finish()
    {
        PlayUntil(() => HasFinished);
        game.Wait(SecondsToClaim);
        if (game.CanTap("DailyRewardPopup/Close"))
        {
            game.Tap("DailyRewardPopup/Close");
        }

        game.WaitFor("Play");
    }

    /// <exception cref="DriverException">The tutorial leads nowhere.</exception>
    public void PlayUntil(Func<bool> goal)
    {
        for (var moves = 0; !goal(); moves++)
        {
            if (moves == MostMoves)
            {
                throw new DriverException($"The tutorial is stuck at step {game.TutorialStep}, on {game.Route}.");
            }

            TryMove();
            game.Wait(SecondsBetweenMoves);
        }
    }

    /// <summary>Taps once, if there is anything for a newcomer to tap.</summary>
    public bool TryMove()
    {
        var target = ObviousButtons.FirstOrDefault(game.CanTap) ?? FollowHand() ?? BuyCard();
        if (target is not null)
        {
            game.Tap(target);
        }

        return target is not null;
    }

    private string? BuyCard() => BuysCards && game.CanTap(FirstCard) ? FirstCard : null;

    private string? FollowHand()
    {
        if (PointedAt is not { } state || (state == FTUEHandState.BuyUnit && !BuysCards))
        {
            return null;
        }

        Following?.Invoke(state);
        return Hand;
    }
}
