/*
 * Checks the rules by which the game data store changes the player's progress: opponents,
 * ascensions, balances, daily rewards, streaks and levels. Each test works on a freshly loaded
 * game, often replacing the save through Enter, then calls the static store and reads the
 * resulting model. A subscription counts how often the data is published, which tells an accepted
 * request from an ignored one.
 */
using static Stonemark.Tests.DataGame;

namespace Stonemark.Tests;

/// <summary>On the shipped content, whose kingdoms hold the ascensions 0 to 5, 6 to 11 and 12 to 17.</summary>
public sealed class GameDataStoreTests : IDisposable
{
    private readonly DataGame game = Start();
    private int publications;

    /// <summary>
    /// The game field has loaded the store by now. Without the immediate call, the count starts at
    /// zero.
    /// </summary>
    public GameDataStoreTests() => GameDataStore.GetGameData().Subscribe(_ => publications++, callImmediate: false);

    private static int Opponent => GameDataStore.GetOpponentAscensionId().Value;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The opponent is the one after the best beaten, kept inside the kingdom of the player's own
    /// ascension. With own 2, beaten 2 gives 3 and beaten 5 stays at 5; with own 7, beaten -1 is
    /// raised to 6. Ascension 99 is in no kingdom, and beaten 5 gives 6.
    /// </summary>
    [Theory]
    [InlineData(2, -1, 0)]
    [InlineData(2, 2, 3)]
    [InlineData(2, 5, 5)]
    [InlineData(7, -1, 6)]
    [InlineData(7, 5, 6)]
    [InlineData(14, 17, 17)]
    [InlineData(99, 5, 6)]
    public void The_opponent_follows_the_best_one_beaten_inside_the_kingdom(int own, int beaten, int opponent)
    {
        Enter(own, beaten);

        Assert.Equal(opponent, Opponent);
    }

    [Fact]
    public void Wins_move_the_opponent_on_to_the_end_of_the_kingdom()
    {
        Enter(own: 2, beaten: 3);

        GameDataStore.SetCurrentAscensionBeaten();
        Assert.Equal((4, 5), (GameDataStore.GetBeatenAscensionId(), Opponent));
        GameDataStore.SetCurrentAscensionBeaten();
        GameDataStore.SetCurrentAscensionBeaten();

        // The third win finds the kingdom's last ascension already beaten and publishes nothing,
        // hence two publications for three calls.
        Assert.Equal((5, 5, 2), (GameDataStore.GetBeatenAscensionId(), Opponent, publications));
    }

    /// <summary>
    /// The kingdom is 6 to 11, and 5 is accepted too, since one below the first means that none in
    /// it is beaten. Other values leave the 7 in place.
    /// </summary>
    [Theory]
    [InlineData(4, 7)]
    [InlineData(5, 5)]
    [InlineData(11, 11)]
    [InlineData(12, 7)]
    [InlineData(18, 7)]
    public void The_beaten_ascension_can_be_set_only_within_the_kingdom(int asked, int beaten)
    {
        Enter(own: 8, beaten: 7);

        GameDataStore.UpdateBeatenAscension(asked);

        Assert.Equal(beaten, GameDataStore.GetBeatenAscensionId());
    }

    [Fact]
    public void Evolving_resets_coins_tiers_and_opponents_and_unlocks_the_first_creature()
    {
        Enter(own: 6, beaten: 9);
        GameDataStore.UpdateCurrency(500, CurrencyType.Coins);
        UIStore.SetCoinAmount(500);
        var next = GameManager.Data.Ascensions[7];
        (int Shown, int Opponent)? whenRaised = null;
        // Captures what a listener sees at the moment of the event: the shown coins and the
        // opponent must already be reset by then.
        GameDataEvents.OnAscensionUpdate.Add(_ => whenRaised = (UIStore.GetCoinAmount().Value, Opponent));

        GameDataStore.UpgradeAscension(next);

        Assert.Equal((0, 6), whenRaised);
        // One publication comes from the coins added above and one from the whole upgrade.
        Assert.Equal((7, 0, 5, 2), (Model.Ascension, Model.Coins, Model.Progress.BeatenAscensionId, publications));
        Assert.Equal((next.InitialMana, next.InitialHQHpTier), (Model.Upgrades.ManaUpgrade, Model.Upgrades.RunecallerHealth));
        // Probes the ids -1 to 58 and expects exactly 0 to 21 to be unlocked.
        Assert.Equal(Enumerable.Range(0, 22), Enumerable.Range(-1, 60).Where(GameDataStore.IsCreatureUnlocked));
    }

    [Fact]
    public void Balances_and_tickets_stop_at_zero_and_at_the_largest_number()
    {
        GameDataStore.UpdateCurrency(30, CurrencyType.Coins);
        GameDataStore.UpdateCurrency(-50, CurrencyType.Coins);
        GameDataStore.UseConsumable(ConsumableType.Stats, 1);
        // The first round reaches one below the maximum, so the second would overflow if the sum
        // were not capped.
        for (var twice = 0; twice < 2; twice++)
        {
            GameDataStore.UpdateCurrency(int.MaxValue - 1, CurrencyType.Gems);
            GameDataStore.CollectConsumable(ConsumableType.Ads, int.MaxValue - 1);
        }

        Assert.Equal((0, int.MaxValue), (Model.Coins, Model.Gems));
        Assert.Equal([0, int.MaxValue], Model.Progress.Consumables);
        Assert.Equal([0, int.MaxValue], UIStore.GetConsumablesAmount().Value);
        Assert.Contains("[GameDataStore] Used 1 Stats consumable (0 remaining)", game.Logged);
    }

    [Fact]
    public void Impossible_requests_publish_nothing()
    {
        GameDataStore.UpgradeAscension(null);
        GameDataStore.CollectConsumable(ConsumableType.COUNT, 1);
        GameDataStore.UseConsumable(ConsumableType.Ads, -1);
        GameDataStore.SetEXPLevel(ExperienceStatType.HP, 9999);
        GameDataStore.SetExperience(ExperienceStatType.HP, -1);
        GameDataStore.UnlockDailyRewards(Clock.Now, -1);
        GameDataStore.ClaimDailyReward(7);
        GameDataStore.ClaimDailyRewards(null);
        // The last ascension is 17, so 18 is just out of range.
        GameDataStore.SetOpponentAscensionId(18);
        // An unknown currency is the one request here that throws; the others are silently
        // ignored.
        Assert.Throws<ArgumentOutOfRangeException>("currencyType", () => GameDataStore.UpdateCurrency(1, (CurrencyType)2));

        Assert.Equal((0, 0), (publications, Opponent));
    }

    [Fact]
    public void Unlocking_the_calendar_leaves_claimed_days_claimed()
    {
        GameDataStore.ClaimDailyRewards([0, 1, 9]);

        // Day 9 was skipped when claiming, and index 10 is cut to 6, the last of the seven days.
        // State 3 marks claimed days and 1 the unlocked ones.
        GameDataStore.UnlockDailyRewards(Clock.Now, 10);

        Assert.Equal([3, 3, 1, 1, 1, 1, 1], Model.Progress.DailyRewardStates);
        Assert.Equal((6, Clock.Now, 2), (Model.Progress.DailyRewardIndex, Model.Progress.LastLoginDate, publications));
    }

    [Fact]
    public void A_win_ends_a_losing_streak_and_the_last_level_is_the_last()
    {
        var lastLevel = GameManager.Data.ExperienceLevels[^1].Id;
        // One level short of the last, so the first completion reaches it and the other two must
        // leave it there.
        GameDataStore.SetEXPLevel(ExperienceStatType.HP, lastLevel - 1);

        foreach (var won in new[] { false, false, true })
        {
            GameDataStore.GameCompleted(won);
            GameDataStore.EXPLevelCompleted(ExperienceStatType.HP);
        }

        Assert.Equal((3, 1, 0), (Model.Progress.GamesPlayed, Model.Progress.WinStreak, Model.Progress.LoseStreak));
        Assert.Equal([0, lastLevel, 0, 0], Model.Progress.EXPLevelId);
    }

    private void Enter(int own, int beaten)
    {
        var save = new GameData03_DTO { Ascension = own, Progress = { BeatenAscensionId = beaten } };
        GameDataStore.SetGameData(save.BuildGameDataModel());
        // Installing the save may publish as well, so the count is cleared to cover only what the
        // test does next.
        publications = 0;
    }
}
