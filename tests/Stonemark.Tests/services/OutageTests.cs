/*
 * Breaks one outside service, stored file or address at a time and checks that a new player still
 * gets through a first battle. Outages maps a name to launch options holding one fault, and the
 * theory launches a fresh game with each, accepts no excuse for a stall, and reads the save.
 */
namespace Stonemark.Tests;

public sealed class OutageTests
{
    /// <summary>
    /// Faults come in several kinds: a faulted task, a throw inside the call, a load that never
    /// answers, a broken JSON file, a file where a folder belongs and the reverse, and a host under
    /// .invalid, which never resolves.
    /// </summary>
    private static readonly Dictionary<string, GameOptions> Outages = new()
    {
        ["dependency check"] = Replacing(real => real with
        {
            Backend = Failing<IBackendApp, DependencyStatus>(real.Backend, nameof(IBackendApp.CheckAndFixDependenciesAsync)),
        }),
        ["sign-in"] = Replacing(real => real with
        {
            Auth = Failing<IAuthService, BackendUser>(real.Auth, nameof(IAuthService.SignInAnonymouslyAsync)),
        }),
        ["advert service"] = Replacing(real => real with
        {
            Adverts = FakeService.Of(real.Adverts, nameof(IAdMediation.Initialize), _ => throw new IOException()),
        }),
        ["advert load"] = Replacing(real => real with
        {
            Adverts = FakeService.Of(real.Adverts, nameof(IAdMediation.LoadRewardedVideo), _ => null),
        }),
        ["remote configuration"] = new() { Prepare = files => files.WriteText("remote-config.json", "{") },
        ["state folder"] = new() { Prepare = files => files.WriteText("local-services", "a file in the folder's way") },
        ["analytics file"] = new() { Prepare = files => files.WriteText("analytics.jsonl/in-the-way", "") },
        ["web service"] = new() { EditSettings = json => json.Replace("127.0.0.1", "unreachable.invalid") },
    };

    public static TheoryData<string> Failures => [.. Outages.Keys];

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_new_player_gets_through_a_battle_whatever_fails(string failure)
    {
        using var game = TestGame.Launch(Saves.FirstLaunch, Outages[failure]);
        game.FrameSeconds = 0.05;
        game.WaitFor("Consent/Accept");

        new TutorialPlayer(game).PlayUntil(() => game.Route == ERoute.HomeBattle);
        game.Wait(seconds: 1);

        Assert.Equal(1, game.Saved.Progress.GamesPlayed);
    }

    private static GameOptions Replacing(Func<OutsideServices, OutsideServices> replace) => new() { ReplaceServices = replace };

    /// <summary>
    /// The call returns normally and its task carries the failure. TResult has to match the real
    /// method's result type, since the proxy casts what it returns: a Task&lt;BackendUser&gt; for
    /// the sign-in.
    /// </summary>
    private static T Failing<T, TResult>(T real, string call)
        where T : class => FakeService.Of(real, call, _ => Task.FromException<TResult>(new IOException()));
}
