/*
 * Plays whole battles through a simulated game to check what interrupts them: the review prompt,
 * an advert and a missing network. Each test starts from a save, drives the game by taps and
 * waits, and then reads the battle clock, the visible buttons or the saved coins.
 */
using static Stonemark.Tests.BattlePlay;

namespace Stonemark.Tests;

public sealed class GameManagerTests
{
    /// <summary>
    /// Looked up on each use, so it follows whichever battle manager is current.
    /// </summary>
    private static TimeSystem BattleClock => GameplayManager.Instance.timeSystem;

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void A_review_is_asked_for_two_seconds_after_the_third_result_only(int battle, bool isAsked)
    {
        // The save holds one game fewer and this loss adds the last: for battle 3, two are saved
        // and the result is the third.
        using var game = InBattle(Saves.AfterTutorial.WithGamesPlayed(battle - 1)).LoseWith(coins: 0);

        game.Tap("ResultPopup/Collect").Wait(seconds: 1.9);
        Assert.False(game.IsVisible("ReviewPopup/Yes"));

        // 1.9 seconds fell just short of the two-second delay; one more makes 2.9, well past it.
        game.Wait(seconds: 1);
        Assert.Equal(isAsked, game.CanTap("ReviewPopup/Yes"));
    }

    [Fact]
    public void The_review_prompt_holds_a_battle_that_was_begun_before_it_came()
    {
        using var game = InBattle(Saves.AfterTutorial.WithGamesPlayed(2)).LoseWith(coins: 0);
        game.Tap("ResultPopup/Collect");
        Assert.False(game.EnterBattle().IsVisible("ReviewPopup/Yes") || BattleClock.IsPaused);

        game.WaitFor("ReviewPopup/Close");

        Assert.True(BattleClock.IsPaused);
    }

    [Fact]
    public void An_advert_holds_the_battle_and_its_music_until_it_closes()
    {
        using var game = InBattle(Saves.AfterTutorial);
        // Taken before the advert opens, so the same looping sound is checked while held and after
        // release.
        var music = game.Host.Audio.Played.Last(sound => sound.Loops);

        game.WaitFor("TimeBooster").Tap("TimeBooster").Wait(seconds: 1);
        Assert.Equal((true, true), (BattleClock.IsPaused, music.IsPaused));

        game.Tap("Advert/Close").Wait(seconds: 0.2);
        Assert.Equal((false, false), (BattleClock.IsPaused, music.IsPaused));
    }

    [Fact]
    public void Without_a_network_the_host_is_never_ready_and_the_game_is_played_all_the_same()
    {
        var offline = new GameOptions { AdjustPlatform = platform => platform with { IsNetworkReachable = () => false } };
        using var game = InBattle(Saves.AfterTutorial.AtAscension(1), offline).LoseWith(coins: 40);

        game.Tap("ResultPopup/Collect").Wait(seconds: 2);

        // The 40 coins are saved even though the manager never reports ready.
        Assert.Equal((false, 40), (GameManager.Instance.IsManagerReady(), game.SavedCoins));
    }
}
