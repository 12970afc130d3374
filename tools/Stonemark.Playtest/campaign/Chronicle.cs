/*
 * Turns game events into a list of battles, and that list into progress lines and a report per
 * ascension. The start of a game and the end of its battle each store a time, and the end of the
 * game joins the two into a record, so the events must come in that order. Purchases are pinned on
 * the latest record afterwards. Times are read from the host's clock and counted from the
 * chronicle's making.
 */
namespace Stonemark.Playtest;

/// <summary>A battle that the player fought in an ascension, against an opponent, and whether a purchase followed it.</summary>
internal sealed record BattleRecord(int Ascension, int Opponent, bool IsWon, double Seconds, int Coins)
{
    public bool LedToPurchase { get; set; }
}

/// <summary>Keeps a record of every battle, the tutorial's included, and tells of each as it ends.</summary>
internal sealed class Chronicle
{
    private readonly List<BattleRecord> battles = [];
    private readonly GameDriver game;
    private readonly TextWriter progress;
    private readonly DateTimeOffset launch;
    private TimeSpan battleStart;
    private TimeSpan battleEnd;

    public Chronicle(GameDriver game, TextWriter progress)
    {
        (this.game, this.progress, launch) = (game, progress, game.Host.Clock.GetUtcNow());
        GamePlayEvents.OnGameStart.Add(_ => (battleStart, IsBetweenBattles) = (Elapsed, false));
        GamePlayEvents.OnBattleEnd.Add(_ => battleEnd = Elapsed);
        GamePlayEvents.OnGameEnd.Add(Record);

        // The tutorial's purchases are made by another hand than the shopper's.
        GameDataEvents.OnManaUpgrade.Add(_ => NotePurchase());
    }

    /// <summary>Game time since the launch, menus included.</summary>
    public TimeSpan Elapsed => game.Host.Clock.GetUtcNow() - launch;

    /// <summary>
    /// Turns true only after the battle is in the list, so whoever waits for it can look up the
    /// result at once.
    /// </summary>
    public bool IsBetweenBattles { get; private set; }

    public List<BattleRecord> ThisAscension => battles.FindAll(battle => battle.Ascension == game.Model.Ascension);

    /// <summary>
    /// Needs a battle on record, or the index throws. A purchase that changes the ascension still
    /// marks the last battle of the one before.
    /// </summary>
    public void NotePurchase() => battles[^1].LedToPurchase = true;

    public List<AscensionReport> Summarise() =>
    [
        .. battles.GroupBy(
            battle => battle.Ascension,
            (id, fought) => new AscensionReport(id, fought.Count(), MedianSeconds(fought), LongestDrought(fought))),
    ];

    private static double MedianSeconds(IEnumerable<BattleRecord> fought)
    {
        // With an odd count both places are the middle one; with 4 battles they are 1 and 2, whose
        // mean is taken.
        var sorted = fought.Select(battle => battle.Seconds).Order().ToList();
        return Math.Round((sorted[(sorted.Count - 1) / 2] + sorted[sorted.Count / 2]) / 2, 1);
    }

    private static int LongestDrought(IEnumerable<BattleRecord> fought)
    {
        var (longest, run) = (0, 0);
        foreach (var battle in fought)
        {
            // Of 6 battles with purchases after the second and fifth, the run goes 1, 0, 1, 2, 0,
            // 1, so the longest is 2.
            run = battle.LedToPurchase ? 0 : run + 1;
            longest = Math.Max(longest, run);
        }

        return longest;
    }

    private void Record(OnGameEndEventPayload result)
    {
        var (model, arena, seconds) = (game.Model, GameplayManager.Instance, (battleEnd - battleStart).TotalSeconds);
        var battle = new BattleRecord(model.Ascension, arena.OpponentAscensionId, result.isWin, seconds, result.coinEarned);
        battles.Add(battle);
        IsBetweenBattles = true;
        progress.WriteLine(
            $"{Elapsed:h\\:mm\\:ss}  ascension {battle.Ascension,2} {(battle.IsWon ? "beat   " : "lost to")} {battle.Opponent,2}"
            + $" in {battle.Seconds,3:F0} s for {battle.Coins,5} coins  ({arena.CardControlSystem.CardsData.Count} cards,"
            + $" mana tier {model.Upgrades.ManaUpgrade}, health tier {model.Upgrades.RunecallerHealth},"
            + $" levels {string.Join(' ', model.Progress.EXPLevelId)})");
    }
}
