/*
 * Plays through the prompts that interrupt the game: consent at first launch, then the review
 * popup and the feedback popup that follows a no. The tests tap buttons and check the analytics
 * events, the links opened and whether the battle's clock is paused. Prompted brings a player past
 * the tutorial to an open review popup, and Store plays a store whose two steps can each be made
 * to fail.
 */
using static Stonemark.Tests.BattlePlay;

namespace Stonemark.Tests;

public sealed class PromptTests
{
    [Fact]
    public void A_new_player_is_asked_for_consent_once_and_can_read_both_pages_first()
    {
        using var game = TestGame.Launch(Saves.FirstLaunch);

        game.WaitFor("Consent/Accept").Tap("Consent/Privacy").Tap("Consent/Terms").Wait(seconds: 10);
        Assert.Equal(["/privacy-policy", "/terms-of-service"], game.Host.Recorded.OpenedLinks.Select(link => link.AbsolutePath));
        // Reading the pages is no answer: even ten seconds later the game has not moved on.
        Assert.Equal(ERoute.Bootstrap, game.Route);

        // The first launch ended without an answer, so the prompt must come again. After the
        // Accept, the next restart must pass without it.
        game.Restart().WaitFor("Consent/Accept").Tap("Consent/Accept").WaitUntil(() => game.IsVisible(TutorialPlayer.Hand));
        Assert.False(game.IsVisible("TrackingConsent/Tablet"));
        game.RestartPastSplash();

        Assert.Equal(
            ["AdProviderInitialized", "RemoteConfigReceived", "RemoteConfigReceived"],
            game.Events.Select(sent => sent.Name)
                .Where(name => name is "AdProviderInitialized" or "RemoteConfigReceived").Take(3));
        // ConsentOpen stands twice, once for each launch before the answer; a third would mean
        // that the accepted consent was forgotten.
        string[] consent =
            ["ConsentOpen", "OpenPrivacyPolicy", "OpenTermsOfService", "ConsentOpen", "ConsentClose", "ConsentGiven"];
        Assert.Equal(consent, game.Events.Select(sent => sent.Name).Where(consent.Contains));
        Assert.Equal(
            ["timestamp", "deviceId", "notificationsEnabled", "gameVersionId", "ascensionCurrentId", "testName", "testVariant"],
            game.Events.Single(sent => sent.Name == "ConsentGiven").Parameters.Select(parameter => parameter.Key));
    }

    [Fact]
    public void A_no_leads_to_the_feedback_form_even_if_a_yes_follows_while_it_closes()
    {
        using var game = Prompted();

        game.Tap("ReviewPopup/No");
        // Calls the popup's handler directly, since this late yes arrives while the popup is
        // closing. The first answer must hold: no positive event, and the feedback form as the
        // sole link opened.
        game.Find("Review").Get<StoreReviewUI>().CloseAndTriggerReviewPopup(true);
        game.Wait(seconds: 0.5).Tap("FeedbackPopup/Send").Wait(seconds: 0.5);

        Assert.Equal(
            ["ReviewOpen", "ReviewClose", "ReviewNegative", "FeedbackOpen", "FeedbackClose", "FeedbackGiven"],
            game.Events.Select(sent => sent.Name).Where(name => name.StartsWith("Review") || name.StartsWith("Feedback")));
        Assert.Matches(@"/feedback\?form=review&entry\.1249296718=.+", Assert.Single(game.Host.Recorded.OpenedLinks).AbsoluteUri);
    }

    /// <summary>
    /// With a store, a failed request never reaches the launch, so it counts 0 launches and opens
    /// the listing. A failed launch counts 1 and opens it too; if both work, the listing stays
    /// closed.
    /// </summary>
    [Theory]
    [InlineData(null, null, 0, 1)]
    [InlineData(false, false, 0, 1)]
    [InlineData(true, false, 1, 1)]
    [InlineData(true, true, 1, 0)]
    public void A_yes_opens_the_listing_only_when_the_stores_review_fails(
        bool? requestWorks, bool? launchWorks, int launches, int listings)
    {
        // A row that names no store plays on the local one, and a desktop has no store to review in.
        var store = requestWorks is { } works ? new Store(works, launchWorks == true) : null;
        using var game = Prompted(store is null ? null : new() { ReplaceServices = real => real with { Review = store } });

        game.Tap("ReviewPopup/Yes").Wait(seconds: 1);

        Assert.Equal(launches, store?.Launches ?? 0);
        Assert.Equal(
            Enumerable.Repeat("/listing?id=stonemark", listings),
            game.Host.Recorded.OpenedLinks.Select(link => link.PathAndQuery));
    }

    [Theory]
    [InlineData("ReviewPopup/Close")]
    [InlineData("ReviewPopup/Yes")]
    [InlineData("ReviewPopup/No", "FeedbackPopup/Close")]
    [InlineData("ReviewPopup/No", "FeedbackPopup/Send")]
    public void The_battle_stays_paused_until_the_last_prompt_has_closed(params string[] taps)
    {
        using var game = Prompted(duringBattle: true);
        var clock = GameplayManager.Instance.timeSystem;

        foreach (var button in taps)
        {
            // Checked before each tap, and so also between the review popup and the feedback
            // popup, where the pause must not lapse.
            Assert.True(clock.IsPaused);
            // Coming back from the background must not resume the clock while a prompt is open.
            game.Minimise().Restore();
            Assert.True(clock.IsPaused);
            game.Tap(button).Wait(seconds: 0.5);
        }

        Assert.False(clock.IsPaused);
    }

    [Theory]
    [InlineData("ReviewPopup/Close")]
    [InlineData("ReviewPopup/Yes")]
    [InlineData("ReviewPopup/No", "FeedbackPopup/Close")]
    [InlineData("ReviewPopup/No", "FeedbackPopup/Send")]
    public void A_battle_the_player_paused_stays_paused_behind_its_popup_whatever_the_prompt_is_answered(
        params string[] taps)
    {
        // Two games played and a third lost here; the prompt then comes by itself in the next
        // battle, after the player has paused it.
        using var game = InBattle(Saves.AfterTutorial.WithGamesPlayed(2)).LoseWith(coins: 0);
        game.Tap("ResultPopup/Collect");
        game.EnterBattle().Pause().WaitFor("ReviewPopup/Close").Wait(seconds: 0.5);

        foreach (var button in taps)
        {
            game.Tap(button).Wait(seconds: 0.5);
        }

        // The pause has two holders, the player's popup and the prompt. Closing the prompt may
        // release its own hold alone, so the clock stays stopped and Resume can be tapped.
        Assert.Equal((true, true), (GameplayManager.Instance.timeSystem.IsPaused, game.CanTap("PausePopup/Resume")));
        game.Tap("PausePopup/Resume").Wait(seconds: 0.5);
        Assert.False(GameplayManager.Instance.timeSystem.IsPaused);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_battle_held_by_the_reward_portal_stays_held_when_a_prompt_over_the_portal_closes(bool whileChecking)
    {
        // The portal and the prompt both hold the battle, and the two cases differ in which does
        // so first. Closing the prompt must leave the portal's hold in place either way.
        using var visit = PortalVisit.Start();
        visit.Game.EnterBattle().WaitFor("OpenPortal");
        if (whileChecking)
        {
            // The prompt comes while the portal still checks the connection, and holds the battle before the portal can.
            var answer = visit.Network.Hold("/ping");
            visit.Game.Tap("OpenPortal").Wait(seconds: 0.5);
            StoreReviewManager.Instance.PromptRateAndReview();
            // Lets the held check succeed, so the portal opens under a prompt that is already
            // there.
            answer("ok");
            visit.Game.Await(() => visit.IsOpen);
        }
        else
        {
            visit.Open();
            StoreReviewManager.Instance.PromptRateAndReview();
        }

        visit.Game.Wait(seconds: 0.5).Tap("ReviewPopup/Close").Wait(seconds: 0.5);

        Assert.Equal((true, true), (visit.IsOpen, GameplayManager.Instance.timeSystem.IsPaused));
    }

    /// <summary>
    /// Waits four seconds for the launch to pass, starts a battle first if asked to, and then
    /// prompts. The last half second gives the popup time to open before a test taps it.
    /// </summary>
    private static TestGame Prompted(GameOptions? options = null, bool duringBattle = false)
    {
        var game = TestGame.Launch(Saves.AfterTutorial, options);
        game.Wait(seconds: 4);
        if (duringBattle)
        {
            GameplayManager.Instance.StartGame();
        }

        StoreReviewManager.Instance.PromptRateAndReview();
        game.Wait(seconds: 0.5);
        return game;
    }

    private sealed class Store(bool requestWorks, bool launchWorks) : IInAppReview
    {
        public int Launches { get; private set; }

        public Task<ReviewTicket> RequestReviewFlowAsync() =>
            requestWorks ? Task.FromResult(new ReviewTicket("1")) : Task.FromException<ReviewTicket>(new IOException());

        public Task LaunchReviewFlowAsync(ReviewTicket ticket)
        {
            // Counted before the outcome is decided, so a launch that fails still counts as an
            // attempt.
            Launches++;
            return launchWorks ? Task.CompletedTask : Task.FromException(new IOException());
        }
    }
}
