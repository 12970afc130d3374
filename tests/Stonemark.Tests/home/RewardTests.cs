/*
 * Checks how rewards reach the player: through the daily calendar, the reward popup and adverts.
 * Most tests start a game from a prepared save, act on GameManager.Reward or the popup, and then
 * compare the wallet, the logged events or the calendar's day states. Restarting the game in the
 * middle shows what was really saved and that loading does not pay a second time. Days reads the
 * calendar as enum values and Announce opens the popup with a given reward.
 */
using static Stonemark.DailyRewardState;

namespace Stonemark.Tests;

public sealed class RewardTests
{
    [Fact]
    public void The_calendar_waits_for_the_potion_lesson_and_then_starts_at_its_first_day()
    {
        using var game = TestGame.Launch(Saves.FirstLaunch);
        // The date moves on three days before the lesson is done, which must leave all seven days
        // locked.
        game.Wait(1).ChangeDate(TimeSpan.FromDays(3)).Wait(16);
        Assert.All(Days(game), day => Assert.Equal(Locked, day));

        GameDataStore.FTUEGachaCompleted();

        // Only the first day opens, so the three days that passed before the lesson do not count.
        Assert.Equal([Unlocked, Locked, Locked, Locked, Locked, Locked, Locked], Days(game));
        Assert.Equal(Clock.Now.Date, game.Model.Progress.LastLoginDate);
    }

    /// <summary>
    /// The save has three days unlocked, so the last index is 2. Going back two days or staying put
    /// leaves it at 2, three days on gives 2 + 3 = 5, and ten days on stops at 6, the seventh day.
    /// </summary>
    [Theory]
    [InlineData(-2, 2)]
    [InlineData(0, 2)]
    [InlineData(3, 5)]
    [InlineData(10, 6)]
    public void Days_that_pass_unlock_as_many_days_up_to_the_last(int daysPassed, int lastUnlocked)
    {
        using var game = TestGame.Start(Saves.AfterTutorial.WithUnlockedDays(3));

        game.ChangeDate(TimeSpan.FromDays(daysPassed)).Wait(31);

        Assert.Equal(lastUnlocked, game.Saved.Progress.DailyRewardIndex);
        // The index counts from zero, so index 5 means six unlocked days.
        Assert.Equal(lastUnlocked + 1, Days(game).Count(day => day == Unlocked));
    }

    /// <summary>
    /// With all seven claimed, the next run starts at a first day that is unlocked and a last one
    /// that is locked. With six claimed nothing is reset, and the seventh day still waits to be
    /// claimed.
    /// </summary>
    [Theory]
    [InlineData(7, Unlocked, Locked)]
    [InlineData(6, Claimed, Unlocked)]
    public void Only_a_fully_claimed_calendar_starts_over_and_only_in_the_next_run(
        int claimed, DailyRewardState first, DailyRewardState last)
    {
        using var game = TestGame.Start(Saves.AfterTutorial.WithUnlockedDays(7));
        GameManager.Reward.ClaimDailyRewards([.. Enumerable.Range(0, claimed)]);
        game.ChangeDate(TimeSpan.FromDays(4)).Wait(16);
        // Four days have passed by now, yet the claims must stand for as long as this run lasts.
        Assert.Equal(claimed, Days(game).Count(day => day == Claimed));

        game.RestartPastSplash();

        Assert.Equal((first, last), (Days(game)[0], Days(game)[^1]));
        // The days in between are all locked after a reset or all claimed without one, so none of
        // them may be open.
        Assert.DoesNotContain(Unlocked, Days(game)[1..^1]);
    }

    [Fact]
    public void Several_days_pay_one_sum_for_each_kind_and_no_day_pays_twice()
    {
        using var game = TestGame.Start(Saves.AfterTutorial.WithUnlockedDays(4));
        var days = game.Content.DailyRewards;
        // The first and fourth days both pay coins and are summed, while the second pays gems. The
        // third is left out of the claim, so its reward must not show up anywhere.
        var coins = days[0].RewardAmount + days[3].RewardAmount;

        GameManager.Reward.ClaimDailyRewards([0, 1, 3]);
        // Tries to open a claimed day again, then claims it both in a group and, for the fourth
        // day, singly. None of these calls may add to the sums or log another event.
        GameManager.Reward.SetDailyRewardAvailable(0);
        GameManager.Reward.ClaimDailyRewards([0, 1]);
        GameManager.Reward.ClaimDailyReward(3, days[3].RewardType, days[3].RewardAmount);
        game.Wait(1);

        Assert.Equal((coins, days[1].RewardAmount), (game.SavedCoins, game.SavedGems));
        // One event for each kind of reward, not one for each day: three claimed days give two
        // events.
        Assert.Equal(
            [$"Coins {coins}", $"Gems {days[1].RewardAmount}"],
            game.Events.Where(each => each.Name == "LoginCalendarReward")
                .Select(each => $"{each["rewardType"]} {each["rewardAmount"]}"));
    }

    /// <summary>
    /// The wallet lists coins, gems and then the saved consumables in their index order, potion
    /// tickets before skip tickets.
    /// </summary>
    [Theory]
    [InlineData(RewardType.Coins, "Coins", new[] { 3, 0, 0, 0 })]
    [InlineData(RewardType.Gems, "Gems", new[] { 0, 3, 0, 0 })]
    [InlineData(RewardType.ConsumableStat, "Potion tickets", new[] { 0, 0, 3, 0 })]
    [InlineData(RewardType.ConsumableAds, "Skip tickets", new[] { 0, 0, 0, 3 })]
    public void The_popup_names_its_reward_and_credits_it_once_however_fast_it_is_claimed(
        RewardType type, string name, int[] wallet)
    {
        using var game = TestGame.Start(Saves.AfterTutorial);
        Announce(game, type, 3);
        Assert.Equal((name, "3"), (game.TextOf("RewardPopup/Kinds"), game.TextOf("RewardPopup/Amount")));

        // The second tap follows with no wait between, when the first claim may still be closing
        // the popup.
        game.Tap("RewardPopup/Claim").Tap("RewardPopup/Claim").Wait(1);
        // Reading the wallet after a restart shows that the reward was saved, and that it is not
        // credited again on loading.
        game.RestartPastSplash();

        Assert.Equal(wallet, (int[])[game.SavedCoins, game.SavedGems, .. game.Saved.Progress.Consumables]);
    }

    /// <summary>
    /// Zero seconds quits with the popup only just shown, and one second gives it time to open. The
    /// last case navigates away first and restarts only after the gems have been credited.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(1, true)]
    public void Quitting_or_leaving_under_the_popup_still_credits_its_reward_once(double secondsOpen, bool leavesFirst)
    {
        using var game = TestGame.Start(Saves.AfterTutorial);
        Announce(game, RewardType.Gems, 900, secondsOpen);
        if (leavesFirst)
        {
            RouterManager.NavigateTo(ERoute.HomeShop);
            game.WaitUntil(() => game.Model.Gems > 0);
        }

        game.RestartPastSplash();

        Assert.Equal(900, game.SavedGems);
    }

    [Theory]
    [InlineData(AdRewardType.Coins, 7, 0, 0)]
    [InlineData(AdRewardType.Gems, 0, 7, 0)]
    [InlineData(AdRewardType.Mana, 0, 0, 7)]
    public void An_adverts_reward_is_credited_by_its_kind_and_nothing_flies(AdRewardType kind, int coins, int gems, int mana)
    {
        using var game = TestGame.Start(Saves.AfterTutorial);
        game.Tap("Play").WaitFor("Pause");
        var battle = GameplayManager.Instance.ManaSystem;
        // The battle may begin with mana, so the test compares the difference. No time passes
        // between the two readings, which keeps the battle's own production out of it.
        var manaBefore = battle.CurrentMana;

        GameManager.Reward.GiveReward(new BaseAdReward(kind, 7));
        // A missing reward is ignored without an exception, whereas a kind that cannot be granted
        // throws. Neither may change the totals checked below.
        GameManager.Reward.GiveReward(null);
        Assert.Throws<ArgumentOutOfRangeException>(
            () => GameManager.Reward.GiveReward(new BaseAdReward(AdRewardType.TimeSpeed, 7)));

        Assert.Equal((coins, gems, mana), (game.Model.Coins, game.Model.Gems, battle.CurrentMana - manaBefore));
        Assert.Empty(Scene.FindAll<CurrencyDrop>());
    }

    [Fact]
    public void The_advert_command_reports_the_advert_as_watched_and_grants_nothing()
    {
        using var game = TestGame.Start(Saves.AfterTutorial);
        List<bool> reports = [];

        game.Wait(seconds: 5);
        PlayAdWithRewardAction.Execute(new(new BaseAdReward(AdRewardType.Coins, 7)), reports.Add);
        game.Wait(seconds: 8);

        // A single true means that the callback ran once and reported success. The seven coins
        // named in the command must not arrive, as granting them is not its task.
        Assert.Equal([true], reports);
        Assert.Equal(0, game.SavedCoins);
    }

    /// <summary>
    /// The save keeps the states as numbers, so they are cast to make failures readable.
    /// </summary>
    private static DailyRewardState[] Days(TestGame game) =>
        [.. game.Model.Progress.DailyRewardStates.Select(state => (DailyRewardState)state)];

    private static void Announce(TestGame game, RewardType type, int amount, double seconds = 0.5)
    {
        UIManager.Instance.RewardPopup.Setup(type, amount);
        UIManager.Instance.RewardPopup.Show();
        game.Wait(seconds);
    }
}
