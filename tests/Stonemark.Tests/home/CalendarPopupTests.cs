/*
 * Plays the daily reward popup through a whole game, from the unlocking of days to the saved
 * payout. Tests start from a save with some days unlocked, tap at chosen moments of the unlocking
 * sequence, and compare the model's day states and the saved balances with the configured rewards.
 * The waiting times are part of the cases, since they decide how far the sequence has come.
 */
using static Stonemark.DailyRewardState;

namespace Stonemark.Tests;

public sealed class CalendarPopupTests
{
    private const string Popup = "DailyRewardPopup";

    [Fact]
    public void Days_unlock_in_turn_and_claiming_them_all_closes_the_popup()
    {
        using var game = TestGame.Start(Saves.AfterTutorial.WithUnlockedDays(3));
        Assert.True(game.IsVisible("NewReward"));

        // Stops in the middle of the sequence: the first day can be claimed, two still wait their
        // turn, and ClaimAll stays shut until they are through.
        game.Tap("DailyRewards").Wait(seconds: 0.35);
        Assert.Equal([Available, Unlocked, Unlocked, Locked], Days(game)[..4]);
        Assert.False(game.CanTap("ClaimAll"));

        game.Wait(seconds: 0.6).Tap("ClaimAll").WaitUntil(() => !game.IsVisible(Popup), seconds: 1).Step(2);
        Assert.True(game.Find("RewardEffect").IsActive);
        Assert.Equal([Claimed, Claimed, Claimed, Locked], Days(game)[..4]);
        Assert.False(game.IsVisible("NewReward"));
        var gifts = game.Content.DailyRewards;
        // The first three days pay coins, gems and ad consumables, and the whole balances must
        // equal the gifts, so the save has to start with none of them.
        Assert.Equal(
            (gifts[0].RewardAmount, gifts[1].RewardAmount, gifts[2].RewardAmount),
            (game.SavedCoins, game.SavedGems, game.Saved.Progress.Consumables[(int)ConsumableType.Ads]));
    }

    [Theory]
    [InlineData("Day1", "ClaimAll", false)]
    [InlineData("ClaimAll", "Day1", false)]
    [InlineData("ClaimAll", "ClaimAll", false)]
    [InlineData("Day1", "Day1", false)]
    [InlineData("Day1", "ClaimAll", true)]
    [InlineData("Day1", $"{Popup}/Close", true)]
    [InlineData("ClaimAll", "ClaimAll", true)]
    public void A_day_pays_once_however_fast_it_is_tapped_or_the_game_is_closed(string first, string second, bool quits)
    {
        using var game = TestGame.Start(Saves.AfterTutorial.WithUnlockedDays(1));
        game.Tap("DailyRewards").Wait(seconds: 1).Tap(first).Tap(second);
        // The taps have not credited the coins yet. That makes the quitting rows meaningful: the
        // restart comes between the claim and its payout.
        Assert.Equal(0, game.Model.Coins);

        (quits ? game.RestartPastSplash() : game).Wait(seconds: 3);

        Assert.Equal(game.Content.DailyRewards[0].RewardAmount, game.SavedCoins);
        Assert.Equal(Claimed, Days(game)[0]);
    }

    [Fact]
    public void Days_go_on_unlocking_when_the_popup_is_closed_on_them()
    {
        using var game = TestGame.Start(Saves.AfterTutorial.WithUnlockedDays(7));

        // Closing after 0.15 seconds comes well before the seven days have had their turn, so the
        // rest must unlock while another screen is open.
        game.Tap("DailyRewards").Wait(seconds: 0.15).Tap($"{Popup}/Close").WaitFor("MenuShop").Tap("MenuShop").Wait(seconds: 3);

        Assert.All(Days(game), day => Assert.Equal(Available, day));
    }

    [Fact]
    public void The_popup_stays_open_with_nothing_to_claim_and_midnight_unlocks_a_day_in_it()
    {
        using var game = TestGame.Start(Saves.AfterTutorial);
        game.Tap("DailyRewards").Wait(seconds: 2);
        Assert.False(game.CanTap("Day1") || game.CanTap("Day2") || game.CanTap("ClaimAll"));

        // The popup stays open across the change of date, so Day2 has to become claimable without
        // a new showing.
        game.ChangeDate(TimeSpan.FromDays(1)).WaitFor("Day2", seconds: 16).Tap("Day2").Wait(seconds: 1);

        Assert.Equal(game.Content.DailyRewards[1].RewardAmount, game.SavedGems);
    }

    private static DailyRewardState[] Days(TestGame game) =>
        [.. game.Model.Progress.DailyRewardStates.Select(state => (DailyRewardState)state)];
}
