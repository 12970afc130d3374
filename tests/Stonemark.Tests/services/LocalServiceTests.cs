namespace Stonemark.Tests;

public sealed class LocalServiceTests
{
    private const string Email = "rune@example.org";

    private static readonly Dictionary<string, object> Defaults = new() { ["testName"] = "DefaultValue" };

    /// <summary>Each asks a local service for something, and is told of every answer, success or failure.</summary>
    private static readonly Dictionary<string, Action<OutsideServices, Action>> Calls = new()
    {
        ["dependency check"] = (services, answered) => When(services.Backend.CheckAndFixDependenciesAsync(), answered),
        ["installation token"] = (services, answered) => When(services.Backend.GetInstallationTokenAsync(true), answered),
        ["anonymous sign-in"] = (services, answered) => When(services.Auth.SignInAnonymouslyAsync(), answered),
        ["sign-in"] = (services, answered) => When(services.Auth.SignInAsync(Email, "standing-stone"), answered),
        ["new account"] = (services, answered) => When(services.Auth.CreateUserAsync(Email, "standing-stone"), answered),
        ["verification e-mail"] = (services, answered) =>
            When(services.Auth.SendVerificationEmailAsync(new BackendUser("rune", Email)), answered),
        ["password reset"] = (services, answered) => When(services.Auth.SendPasswordResetEmailAsync(Email), answered),
        ["id token"] = (services, answered) => When(services.Auth.GetIdTokenAsync(new BackendUser("rune"), true), answered),
        ["sign-out"] = (services, answered) =>
        {
            // The handler goes on before the call, as in the event cases below, so that an event
            // raised inside the call itself would be counted and fail the test.
            services.Auth.StateChanged += (_, _) => answered();
            services.Auth.SignOut();
        },
        ["configuration defaults"] = (services, answered) => When(services.RemoteConfig.SetDefaultsAsync(Defaults), answered),
        ["configuration fetch"] = (services, answered) => When(services.RemoteConfig.FetchAsync(TimeSpan.Zero), answered),
        ["configuration activation"] = (services, answered) => When(services.RemoteConfig.ActivateAsync(), answered),
        ["push token"] = (services, answered) => When(services.Messaging.GetTokenAsync(), answered),
        ["messaging permission"] = (services, answered) => When(services.Messaging.RequestPermissionAsync(), answered),
        ["notification permission"] = (services, answered) => When(services.Notifications.RequestPermissionAsync(), answered),
        ["system permission"] = (services, answered) =>
            services.Android.RequestPermission("android.permission.POST_NOTIFICATIONS", answered),
        ["review request"] = (services, answered) => When(services.Review.RequestReviewFlowAsync(), answered),
        ["review launch"] = (services, answered) => When(services.Review.LaunchReviewFlowAsync(new ReviewTicket("1")), answered),
        ["advert service start"] = (services, answered) =>
        {
            services.Adverts.InitializationCompleted += answered;
            services.Adverts.Initialize("key");
        },
        ["advert load"] = (services, answered) =>
        {
            // Either outcome counts as an answer, for the rule is about when the reply comes and
            // not whether the load succeeds.
            services.Adverts.Ready += _ => answered();
            services.Adverts.LoadFailed += _ => answered();
            services.Adverts.LoadRewardedVideo();
        },
        ["advert show"] = (services, answered) =>
        {
            // Nothing is loaded first in this case, so a refusal has to count as well as an
            // opening.
            services.Adverts.Opened += _ => answered();
            services.Adverts.ShowFailed += (_, _) => answered();
            services.Adverts.ShowRewardedVideo();
        },
    };

    /// <summary>
    /// The theory passes names rather than the actions themselves, so each case shows up under a
    /// readable name and looks its action up again in Calls.
    /// </summary>
    public static TheoryData<string> CallNames => [.. Calls.Keys];

    [Theory]
    [MemberData(nameof(CallNames))]
    public void An_answer_comes_on_a_later_frame_never_inside_the_call(string call)
    {
        OutsideServices? local = null;
        // The callback returns the services unchanged; it is there to get hold of the very set
        // that this game runs on.
        using var game = ServicesGame.Start(real => local = real);
        var answers = 0;

        Calls[call](local ?? throw new InvalidOperationException(), () => answers++);

        // No frame runs between the call and this check, so a count above zero means that the
        // service answered synchronously.
        Assert.Equal(0, answers);
        game.Settle();
        // Some requests answer through events, which may be raised more than once, so the count is
        // held to be above zero and not exactly one.
        Assert.NotEqual(0, answers);
    }

    // A task that has already ended runs this continuation at once, inside the call that returned it.
    private static void When(Task task, Action answered) =>
        task.ContinueWith(_ => answered(), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
}
