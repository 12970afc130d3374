using System.Diagnostics;

namespace Stonemark.Playtest;

/// <summary>Plays from a first start to the last opponent's fall, with no advert and no portal.</summary>
public static class Campaign
{
    /// <summary>Far more than anyone would put up with.</summary>
    private const int MostBattlesInAnAscension = 40;

    /// <summary>At a dead end or an exception it writes out the cause, and reports the campaign so far as unfinished.</summary>
    public static CampaignReport Play(int seed, PlayStyle style, TextWriter progress)
    {
        var wall = Stopwatch.StartNew();
        using var game = new GameDriver(new GameOptions { Seed = seed });
        var chronicle = new Chronicle(game, progress);
        var finished = false;
        try
        {
            PlayThrough(new Player(game, style, new Random(seed)), chronicle);
            finished = true;
        }
        catch (DriverException deadEnd)
        {
            progress.WriteLine(deadEnd);
        }

        var (gameSeconds, wallSeconds) = (Math.Round(chronicle.Elapsed.TotalSeconds), Math.Round(wall.Elapsed.TotalSeconds, 1));
        return new CampaignReport(finished, gameSeconds, wallSeconds, chronicle.Summarise());
    }

    private static void PlayThrough(Player player, Chronicle chronicle)
    {
        var game = player.Game;
        var (shopper, fighter) = (new Shopper(player, chronicle), new Fighter(player, chronicle));
        new TutorialPlayer(game).Finish();
        while (game.Model.Progress.BeatenAscensionId < game.Content.Ascensions[^1].Id)
        {
            shopper.Spend();
            if (chronicle.ThisAscension.Count == MostBattlesInAnAscension)
            {
                throw new DriverException($"Ascension {game.Model.Ascension} goes on past {MostBattlesInAnAscension} battles.");
            }

            fighter.FightNextBattle();
        }
    }
}

/// <summary>What the campaign command prints.</summary>
public sealed record CampaignReport(bool Finished, double GameSeconds, double WallSeconds, List<AscensionReport> Ascensions);

/// <summary>The battles fought in one of the player's ascensions. Only what coins buy counts as a purchase.</summary>
public sealed record AscensionReport(int Id, int Battles, double MedianBattleSeconds, int LongestRunWithoutPurchase);
