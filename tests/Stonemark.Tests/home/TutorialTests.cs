/*
 * Plays the tutorial through a TutorialPlayer, which follows the pointing hand and reports each
 * state it sees to the Following callback. Tests either run it to the end with Finish or stop it
 * at a chosen moment with PlayUntil, often to restart the game there and finish afterwards. Other
 * tests start from a save that already stands at a given step and check where the player resumes
 * and which controls can be tapped. The long runs use Launch for its coarse frames.
 */
using Stonemark.Scenes;
using static Stonemark.FTUEHandState;

namespace Stonemark.Tests;

public sealed class TutorialTests
{
    private const double CoarseFrameSeconds = 0.05;

    /// <summary>The steps that wait for the player; the very first ends as it begins.</summary>
    public static TheoryData<int> Steps => [.. Enumerable.Range(1, 9)];

    /// <summary>
    /// One game played is enough for the tutorial to resume after the battle lessons, at step 6 or
    /// later.
    /// </summary>
    private static Saves AfterFirstBattle => Saves.NewPlayer.WithGamesPlayed(1);

    /// <summary>
    /// Covers a player who buys cards and one who does not, on screens of 9:16, 2:3 and the much
    /// taller 3:7.
    /// </summary>
    [Theory]
    [InlineData(true, 540, 960)]
    [InlineData(false, 540, 810)]
    [InlineData(true, 450, 1050)]
    public void Following_the_hand_leads_from_the_consent_prompt_to_the_first_calendar_day(bool buysCards, int width, int height)
    {
        using var game = Launch(Saves.FirstLaunch);
        game.Resize(width, height);
        List<FTUEHandState> pointedAt = [];

        new TutorialPlayer(game) { BuysCards = buysCards, Following = pointedAt.Add }.Finish();

        // The two kinds of player differ only in the first lesson: one who buys no cards is
        // pointed straight to the battle.
        FTUEHandState[] lessons =
        [
            buysCards ? BuyUnit : PlayBattle, UpgradeView, ManaUpgrade, BattleView, PlayBattle, UpgradeView, Ascension,
            GachaView, PurchasePotions, ClaimPotions, HomeView, FTUEHandState.DailyRewardPopup, DailyReward,
        ];
        // Drops a state that equals the one before it, since the hand may report the same state
        // several times running. A, A, B, A becomes A, B, A, so lessons that come back later, such
        // as UpgradeView, still count.
        Assert.Equal(lessons, pointedAt.Where((state, i) => i == 0 || state != pointedAt[i - 1]));
        Assert.True(game.Saved.Progress.FTUECompleted);
        Assert.False(game.IsVisible(TutorialPlayer.Hand));
        Assert.All(["Settings", "DailyRewards", "MenuDungeon", "MenuGacha"], name => Assert.True(game.CanTap(name), name));
        var gift = Assert.Single(game.Events, logged => logged.Name == "RewardSeeded");
        Assert.Equal(("Gems", "1000"), (gift["rewardType"], gift["rewardAmount"]));

        // The hand must stay away in the next run too, which shows that the completion was saved.
        game.RestartPastSplash();
        Assert.False(game.IsVisible(TutorialPlayer.Hand));
        Assert.True(game.CanTap("Play"));
    }

    [Fact]
    public void Where_the_hand_points_at_the_menu_no_other_screen_can_be_reached()
    {
        // Maps each state in which the hand points at the menu to the screen it leads to.
        // BattleView and HomeView share one screen.
        var menu = new Dictionary<FTUEHandState, ERoute>
        {
            [UpgradeView] = ERoute.HomeUpgrade,
            [BattleView] = ERoute.HomeBattle,
            [HomeView] = ERoute.HomeBattle,
            [GachaView] = ERoute.HomeGacha,
        };
        ERoute[] screens = [ERoute.HomeDungeon, ERoute.HomeUpgrade, ERoute.HomeBattle, ERoute.HomeGacha, ERoute.HomeShop];
        using var game = Launch(Saves.FirstLaunch);
        List<FTUEHandState> checkedAt = [];

        new TutorialPlayer(game)
        {
            Following = state =>
            {
                if (menu.TryGetValue(state, out var led))
                {
                    checkedAt.Add(state);
                    // Runs inside the callback, at the very moment the hand points there, because
                    // the menu may open up again once the player has followed it.
                    Assert.DoesNotContain(screens.Where(screen => screen != led).Select(MenuScene.ButtonName), game.CanTap);
                }
            },
        }.Finish();

        // Proves that all four states came up. Otherwise the check in the callback could be
        // skipped without anyone noticing.
        Assert.Equal(menu.Keys.Order(), checkedAt.Distinct().Order());
    }

    [Theory]
    [MemberData(nameof(Steps))]
    public void A_restart_at_any_step_still_ends_with_one_gift_one_pull_and_one_day(int step)
    {
        // Step 2 waits for the player only after a poor first battle.
        using var game = Launch(Saves.NewPlayer);
        var player = new TutorialPlayer(game) { BuysCards = step != 2 };
        // Reaching the step number is not enough: the game must also be waiting for the player,
        // either with the hand out or with a reward to claim.
        player.PlayUntil(() => game.TutorialStep == step && (player.PointedAt is not null || game.CanTap("RewardPopup/Claim")));

        game.RestartPastSplash();
        player.Finish();

        // Takes the gift of 1000 gems and the price of one pull of ten potions out of the balance,
        // which leaves what the battles paid. A second gift would add another 1000 and push the
        // rest above 999.
        var gemsFromBattles = game.SavedGems - (1000 - game.Content.GetExperiencePotionCost(10));
        Assert.InRange(gemsFromBattles, 0, 999);
        Assert.True(game.Saved.Progress.FTUECompleted);
        // One pull logs one event for each fixed potion, so a second pull would show up as a
        // higher count.
        Assert.Equal(game.Content.FixedPotions.Count, game.Events.Count(logged => logged.Name == "ClaimExperienceStat"));
        Assert.Single(game.Events, logged => logged.Name == "LoginCalendarReward");
    }

    [Theory]
    [InlineData(ClaimPotions)]
    [InlineData(FTUEHandState.DailyRewardPopup)]
    [InlineData(DailyReward)]
    public void A_restart_within_a_step_can_be_finished_too(FTUEHandState moment)
    {
        using var game = Launch(AfterFirstBattle);
        var player = new TutorialPlayer(game);
        player.PlayUntil(() => player.PointedAt == moment);

        game.RestartPastSplash();
        player.Finish();

        // The save begins without coins, so holding exactly the first day's amount means that the
        // day was paid once across the restart.
        Assert.Equal(game.Content.DailyRewards[0].RewardAmount, game.SavedCoins);
        // One gem sink means that the potions were not paid for again.
        Assert.Single(game.Events, logged => logged.Name == "GemSink");
    }

    /// <summary>
    /// Without a pull the gems decide: 999 leads back to battle at step 6, while 1000 leads to the
    /// potions at step 8. Health experience alone changes nothing, as the rows with 5 show. Once
    /// the pull is done, the calendar at step 9 follows whatever the gems.
    /// </summary>
    [Theory]
    [InlineData(999, 0, false, 6, ERoute.HomeBattle)]
    [InlineData(1000, 0, false, 8, ERoute.HomeGacha)]
    [InlineData(0, 5, false, 6, ERoute.HomeBattle)]
    [InlineData(1000, 5, false, 8, ERoute.HomeGacha)]
    [InlineData(0, 5, true, 9, ERoute.HomeBattle)]
    public void A_player_who_has_fought_resumes_at_the_potions_or_the_calendar(
        int gems, int healthExperience, bool hasPulled, int step, ERoute route)
    {
        using var game = TestGame.Start(AfterFirstBattle.WithGems(gems).With(save =>
        {
            save.Progress.ExperienceStatModifier[(int)ExperienceStatType.HP] = healthExperience;
            save.Progress.FTUEGachaCompleted = hasPulled;
        }));

        Assert.Equal((step, route), (game.TutorialStep, game.Route));
        Assert.True(game.CanTap(TutorialPlayer.Hand));
    }

    /// <summary>
    /// A step that depends on what an earlier one set up falls back to that one: 2 to 1, which
    /// enters the battle, and 7 to 6. Steps 5 and 12 are resumed as they are.
    /// </summary>
    [Theory]
    [InlineData(2, 1, ERoute.Game)]
    [InlineData(5, 5, ERoute.HomeBattle)]
    [InlineData(7, 6, ERoute.HomeBattle)]
    [InlineData(12, 12, ERoute.HomeBattle)]
    public void Before_any_battle_the_saved_step_is_resumed_from_one_that_sets_its_own_stage(int saved, int step, ERoute route)
    {
        using var game = TestGame.Start(Saves.NewPlayer.With(save => save.Progress.FTUEIndex = saved));

        Assert.Equal((step, route), (game.TutorialStep, game.Route));
        // Of the rows here only 12 lies beyond step 9, and only there must both completion flags
        // be set on loading.
        Assert.Equal(saved > 9, game.Model.Progress is { FTUECompleted: true, FTUEGachaCompleted: true });
    }

    /// <summary>
    /// Without coins the lesson must end with nothing bought. With 300 at least one mana tier must
    /// be bought.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(300)]
    public void The_mana_lesson_lasts_as_long_as_the_coins_and_lets_them_go_on_nothing_else(int coins)
    {
        using var game = TestGame.Start(Saves.NewPlayer.WithCoins(coins).With(save => save.Progress.FTUEIndex = 3));
        var player = new TutorialPlayer(game)
        {
            Following = state => Assert.True(state != ManaUpgrade || !(game.CanTap("BuyHealth") || game.CanTap("Creature2/Buy"))),
        };

        player.PlayUntil(() => game.TutorialStep == 4);

        Assert.Equal(coins > 0, game.Model.Upgrades.ManaUpgrade > 0);
        // The entry after the owned tier is the next to buy, and its price must exceed the coins
        // left. Otherwise the lesson ended too early.
        Assert.True(game.Model.Coins < game.Content.ManaUpgrades[game.Model.Upgrades.ManaUpgrade + 1].Cost);
    }

    /// <summary>
    /// With no gems the player is sent to battle first, and with 1000 goes directly to the potions.
    /// The tabs must be sealed either way.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1000)]
    public void The_sealed_tabs_cannot_hide_the_hand_during_the_potion_lesson(int gems)
    {
        string[] sealedTabs = ["Tab2", "Tab3", "Tab4"];
        using var game = TestGame.Start(AfterFirstBattle.WithGems(gems));
        var player = new TutorialPlayer(game);

        player.PlayUntil(() => player.PointedAt == PurchasePotions);
        Assert.DoesNotContain(sealedTabs, game.CanTap);

        // Finishing the tutorial must unseal the tabs again, or the seal would outlast the lesson.
        player.Finish();
        game.GoTo(ERoute.HomeGacha);
        Assert.All(sealedTabs, tab => Assert.True(game.CanTap(tab), tab));
    }

    [Fact]
    public void The_calendar_lesson_offers_only_the_day_even_while_the_popup_opens()
    {
        using var game = TestGame.Start(InCalendarLesson(DailyRewardState.Available));
        // Taps follow one another with no wait, so they land while the popup is still opening.
        // ClaimAll must not get through and pay the day outside the lesson.
        game.Tap("DailyRewards").Tap("Day1").Tap("ClaimAll").Wait(seconds: 2);

        Assert.Equal(0, game.Model.Coins);
        // Live buttons are compared by position, and the single one left must be the first day.
        Assert.Equal(game.PositionOf("Day1"), Assert.Single(game.LiveButtons));
    }

    [Theory]
    [InlineData(9, "DailyRewards", "Day1")]
    [InlineData(5, "MenuUpgrade", "EvolutionsTab")]
    public void The_hand_points_at_a_control_and_never_hides_its_words(int step, string opener, string control)
    {
        // How many frames are watched, so that the glove is checked throughout its movement and
        // not in one pose only.
        const int FramesOfOneTap = 70;
        var save = step == 9
            ? InCalendarLesson(DailyRewardState.Available)
            : Saves.NewPlayer.With(save => save.Progress.FTUEIndex = step);
        using var game = TestGame.Start(save);
        game.Tap(opener).Wait(seconds: 1);
        var (target, glove) = (game.Find(control), game.Find("TutorialHand/Glove").RectTransform);
        // A word counts as hidden when the glove covers the centre of its label. Empty labels have
        // nothing to hide and are left out.
        var words = target.FindAllBelow<Label>().Where(label => label.Text != "").Select(label => label.RectTransform.WorldRect.Centre);

        // The hand's own position is its fingertip, which must lie on the control even though the
        // glove is drawn beside it.
        Assert.True(target.RectTransform.Contains(game.Find("TutorialHand").Transform.Position.XY), "The finger lands off it.");
        // The step comes after the check, so the pose at the start is tested as well.
        for (var frame = 0; frame < FramesOfOneTap; frame++, game.Step())
        {
            Assert.DoesNotContain(words, glove.Contains);
        }
    }

    /// <summary>
    /// A claimed day cannot be claimed again, so a lesson that waited for the claim would hold this
    /// player for ever.
    /// </summary>
    [Fact]
    public void The_calendar_lesson_lets_go_of_a_player_who_has_claimed_the_day_already()
    {
        using var game = TestGame.Start(InCalendarLesson(DailyRewardState.Claimed));

        new TutorialPlayer(game).Finish();

        Assert.True(game.Saved.Progress.FTUECompleted);
    }

    /// <summary>
    /// Takes a save that is past the tutorial and reopens only its calendar lesson, with the first
    /// day in the given state.
    /// </summary>
    private static Saves InCalendarLesson(DailyRewardState firstDay) => Saves.AfterTutorial.With(save =>
    {
        save.Progress.FTUEDailyRewardCompleted = false;
        save.Progress.DailyRewardStates[0] = (int)firstDay;
    });

    private static TestGame Launch(Saves save)
    {
        var game = TestGame.Launch(save);
        game.FrameSeconds = CoarseFrameSeconds;
        return game;
    }
}
