/*
 * Shows rewarded adverts through ADSControlSystem in a simulated game and checks which callbacks
 * reach the caller, and in what order. Show turns each callback into a word in the shared list,
 * and game.Wait or Settle moves time on between the checks. Failures come from FlakyAdverts, whose
 * shows fail and whose loads can be made to, or from a FakeService that replaces a single method.
 * Most checks compare the whole list, so an extra or repeated callback fails the test as surely as
 * a missing one.
 */
using Stonemark.LocalServices;
using Stonemark.Scenes;
using static Stonemark.Scenes.Buttons;
using static Stonemark.Scenes.Layouts;
using static Stonemark.Scenes.Screens;
using static Stonemark.Scenes.Texts;

namespace Stonemark.Tests;

public sealed class AdvertTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the list starts empty. Listener
    /// writes to it too, which lets one comparison cover the order of advert callbacks and scene
    /// messages.
    /// </summary>
    private readonly List<string> calls = [];

    private static ADSControlSystem Adverts => ADSControlSystem.Instance;

    [Fact]
    public void Watching_the_advert_out_rewards_then_closes_and_loads_the_next()
    {
        using var game = ServicesGame.Start().Settle();
        // Start-up has already sent events; clearing them lets the later checks compare the whole
        // list and pick the impression by its position.
        game.Analytics.Events.Clear();
        Adverts.SetAdAnalyticParameters([new AnalyticsParameterString("placement", "GameEnd")]);

        Show();
        // The advert is still running at 4.8 seconds, so the reward must not have been given yet.
        game.Wait(seconds: 4.8);
        Assert.Equal(["start", "opened"], calls);
        game.Settle();

        Assert.Equal(["start", "opened", "rewarded", "finish", "closed True"], calls);
        Assert.Equal(AdsState.Available, Adverts.AdsState);
        // Each event is reduced to its name and first key, which shows that the placement set
        // above leads the parameters of the start and reward events.
        Assert.Equal(
            ["AdStarted placement", "ad_impression ad_network", "AdRewardGranted placement", "AdClosed adPlatform"],
            game.Analytics.Events.Select(sent => $"{sent.Name} {sent.Keys.First()}"));
        Assert.Equal(["ad_network", "ad_unit_name", "value", "currency"], game.Analytics.Events[1].Keys);
    }

    [Fact]
    public void Closing_the_advert_early_grants_nothing()
    {
        using var game = ServicesGame.Start().Settle();

        Show();
        // The tap on the card counts as a click and does not close the advert. The last wait
        // outlasts a full advert, so a reward that came late would still be caught.
        game.Wait(seconds: 1).Tap("Advert/Card").Tap("Advert/Close").Wait(seconds: 6);

        Assert.Equal(["start", "opened", "finish", "closed False"], calls);
        Assert.Contains("AdClicked", game.Analytics.Names);
        Assert.False(game.IsVisible("Advert"));
    }

    [Fact]
    public void The_game_hears_of_focus_changes_only_after_the_advert_has_closed()
    {
        using var game = ServicesGame.Start().Settle();
        Scene.Current.Add(new SceneObject("Listener").With(new Listener(calls)));

        Show();
        // None of these changes may reach the listener while the advert is open. Afterwards it
        // hears just the final state, "focus False": the minimise and restore have cancelled out,
        // and the back press is not passed on.
        game.Minimise().Restore().PressBack().LoseFocus().Wait(seconds: 6);

        Assert.Equal(["start", "opened", "rewarded", "finish", "closed True", "focus False"], calls);
    }

    [Fact]
    public void Switching_windows_does_not_resume_the_battle_behind_an_advert()
    {
        using var game = TestGame.Launch(Saves.AfterTutorial);
        game.Wait(seconds: 4);
        GameplayManager.Instance.StartGame();
        var clock = GameplayManager.Instance.timeSystem;

        Show();
        game.Minimise().Restore().Wait(seconds: 1);
        // One second in, the advert is still open, so the return of the window must not start the
        // battle clock again.
        Assert.True(clock.IsPaused);
        // The battle's own buttons lie beneath the advert and must not accept taps, which leaves
        // the advert's two.
        Assert.Equal([game.PositionOf("Advert/Close"), game.PositionOf("Advert/Card")], game.LiveButtons);

        game.Wait(seconds: 5);
        Assert.False(clock.IsPaused);
    }

    [Fact]
    public void A_ticket_pays_in_place_of_an_advert()
    {
        using var game = ServicesGame.Start().Settle();
        GameDataStore.CollectConsumable(ConsumableType.Ads, 1);
        // Subscribing after Settle keeps the state changes of start-up out of the list.
        AdsSystemEvents.OnAdsStateChange.Add(state => calls.Add($"{state}"));

        Show();

        // No frame runs after Show, so the ticket pays within the call. "start", "opened" and
        // "finish" are absent because no advert reaches the screen.
        Assert.Equal(["rewarded", "closed True", "Available"], calls);
        Assert.False(GameDataStore.HasConsumable(ConsumableType.Ads));
        Assert.Equal("Ads", game.Analytics.Named("ConsumableItemSink").Single()["consumableType"]);
    }

    [Fact]
    public void With_nothing_loaded_a_show_closes_inside_the_call()
    {
        using var game = ServicesGame.Start(new FlakyAdverts { LoadsFail = true }.InPlace).Settle();

        Show();

        // No frame has run since Show, so these came from inside the call. Neither "opened" nor
        // "failed" is heard, which makes "closed False" the only answer the caller gets through
        // its own callbacks.
        Assert.Equal(["start", "finish", "closed False"], calls);
        Assert.Equal(AdsState.Loading, Adverts.AdsState);
    }

    [Fact]
    public void A_failing_load_is_retried_five_times_and_again_on_return_from_the_background()
    {
        var service = new FlakyAdverts { LoadsFail = true };
        using var game = ServicesGame.Start(service.InPlace);

        // Twenty seconds outlast the retries: the first load and five more make six failures,
        // after which the state settles on NotAvailable.
        game.Wait(seconds: 20);
        Assert.Equal((6, AdsState.NotAvailable), (service.FailedLoads, Adverts.AdsState));

        service.LoadsFail = false;
        // Coming back from the background starts a new load, which succeeds now that the service
        // has recovered.
        game.Minimise().Restore();
        Assert.Equal(AdsState.Available, Adverts.AdsState);
    }

    [Fact]
    public void A_failed_show_tells_the_caller_and_uses_up_one_retry()
    {
        var service = new FlakyAdverts();
        using var game = ServicesGame.Start(service.InPlace).Settle();
        // Set after Settle so that the first advert is loaded and can be shown; the loads that
        // follow the failed show are the ones that fail.
        service.LoadsFail = true;

        Show();
        game.Wait(seconds: 20);

        Assert.Equal(["start", "failed", "finish", "closed False"], calls);
        // A load that keeps failing from the start fails six times, as the test above shows. Here
        // the failed show has taken one of those tries, which leaves five.
        Assert.Equal(5, service.FailedLoads);
        Assert.Contains("AdRewardedShowFailed", game.Analytics.Names);
    }

    [Fact]
    public void Each_failed_start_of_the_service_is_logged_as_a_warning_with_its_cause()
    {
        var attempts = 0;
        using var game = ServicesGame.Start(real => real with
        {
            Adverts = FakeService.Of(real.Adverts, nameof(IAdMediation.SetConsent), _ =>
            {
                attempts++;
                throw new IOException("No network.");
            }),
        });

        // Nine seconds take in the first attempt and the one five seconds later, but not a third
        // at about ten.
        game.Wait(seconds: 9);

        Assert.Equal(2, attempts);
        Assert.Equal(
            attempts,
            game.Host.Recorded.Log.Count(entry => entry.Level == LogLevel.Warning && entry.Message.Contains("No network.")));
    }

    [Fact]
    public void A_service_that_cannot_start_is_tried_every_five_seconds_and_then_heard_once()
    {
        var attempts = 0;
        using var game = ServicesGame.Start(real => real with
        {
            Adverts = FakeService.Of(
                real.Adverts, nameof(IAdMediation.SetConsent), _ => ++attempts < 3 ? throw new IOException() : null),
        });

        game.Wait(seconds: 9);
        // IsSystemReady is already true while the provider has yet to start, so AdsState is the
        // one to ask whether adverts can be had.
        Assert.Equal((2, AdsState.NotReady, true), (attempts, Adverts.AdsState, Adverts.IsSystemReady()));

        // Eleven seconds in all, enough for the third attempt at about ten to succeed and load an
        // advert.
        game.Wait(seconds: 2);
        Show();
        game.Wait(seconds: 6);
        // A single reward shows that the two failed starts left no extra subscriptions behind,
        // which would have granted it more than once.
        Assert.Single(game.Analytics.Named("AdRewardGranted"));
        Assert.Equal("success", game.Analytics.Named("AdProviderInitialized").Single()["status"]);
    }

    [Fact]
    public void The_portals_tracking_answer_reaches_the_advert_service_only_when_it_changes()
    {
        var consents = new List<object?>();
        using var game = ServicesGame.Start(real => real with
        {
            Adverts = FakeService.Of(real.Adverts, nameof(IAdMediation.SetConsent), arguments =>
            {
                consents.AddRange(arguments);
                return null;
            }),
        }).Settle();

        Adverts.LootwellTrackingAuthorizationCheck(true);
        Adverts.LootwellTrackingAuthorizationCheck(false);
        Adverts.LootwellTrackingAuthorizationCheck(false);

        // Start-up itself calls SetConsent, and that call supplies the true. The first answer
        // repeats it and is not passed on, the second changes it to false, and the third is again
        // a repeat.
        Assert.Equal([true, false], consents);
        Assert.False(Adverts.IsTrackingAuthorized);
    }

    [Fact]
    public void A_provider_that_loads_automatically_reports_each_result_until_it_is_released()
    {
        using var game = ServicesGame.Start().Settle();
        var service = new LocalAdverts(new LastingIds(Platform.Current.Files));
        // A second provider with its own service, beside the one the game started; it reports to
        // the same analytics.
        var provider = new IronSourceAdProvider(service, game.Analytics, Adverts.settings) { useRewardedAdManualLoad = false };

        provider.Initialize();
        game.Settle();
        provider.ShowAdRewarded(null, null, null, null);
        // The show has used up the loaded advert, so the callback first hears false. It stays
        // registered and hears true once the service has loaded the next advert by itself.
        provider.LoadAdRewarded(isLoaded => calls.Add($"loaded {isLoaded}"));
        game.Wait(seconds: 6);
        provider.Deinitialize();
        // A load after Deinitialize must add nothing to either list below, which proves that the
        // provider has let go of the service's events.
        service.LoadRewardedVideo();
        game.Settle();

        Assert.Equal(["loaded False", "loaded True"], calls);
        Assert.Equal(["success", "error", "success"], game.Analytics.Named("AdLoaded").Select(sent => sent["status"]));
    }

    [Fact]
    public void The_developers_bench_shows_an_advert_with_its_clock_stopped()
    {
        using var game = ServicesGame.Start().Settle();
        // The component works on whatever labels and buttons it is given, so the smallest canvas
        // that holds them will do.
        Scene.Current.Add(ScreenCanvas("Bench", CanvasOrder.Screen,
            Heading("").As(out Label log),
            Heading("").As(out Label clock),
            Heading("").As(out Label status),
            Row(Spacing.Wide,
                PlainButton("Load", Tone.Blue, "Load").As(out Button load),
                PlainButton("Watch", Tone.Green, "Watch").As(out Button watch)).At(Anchor.Bottom))
            .With(new AdSystemTest
            {
                logText = log,
                timeCounterText = clock,
                adStatusText = status,
                adLoadButton = load,
                adWatchButton = watch,
            }));

        game.Wait(seconds: 1).Tap("Load").Tap("Watch").Wait(seconds: 6);

        // At least seven seconds have been waited, yet the clock reads 02, because it stands still
        // while the advert plays.
        Assert.Equal(("02", "Available"), (clock.Text, status.Text));
        Assert.StartsWith("[AdSystemTest] InitSubscriptions\n[AdSystemTest] LoadAd\n", log.Text);
        Assert.Contains("[AdSystemTest] ShowAd onAdClosed callback isLoaded true", log.Text);
    }

    /// <summary>
    /// Shows an advert and records its callbacks in calls. Start and finish are subscribed anew on
    /// every call, so a test that called this twice would record both words twice from then on.
    /// </summary>
    private void Show()
    {
        Adverts.OnAdShowStart += () => calls.Add("start");
        Adverts.OnAdShowFinish += () => calls.Add("finish");
        Adverts.ShowAd(
            () => calls.Add("opened"),
            granted => calls.Add($"closed {granted}"),
            () => calls.Add("rewarded"),
            () => calls.Add("failed"));
    }

    /// <summary>
    /// Stands for any game component that hears focus, background and back messages, and writes
    /// each one down as it arrives.
    /// </summary>
    private sealed class Listener(List<string> heard) : Component
    {
        protected override void OnFocusChanged(bool hasFocus) => heard.Add($"focus {hasFocus}");

        protected override void OnBackgroundChanged(bool isInBackground) => heard.Add($"background {isInBackground}");

        protected override void OnFrame()
        {
            if (Input.BackPressed)
            {
                heard.Add("back");
            }
        }
    }

    /// <summary>An advert service whose every show fails, and whose loads can be made to.</summary>
    private sealed class FlakyAdverts : IAdMediation
    {
        private static readonly AdInfo Advert = new("", "ZZ", "flaky", "1", null);

        public event Action? InitializationCompleted;
        public event Action<AdInfo>? Ready;
        public event Action<string>? LoadFailed;
        public event Action<string, AdInfo>? ShowFailed;
        /// <summary>
        /// The fake raises none of the events with empty accessors; they satisfy the interface
        /// without keeping the handlers.
        /// </summary>
        public event Action<AdInfo>? ImpressionDataReady { add { } remove { } }
        public event Action<AdInfo>? Opened { add { } remove { } }
        public event Action<AdInfo>? Closed { add { } remove { } }
        public event Action<string, AdInfo>? Clicked { add { } remove { } }
        public event Action<string, AdInfo>? Rewarded { add { } remove { } }
        public event Action<AdInfo>? Available { add { } remove { } }
        public event Action? Unavailable { add { } remove { } }

        public bool LoadsFail { get; set; }
        public int FailedLoads { get; private set; }
        public bool IsRewardedVideoAvailable { get; private set; }
        public string AdvertiserId => "flaky";

        /// <summary>
        /// Has the shape that ServicesGame.Start expects, so a test can pass the method itself. The
        /// other services stay as they are.
        /// </summary>
        public OutsideServices InPlace(OutsideServices real) => real with { Adverts = this };

        public void SetManualLoad(bool manual) { }
        public void TrackNetworkState(bool track) { }
        public void SetConsent(bool consent) { }
        public void SetApplicationPaused(bool paused) { }
        /// <summary>
        /// The answer is posted rather than raised here, so the caller hears it after its own call
        /// has returned.
        /// </summary>
        public void Initialize(string appKey) => Application.Current.Post(() => InitializationCompleted?.Invoke());

        /// <summary>
        /// LoadsFail is read when the posted action runs, not when the load is requested, so a
        /// change also affects a load that is still waiting.
        /// </summary>
        public void LoadRewardedVideo() => Application.Current.Post(() =>
        {
            IsRewardedVideoAvailable = !LoadsFail;
            if (LoadsFail)
            {
                FailedLoads++;
                LoadFailed?.Invoke("No fill");
            }
            else
            {
                Ready?.Invoke(Advert);
            }
        });

        public void ShowRewardedVideo()
        {
            // Cleared at once, before the failure is heard, so the advert counts as used and a new
            // load is needed.
            IsRewardedVideoAvailable = false;
            Application.Current.Post(() => ShowFailed?.Invoke("Expired", Advert));
        }
    }
}
