/*
 * Checks how battle boosters are offered, paid for with an advert or a ticket, limited per day,
 * timed, saved and taken up again. Tests bring about a state through a save, a written booster
 * file or IncreaseUsedBooster, act through taps, and read the effect from BattleClock and the mana
 * shown. GameplayBoostUtils gives two saved lists that are easily confused: GetSavedBoosters holds
 * the boosters still running, GetSavedUsedBoosters the uses counted for the day. The disk tests
 * put a StandInDisk behind the game's files through OnStandInDisk to hold writes back or refuse
 * them.
 */
using static Stonemark.Tests.BattlePlay;

namespace Stonemark.Tests;

public sealed class BoosterTests
{
    /// <summary>
    /// With a ticket in hand a tap starts the booster without an advert, which lets a test go on at
    /// once.
    /// </summary>
    private static Saves WithTickets => Saves.AfterTutorial.WithTickets(ConsumableType.Ads, 20);

    /// <summary>
    /// Looked up at each use, since a test may enter a further battle or restart the game between
    /// two readings.
    /// </summary>
    private static TimeSystem BattleClock => GameplayManager.Instance.timeSystem;

    private static GameplayBoostSystem Boosters => GameManager.BoostSystem;

    /// <summary>
    /// An advert watched to its end pays 10 mana and is recorded as redeemed and activated. One
    /// closed early pays nothing, and the placement is shown again.
    /// </summary>
    [Theory]
    [InlineData(true, 10, new[] { "AdPlacementClicked", "AdRewardRedeemed", "AdRewardActivated" })]
    [InlineData(false, 0, new[] { "AdPlacementClicked", "AdPlacementShown" })]
    public void The_mana_booster_is_paid_once_and_only_for_an_advert_watched_out(bool watchesOut, int mana, string[] funnel)
    {
        using var game = InBattle(Saves.AfterTutorial);
        var before = int.Parse(game.TextOf("Mana"));

        game.Tap("ManaBooster").Wait(seconds: 1);
        (watchesOut ? game : game.Tap("Advert/Close")).WaitFor("Pause").Step();
        // Mana also refills over time, so the sum is compared one step after the battle screen has
        // come back.
        Assert.Equal($"{before + mana}", game.TextOf("Mana"));

        Assert.Equal(!watchesOut, game.Wait(seconds: 2).IsVisible("ManaBooster"));
        Assert.Equal(funnel, game.FunnelOf("BottomLeft"));
    }

    [Fact]
    public void Gems_dropped_in_battle_are_cut_to_what_is_left_of_the_days_limit_and_use_it_up()
    {
        const GameplayBoosterType Gems = GameplayBoosterType.GemDailyReward;
        const int Left = 3;
        using var game = InBattle(Champion);
        var limit = game.Content.GameplayBoostersDailyUsage.Single(row => row.Type == Gems).MaxPerDay;
        // Marks all but three of the day's gems as used: with a limit of 10, that would be 7.
        Boosters.IncreaseUsedBooster(Gems, limit - Left);

        // A chance of 1 makes the drops certain, so the cut to three does not hang on luck.
        foreach (var creature in game.Content.Creatures)
        {
            (creature.Stats.gemChance, creature.Stats.gemPortalChance) = (1, 1);
        }

        game.FightToTheEnd();

        Assert.Equal($"{Left}", game.TextOf("ResultPopup/Gems"));
        // The saved count ends exactly at the limit, which shows that the gems cut off were not
        // counted as used.
        Assert.Equal(limit, GameplayBoostUtils.GetSavedUsedBoosters().Single(used => used.Type == Gems).DailyCount);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void Offline_the_boosters_are_offered_for_as_long_as_there_are_tickets(int tickets)
    {
        // Replaces the network check alone, so that no advert can be had and a ticket is the way
        // left to pay.
        var offline = new GameOptions { AdjustPlatform = platform => platform with { IsNetworkReachable = () => false } };
        using var game = InBattle(Saves.AfterTutorial.WithTickets(ConsumableType.Ads, tickets), offline);

        foreach (var booster in (string[])["ManaBooster", "TimeBooster"])
        {
            Assert.Equal(tickets > 0, game.IsVisible($"{booster}/TicketIcon"));
            // With tickets, the tap starts the booster and its button then refuses a second tap.
            // Without them, the && stops at CanTap and no tap is made.
            Assert.Equal(tickets > 0, game.CanTap(booster) && !game.Tap(booster).CanTap(booster));
        }

        // Two tickets pay for one booster each, so both rows end with none. The time scale tells
        // them apart: 2 where the time booster ran, 1 where it could not be bought.
        Assert.Equal((0, tickets > 0 ? 2 : 1), (game.Model.Progress.Consumables[(int)ConsumableType.Ads], BattleClock.TimeScale));
    }

    [Fact]
    public void No_booster_takes_a_ticket_once_a_portal_has_fallen()
    {
        // Tickets are in hand, so a lack of payment cannot be why the buttons refuse.
        using var game = InBattle(WithTickets);
        var hero = GameplayManager.Instance.opponentHero;

        hero.TakeDamage(hero.Data.HP, 0, 0);
        game.Step();

        Assert.False(game.CanTap("ManaBooster") || game.CanTap("TimeBooster"));
    }

    [Fact]
    public void The_time_booster_counts_only_battle_played_and_outlasts_a_battle_and_a_restart()
    {
        using var game = InBattle(Saves.AfterTutorial);
        // Five minutes less 2.3 seconds leave 297.7, shown as 4m 57s. The countdown runs in
        // unscaled seconds: at double speed it would have lost 4.6 and shown 4m 55s.
        game.Tap("TimeBooster").WaitUntil(() => BattleClock.TimeScale == 2).Wait(seconds: 2.3);
        Assert.Equal(("x2", "4m 57s"), (game.TextOf("TimeBooster"), game.TextOf("TimeBooster/RemainingTime")));

        // A minute passes in the pause and at home without shortening the booster.
        game.Pause().Wait(seconds: 30).Tap("PausePopup/Exit").Wait(seconds: 30);
        Assert.False(game.IsVisible("TimeBooster"));
        game.RestartPastSplash();

        // After the restart the time left has to come from the saved file. About 0.7 seconds of
        // slack remain before the text would turn to 4m 56s.
        Assert.Equal("4m 57s", game.EnterBattle().TextOf("TimeBooster/RemainingTime"));
        Assert.Equal(2, BattleClock.TimeScale);
        Assert.False(game.Step().CanTap("TimeBooster"));
        // AdRewardActivated is recorded twice for one purchase, while there is no second click or
        // redemption.
        Assert.Equal(
            ["AdPlacementShown", "AdPlacementClicked", "AdRewardRedeemed", "AdRewardActivated", "AdRewardActivated"],
            game.FunnelOf("FloatingIcon1"));
    }

    [Fact]
    public void A_time_booster_bought_with_a_ticket_and_killed_at_once_runs_on_and_has_taken_the_ticket()
    {
        using var game = InBattle(WithTickets);

        // No step lies between the tap and the kill, so the running booster and the spent ticket
        // may not wait for a later frame to be saved.
        game.Tap("TimeBooster").Kill();

        Assert.Single(GameplayBoostUtils.GetSavedBoosters());
        Assert.Equal(19, game.Saved.Progress.Consumables[(int)ConsumableType.Ads]);
    }

    [Theory]
    [InlineData("TimeSpeed", "2", 2, 1)]
    [InlineData("ManaSpeed", "1.5", 1, 1.5)]
    public void A_booster_takes_off_the_multiplier_that_it_put_on_though_its_amount_has_grown(
        string type, string amount, float time, float mana)
    {
        // The doubled dollar sign makes double braces the placeholders, so that single braces stay
        // plain JSON.
        var running = $$"""
            {"boosters": [{"type": "{{type}}", "amount": {{amount}}, "duration": 60, "remainingDuration": 2,
                           "modifiers": [{"type": "ManaUpgradeLevel", "amount": 1}]}]}
            """;
        // The upgrade level of 3, together with the modifier in the file, makes the booster's
        // present amount differ from the one it was started with. The multiplier taken off must be
        // the one put on: on by 1.5 and off by 2 would leave 0.75 for the rest of the battle.
        using var game = InBattle(Saves.AfterTutorial
            .With(save => save.Upgrades.ManaUpgrade = 3)
            .WithFile(GameplayBoostUtils.boosterFilePath, running));
        Assert.Equal((time, mana), (BattleClock.TimeScale, BattleClock.TimeManaScale));

        // As long as the remaining duration in the file, so the booster has just run out.
        game.Wait(seconds: 2);

        Assert.Equal((1, 1), (BattleClock.TimeScale, BattleClock.TimeManaScale));
        Assert.Empty(GameplayBoostUtils.GetSavedBoosters());
        Assert.True(game.CanTap("TimeBooster"));
        Assert.False(game.IsVisible("RemainingTime"));
    }

    /// <summary>
    /// The numbers are zero, negative or too large. 1e40 lies beyond a float, whose largest value
    /// is about 3.4e38, while 1e30 fits into one but exceeds the booster's own duration of 60.
    /// </summary>
    [Theory]
    [InlineData("\"amount\": 0, \"duration\": 60, \"remainingDuration\": 60")]
    [InlineData("\"amount\": -3, \"duration\": 60, \"remainingDuration\": 5")]
    [InlineData("\"amount\": 2, \"duration\": 60, \"remainingDuration\": 1e30")]
    [InlineData("\"amount\": 2, \"duration\": 1e40, \"remainingDuration\": 5")]
    [InlineData("\"amount\": 2, \"duration\": 60, \"remainingDuration\": 5, \"modifiers\": [{\"amount\": -1e40}]")]
    public void A_running_booster_that_no_game_could_have_saved_is_dropped(string numbers)
    {
        var running = $$"""{"boosters": [{"type": "TimeSpeed", {{numbers}}}]}""";
        using var game = InBattle(Saves.AfterTutorial.WithFile(GameplayBoostUtils.boosterFilePath, running));

        Assert.Equal(1, BattleClock.TimeScale);
        Assert.True(game.CanTap("TimeBooster"));
        // The dropped booster must also be gone from the saved list once the battle is over, or it
        // would come up again at the next start.
        game.LeaveBattle();
        Assert.Empty(GameplayBoostUtils.GetSavedBoosters());
    }

    /// <summary>
    /// These numbers all fit into a float, so they have to be refused by what the content allows
    /// for the type. The test with 2 seconds left shows that a TimeSpeed of 2 lasting 60 seconds is
    /// taken back, so a duration below the usual 300 is no reason for refusal.
    /// </summary>
    [Theory]
    [InlineData("TimeSpeed", "1000", "300", "100")]
    [InlineData("TimeSpeed", "1e38", "3e38", "3e38")]
    [InlineData("TimeSpeed", "2", "300", "-5")]
    [InlineData("TimeSpeed", "2", "1e9", "1e9")]
    [InlineData("ManaSpeed", "2", "180", "100")]
    [InlineData("TimeSpeedLw", "2", "60", "30")]
    [InlineData("Mana", "10", "60", "30")]
    public void A_running_booster_comes_back_only_as_the_content_could_have_started_it(
        string type, string amount, string duration, string left)
    {
        var running = $$"""
            {"boosters": [{"type": "{{type}}", "amount": {{amount}}, "duration": {{duration}}, "remainingDuration": {{left}}}]}
            """;
        using var game = InBattle(Saves.AfterTutorial.WithFile(GameplayBoostUtils.boosterFilePath, running));

        Assert.Equal((1, 1), (BattleClock.TimeScale, BattleClock.TimeManaScale));
        // The player loses a booster here, so the log has to name its type.
        Assert.Contains(game.Host.Recorded.Log, entry => entry.Level == LogLevel.Warning && entry.Message.Contains(type));
        game.LeaveBattle();
        Assert.Empty(GameplayBoostUtils.GetSavedBoosters());
    }

    [Fact]
    public void A_booster_used_up_for_the_day_is_offered_again_on_the_next()
    {
        using var game = InBattle(WithTickets);
        // Nine marked uses and the tap make ten, which uses up the day. The restart then makes the
        // count come from the disk.
        Boosters.IncreaseUsedBooster(GameplayBoosterType.Mana, 9);
        game.Tap("ManaBooster");
        game.RestartPastSplash();
        Assert.False(game.EnterBattle().IsVisible("ManaBooster"));

        // The date moves on while the game runs, so the count has to start anew without a restart.
        game.LeaveBattle().ChangeDate(TimeSpan.FromDays(1));

        Assert.True(game.EnterBattle().CanTap("ManaBooster"));
    }

    [Fact]
    public void A_battle_withdraws_an_expired_time_booster_used_up_for_the_day_but_keeps_mana_speed_on_offer()
    {
        using var game = InBattle(WithTickets.WithGamesPlayed(4));
        var manaSpeed = game.Content.GameplayBoosters.Single(booster => booster.Type == GameplayBoosterType.ManaSpeed);
        game.Tap("TimeBooster");
        // Cuts the five minutes down to half a second, so that the booster runs out during the
        // wait below.
        Assert.Single(GameplayBoostStore.GetActiveBoosters().Value).SetRemainingDuration(0.5f);
        Boosters.IncreaseUsedBooster(GameplayBoosterType.TimeSpeed, 6);
        Boosters.IncreaseUsedBooster(GameplayBoosterType.ManaSpeed, 3);
        // The day's uses are already spent, yet the button stays on offer for the rest of this
        // battle; it is withdrawn on entering the next.
        Assert.True(game.Wait(seconds: 1).CanTap("TimeBooster"));

        game.LeaveBattle().EnterBattle();

        Assert.False(game.IsVisible("TimeBooster"));
        Assert.True(GameplayBoostStore.IsBoosterAvailable(manaSpeed));
    }

    /// <summary>
    /// Tickets are in hand in each row, so the number of games played decides: the mana booster
    /// comes with 3 games and the time booster with 4.
    /// </summary>
    [Theory]
    [InlineData(2, false, false)]
    [InlineData(3, true, false)]
    [InlineData(4, true, true)]
    public void Boosters_are_offered_once_their_requirements_are_met(int gamesPlayed, bool mana, bool time)
    {
        using var game = InBattle(WithTickets.WithGamesPlayed(gamesPlayed));

        Assert.Equal((mana, time), (game.CanTap("ManaBooster"), game.CanTap("TimeBooster")));
        Assert.False(game.IsVisible("QuestBooster"));
    }

    /// <summary>
    /// Each string lists those of 1, 2 and 3 that pass with the tried number on the left, so
    /// GreaterThan gives 3 and not 1. None lets no number pass.
    /// </summary>
    [Theory]
    [InlineData(OperatorType.GreaterThan, "3")]
    [InlineData(OperatorType.LessThan, "1")]
    [InlineData(OperatorType.EqualTo, "2")]
    [InlineData(OperatorType.NotEqualTo, "13")]
    [InlineData(OperatorType.GreaterThanOrEqualTo, "23")]
    [InlineData(OperatorType.LessThanOrEqualTo, "12")]
    [InlineData(OperatorType.None, "")]
    public void Which_of_one_two_and_three_meet_a_requirement_of_two(OperatorType comparison, string met) =>
        Assert.Equal(met, string.Concat(Enumerable.Range(1, 3).Where(n => GameplayBoostSystem.Compare(comparison, n, 2))));

    [Fact]
    public void The_gem_limit_holds_from_the_days_first_drop_and_a_missing_row_is_no_limit()
    {
        const GameplayBoosterType Gems = GameplayBoosterType.GemDailyReward;
        using var game = InBattle(Saves.AfterTutorial);
        var limit = game.Content.GameplayBoostersDailyUsage.Single(row => row.Type == Gems).MaxPerDay;
        // CanUseBooster answers with the amount still allowed and not with yes or no: asked for 5
        // more than the limit before any use, it gives the limit itself.
        Assert.Equal(limit, Boosters.CanUseBooster(Gems, limit + 5));

        Boosters.IncreaseUsedBooster(Gems, limit - 2);
        Assert.Equal(2, Boosters.CanUseBooster(Gems, 5));

        // Without a row for the type the wish is granted in full, 5 of 5, although the uses
        // counted above had left 2.
        game.Content.GameplayBoostersDailyUsage.Clear();
        Assert.Equal(5, Boosters.CanUseBooster(Gems, 5));
    }

    [Fact]
    public void Gems_that_drop_while_the_disk_is_held_back_cost_no_frame_a_wait_and_reach_it_once_it_is_free()
    {
        StandInDisk? disk = null;
        // The callback runs while the game is being started and hands out the disk, so it is set
        // by the time Hold is called. Holding starts after that, which leaves the loading
        // undisturbed.
        using var game = InBattle(Saves.AfterTutorial, OnStandInDisk(folder => disk = new StandInDisk(folder)));
        var hero = GameplayManager.Instance.opponentHero;

        disk!.Hold();
        for (var hit = 0; hit < 3; hit++)
        {
            // A chance and a reward of 1 give one gem per hit, three in all.
            hero.TakeDamage(1, attackerGemPortalChance: 1, attackerGemPortalReward: 1);
            game.Step();
        }

        // The count is right while nothing can reach the disk, so reading it may not wait for the
        // write. After the release and a restart it has to come from the file.
        Assert.Equal(3, GemsToday());
        disk.Release();
        game.Restart();
        Assert.Equal(3, GemsToday());
    }

    /// <summary>
    /// With true a FileWriter stands between the game and the disk; with false the game meets the
    /// refusal directly.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_booster_file_that_the_disk_refuses_is_told_of_once(bool writesLater)
    {
        using var game = InBattle(Saves.AfterTutorial, OnStandInDisk(
            folder => new StandInDisk(folder) { Refuses = name => name.EndsWith("usedboo.json", StringComparison.Ordinal) },
            writesLater));
        var hero = GameplayManager.Instance.opponentHero;

        for (var hit = 0; hit < 3; hit++)
        {
            hero.TakeDamage(1, attackerGemPortalChance: 1, attackerGemPortalReward: 1);
            game.Step();
        }

        // With the writer in front, a refusal may be logged later than the hit that caused it, so
        // the writes are finished before the log is counted. Three hits must leave a single error.
        Platform.Current.Files.Flush();
        Assert.Single(game.Host.Recorded.Log, entry => entry.Level == LogLevel.Error && entry.Message.Contains("usedboo.json"));
    }

    [Fact]
    public void Damaged_booster_files_count_as_empty()
    {
        // One file is cut off in the middle of its JSON, the other is valid JSON with a list where
        // an object belongs.
        using var game = InBattle(WithTickets
            .WithFile(GameplayBoostUtils.boosterFilePath, """{"boosters": [{"ty""")
            .WithFile(GameplayBoostUtils.usedBoosterFilePath, "[1]"));

        game.Tap("TimeBooster");

        foreach (var path in (string[])[GameplayBoostUtils.boosterFilePath, GameplayBoostUtils.usedBoosterFilePath])
        {
            Assert.Contains(game.Host.Recorded.Log, entry => entry.Level == LogLevel.Warning && entry.Message.Contains(path));
        }

        // The tap starts from empty lists and writes both files anew, so each holds exactly one
        // entry.
        Assert.Single(GameplayBoostUtils.GetSavedBoosters());
        Assert.Equal(1, Assert.Single(GameplayBoostUtils.GetSavedUsedBoosters()).DailyCount);
    }

    [Fact]
    public void A_quest_shows_the_second_button_and_its_reward_speeds_the_mana_once()
    {
        using var game = InBattle(Saves.AfterTutorial);
        var toolbar = game.Find("Boosters").Get<BoostersToolbar>();
        var quest = new Lootwell.Quest { questId = "first", state = "Created" };
        toolbar.canShowLwButtonUi = true;

        // Both calls are made twice, and the repeats must change nothing.
        toolbar.HandleQuestActiveUpdate(quest);
        toolbar.HandleQuestActiveUpdate(quest);
        toolbar.HandleLwRewardCollect(quest);
        toolbar.HandleLwRewardCollect(quest);

        // Three minutes less 1.5 seconds leave 178.5, shown as 2m 58s. A reward counted twice
        // would show in the scale as 1.5 times 1.5, or 2.25. The tuple is evaluated from left to
        // right, so the scale is read after the wait.
        Assert.Equal(("2m 58s", 1.5f), (game.Wait(seconds: 1.5).TextOf("QuestBooster/RemainingTime"), BattleClock.TimeManaScale));
        Assert.Single(game.Events, sent => sent.Name == "AdPlacementShown" && sent["adFormat"] == "QuestPopup");
    }

    [Theory]
    [InlineData("true", true, true)]
    [InlineData("false", true, false)]
    [InlineData("true", false, false)]
    public void The_portals_button_needs_its_switch_and_the_whole_tutorial(string lwDisplay, bool knowsCalendar, bool isShown)
    {
        using var game = TestGame.Start(Saves.AfterTutorial
            .With(save => save.Progress.FTUEDailyRewardCompleted = knowsCalendar)
            .WithFile("remote-config.json", $$"""{"lwDisplay": "{{lwDisplay}}"}"""));
        // Waits for the portal to be ready, since a button missing before that would say nothing
        // about the switch. The pattern is also false while Instance is null.
        game.Await(() => LootwellPortal.Scripts.PortalManager.Instance is { IsInitialized: true }).Step();
        Assert.Equal(isShown, game.IsVisible("OpenPortal"));

        if (isShown)
        {
            Assert.False(game.GoTo(ERoute.HomeShop).IsVisible("OpenPortal"));
            game.GoTo(ERoute.HomeBattle);
            Assert.True(game.EnterBattle().CanTap("OpenPortal"));
        }

        Assert.Equal(isShown ? 2 : 0, game.FunnelOf("FloatingIcon2").Length);
    }

    /// <summary>
    /// Single throws when there is no gem entry, so this may be called only after a first gem has
    /// been counted.
    /// </summary>
    private static int GemsToday() =>
        GameplayBoostUtils.GetSavedUsedBoosters().Single(used => used.Type == GameplayBoosterType.GemDailyReward).DailyCount;

    /// <summary>The data folder behind a stand-in for its disk, with or without a writer of its own in front.</summary>
    private static GameOptions OnStandInDisk(Func<IFileStore, StandInDisk> disk, bool writesLater = true) => new()
    {
        AdjustPlatform = platform =>
        {
            var standIn = disk(new FolderStore(platform.Files.PathOf("")));
            // The rest of the platform is kept. With the writer, a held or refused write is met by
            // the FileWriter; without it, by the game's own call.
            return platform with { Files = writesLater ? new FileWriter(standIn, platform.Log) : standIn };
        },
    };
}
