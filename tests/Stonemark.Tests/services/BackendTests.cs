/*
 * Runs the backend's start-up in a simulated game: the dependency check, the sign-in and the steps
 * after it, up to the remote configuration. Several tests make one step fail through
 * FakeService.Of and then read ManagerReady, RemoteConfig and the recorded events to see how far
 * the chain went. The rest cover ids, secrets in the log, deep links and email accounts.
 * ListenForIds and Run turn callbacks into values that can be compared; both settle the game
 * themselves, so work that is waiting finishes inside them.
 */
using System.Text.Json;

namespace Stonemark.Tests;

public sealed class BackendTests
{
    private const string Email = "rune@example.org";
    private const string Password = "standing-stone";

    private static FirebaseResolver Resolver =>
        FirebaseManager.Instance.FirebaseResolver ?? throw new InvalidOperationException();

    [Fact]
    public void Every_id_is_published_in_each_run_lasts_across_runs_and_no_token_is_logged()
    {
        using var game = ServicesGame.Start();
        // Has to come before anything settles, because the ids are published during start-up. The
        // restart needs new subscriptions for the same reason.
        var first = ListenForIds(game);
        game.Restart();
        var second = ListenForIds(game);

        Assert.Equal(5, first.Values.Distinct().Count());
        Assert.Equal(first.OrderBy(id => id.Key), second.OrderBy(id => id.Key));
        Assert.Equal(first["user"], FirebaseManager.Instance.UserId);
        Assert.Equal(first["user"], game.Analytics.UserId);
        Assert.Equal("Production", game.Analytics.UserProperties["app_mode"]);
        Assert.DoesNotContain(game.LogLines, line => line.Contains(first["push"]) || line.Contains(first["installation"]));
    }

    [Fact]
    public void The_services_are_given_the_keys_in_the_settings_and_no_key_or_token_is_logged()
    {
        List<object?> given = [];
        using var game = TestGame.Launch(Saves.FirstLaunch, new()
        {
            EditSettings = json => json
                .Replace("\"DeveloperKey\": \"local", "\"DeveloperKey\": \"secret-attribution")
                .Replace("\"AppKey\": \"local", "\"AppKey\": \"secret-adverts")
                .Replace("-key\"", "-secret-key\""),
            ReplaceServices = real => real with
            {
                Adverts = FakeService.Of(real.Adverts, nameof(IAdMediation.Initialize), Keep),
                Attribution = FakeService.Of(real.Attribution, nameof(IAttributionService.Initialize), Keep),
            },
        });
        // Each frame now covers 0.05 seconds, so the long tutorial takes fewer frames to play.
        game.FrameSeconds = 0.05;
        game.WaitFor("Consent/Accept").Tap("Consent/Accept");
        new TutorialPlayer(game).PlayUntil(() => game.Route == ERoute.HomeBattle);

        var save = game.Services.Settings.Save;
        // The ids are read from disk below, past the platform's own file layer, so pending writes
        // have to be flushed first.
        game.Application.Platform.Files.Flush();
        var ids = JsonSerializer.Deserialize<Dictionary<string, string>>(
            File.ReadAllText(Path.Combine(game.DataFolder, "local-services", "ids.json"))) ?? [];
        var tokens = ids.Where(id => id.Key.EndsWith("Token", StringComparison.Ordinal) || id.Key.EndsWith("Secret", StringComparison.Ordinal));
        string[] secrets =
        [
            "secret-", "Bearer ", Convert.ToBase64String(save.Key), Convert.ToBase64String(save.IV),
            .. tokens.Select(token => token.Value),
        ];
        Assert.Equal(["secret-adverts", "secret-attribution", "stonemark"], given);
        // Guards the check below: if the ids were renamed, the filter would find no tokens and the
        // search of the log would prove nothing.
        Assert.Equal(["installationToken", "pushToken", "rewardServiceSecret"], tokens.Select(token => token.Key).Order());
        Assert.All(
            game.Host.Recorded.Log,
            entry => Assert.DoesNotContain(secrets, secret => entry.Message.Contains(secret, StringComparison.Ordinal)));

        // Records what each Initialize was given. The services are called in a fixed order,
        // adverts first, so the list can be compared as a whole.
        object? Keep(object?[] arguments)
        {
            given.AddRange(arguments);
            return null;
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_failed_dependency_check_keeps_the_backend_shut_but_adverts_still_load(bool checkItselfFails)
    {
        // The check can fail in two ways, by throwing or by reporting that the dependencies are
        // unavailable, and both must end the same.
        var check = checkItselfFails
            ? Task.FromException<DependencyStatus>(new IOException())
            : Task.FromResult(DependencyStatus.Unavailable);
        using var game = ServicesGame.Start(real =>
            real with { Backend = FakeService.Of(real.Backend, nameof(IBackendApp.CheckAndFixDependenciesAsync), _ => check) });

        game.Settle();

        Assert.False(FirebaseManager.Instance.ManagerReady);
        Assert.Empty(game.Analytics.Events);
        Assert.Contains("LogEvent firebaseEnabled False", game.LogLines);
        // Adverts do not wait for the backend, so they load although it stays shut.
        Assert.Equal(AdsState.Available, ADSControlSystem.Instance.AdsState);
    }

    [Fact]
    public void After_a_failed_sign_in_the_device_stands_for_the_user_and_the_chain_goes_on()
    {
        var refusal = Task.FromException<BackendUser>(new IOException());
        using var game = ServicesGame.Start(real =>
            real with { Auth = FakeService.Of(real.Auth, nameof(IAuthService.SignInAnonymouslyAsync), _ => refusal) });

        game.Settle();

        Assert.True(FirebaseManager.Instance.ManagerReady);
        Assert.Equal(Device.UniqueIdentifier, game.Analytics.UserId);
        // The remote configuration comes later in the chain than the sign-in, so its presence
        // shows that the chain went on.
        Assert.NotNull(FirebaseManager.Instance.RemoteConfig);
    }

    [Fact]
    public void An_error_while_finishing_the_start_up_still_leaves_the_backend_ready()
    {
        using var game = ServicesGame.Start(real => real with
        {
            CrashReports = FakeService.Of(real.CrashReports, nameof(ICrashReports.SetUserId), _ => throw new IOException()),
        });

        // The exception comes out while the game is being stepped and would fail the test if it
        // were not expected here.
        game.Expect<IOException>(() => game.Settle());

        Assert.True(FirebaseManager.Instance.ManagerReady);
        // Still null, so the start-up broke off before this step even though the manager counts as
        // ready.
        Assert.Null(FirebaseManager.Instance.RemoteConfig);
    }

    [Fact]
    public void A_deep_link_is_stored_and_reported_as_it_came()
    {
        // The escaped space and the capital letter would reveal any decoding or change of case on
        // the way.
        const string link = "https://example.org/a%20b?Gift=1";
        EventHandler<string>? handler = null;
        using var game = ServicesGame.Start(real => real with
        {
            Backend = FakeService.Of(
                real.Backend, nameof(IBackendApp.DeepLinkReceived), args => handler = args[0] as EventHandler<string>),
        }).Settle();

        handler?.Invoke(null, link);

        Assert.Equal(link, Preferences.GetString("DynamicLink"));
        Assert.Equal(link, game.Analytics.Named("DynamicLinkReceived").Single()["dynamicLink"]);
    }

    [Fact]
    public void An_email_account_lasts_needs_its_password_and_leaves_it_nowhere()
    {
        using var game = ServicesGame.Start().Settle();
        Assert.Equal(Email, Run(game, (done, fail) => Resolver.SignUp(Email, Password, done, fail)));
        // The address was taken by the sign-up just before, so a second account is refused.
        Assert.Equal("failed", Run(game, (done, fail) => Resolver.CreateFirebaseAccount(Email, Password, done, fail)));
        Assert.DoesNotContain(game.LogLines, line => line.Contains(Password));

        // The account must come back from storage, since the restart discards what was held in
        // memory.
        game.Restart();
        game.Settle();
        Assert.Equal("failed", Run(game, (done, fail) => Resolver.SignIn(Email, "another-stone", done, fail)));
        Assert.Equal("failed", Run(game, (done, fail) => Resolver.SendRecoverPasswordEmail("no@example.org", done, fail)));
        var token = Run(game, (done, fail) => Resolver.SignIn(Email, Password, done, fail));

        Assert.Matches("^[0-9a-f]{32}$", token);
        // The same callback is passed for both outcomes, so the text is what tells success from
        // failure: the address here, an error message after signing out.
        Assert.Equal(Email, Run(game, (done, _) => Resolver.SendVerificationEmail(done, done)));
        Assert.DoesNotContain(game.LogLines, line => line.Contains(Password) || line.Contains(token));
        Assert.DoesNotContain(Password, Platform.Current.Files.ReadText("local-services/accounts.json"));

        Resolver.SignOut(null, null);
        game.Settle();
        Assert.Equal("FirebaseUser is null", Run(game, (done, _) => Resolver.SendVerificationEmail(null, done)));
    }

    /// <summary>
    /// Subscribes to the five id events, lets start-up run and returns what arrived. Dictionary.Add
    /// throws on a key it already holds, so an id that was published twice in one run would not
    /// pass unnoticed.
    /// </summary>
    private static Dictionary<string, string> ListenForIds(ServicesGame game)
    {
        var ids = new Dictionary<string, string>();
        FirebaseManager.Instance.OnUserUdpate += user => ids.Add("user", user?.UserId ?? "");
        FirebaseManager.Instance.OnInstallationTokenUpdate += token => ids.Add("installation", token);
        AppsFlyerManager.Instance.OnIdUpdate += id => ids.Add("attribution", id ?? "");
        ADSControlSystem.Instance.OnAdvertisingIdUpdate += id => ids.Add("advertising", id);
        NotificationsManager.Instance.OnNotificationsTokenUpdate += token => ids.Add("push", token);
        game.Settle();
        return ids;
    }

    /// <summary>
    /// Runs an account routine to its end and returns its one outcome: the text given to the
    /// success callback, or "failed" whatever the exception was. Single fails the test if the
    /// routine reports nothing or reports more than once.
    /// </summary>
    private static string Run(ServicesGame game, Func<Action<string>, Action<AggregateException?>, IEnumerable<Wait>> flow)
    {
        var outcomes = new List<string>();
        FirebaseManager.Instance.StartRoutine(flow(outcomes.Add, _ => outcomes.Add("failed")));
        game.Settle();
        return Assert.Single(outcomes);
    }
}
