/*
 * Builds each account flow from small routines: Step starts one task, waits, and then either calls
 * onFail or runs the next routine, and Report ends the chain by calling the callback.
 * CheckDependencies has to pass first, as it sets the account service that the flows reach through
 * Auth and then raises OnInitialized. AuthStateChanged keeps FirebaseUser in line with the service
 * and passes the user on. Analytics events take a separate path: the LogEvent overloads meet in
 * the one with an array, which turns the parameters into their wire form and adds the common ones.
 */
namespace Stonemark;

/// <summary>Drives the backend's services: the dependency check, accounts, and analytics events on the wire.</summary>
public sealed class FirebaseResolverMobile(OutsideServices services) : FirebaseResolver
{
    private const string DynamicLinkPreference = "DynamicLink";

    private IAuthService? firebaseAuth;
    private bool firebaseEnabled;
    private string? gameSessionUid;

    public override bool FireBaseEnabled => firebaseEnabled;

    public override string? GameSessionUid => gameSessionUid;

    public override OnFirebaseResolverInitialized? OnInitialized { get; set; }

    public override OnFirebaseUserChanged? OnUserChanged { get; set; }

    public BackendUser? FirebaseUser { get; set; }

    /// <summary>
    /// Throws until the dependency check has passed, and again after Deinitialize. The flows read
    /// it inside the functions given to Step, so the exception comes when the routine runs, not
    /// when the flow is requested.
    /// </summary>
    private IAuthService Auth => firebaseAuth ?? throw new InvalidOperationException("The backend is not available.");

    public override void Initialize(Component manager) => manager.StartRoutine(CheckDependencies());

    public void Deinitialize()
    {
        firebaseAuth?.StateChanged -= AuthStateChanged;
        firebaseAuth = null;
        services.Backend.DeepLinkReceived -= OnDynamicLink;
    }

    public override void SetUpAnalytics(FirebaseAppMode appMode, string? userId)
    {
        services.Analytics.SetCollectionEnabled(true);
        services.Analytics.SetUserProperty("app_mode", appMode.ToString());
        services.Analytics.SetUserId(userId);
    }

    public override void SetUpCrashlytics(string? userId)
    {
        if (!string.IsNullOrEmpty(userId))
        {
            SetUpCrashlyticsUser(userId);
        }
    }

    public override void SetUpAnalyticsUser(string userId) => services.Analytics.SetUserId(userId);

    public override void SetUpCrashlyticsUser(string userId) => services.CrashReports.SetUserId(userId);

    public override void SetUpSession(string sessionId) => gameSessionUid = sessionId;

    /// <summary>
    /// Success means that the account exists and the verification mail was sent. onFail can also
    /// follow an account that was made but whose mail failed.
    /// </summary>
    public override IEnumerable<Wait> SignUp(
        string email, string pass, Action<string>? onSuccess, Action<AggregateException?>? onFail) =>
        CreateUser("SignUp", email, pass, onFail, _ => Report(email, onSuccess));

    public override IEnumerable<Wait> CreateFirebaseAccount(
        string email, string pass, Action<string>? onSuccess, Action<AggregateException?>? onFail) =>
        CreateUser("CreateAccount", email, pass, onFail, user => GetToken(user, onSuccess, onFail: null));

    public override IEnumerable<Wait> SignIn(
        string email, string pass, Action<string>? onSuccess, Action<AggregateException?>? onFail) =>
        Step(() => Auth.SignInAsync(email, pass), onFail, signIn => GetToken(signIn.Result, onSuccess, onFail));

    public override IEnumerable<Wait> SignInAnonym(Action<string>? onSuccess, Action<AggregateException?>? onFail) =>
        Step(() => Auth.SignInAnonymouslyAsync(), onFail, signIn => Report(signIn.Result.UserId, onSuccess));

    public override IEnumerable<Wait> SendRecoverPasswordEmail(
        string email, Action<string>? onSuccess, Action<AggregateException?>? onFail) =>
        Step(() => Auth.SendPasswordResetEmailAsync(email), onFail, _ => Report(email, onSuccess));

    /// <summary>
    /// The user is checked when the flow is requested, but either callback comes only once the
    /// routine runs.
    /// </summary>
    public override IEnumerable<Wait> SendVerificationEmail(Action<string>? onSuccess, Action<string>? onFail) =>
        FirebaseUser is { } user
            ? Step(
                () => Auth.SendVerificationEmailAsync(user),
                error => onFail?.Invoke($"{error}"),
                _ => Report(user.Email, onSuccess))
            : Report("FirebaseUser is null", onFail);

    /// <summary>
    /// Not an iterator itself, so with nobody signed in it throws at the call, before there is a
    /// routine to start.
    /// </summary>
    public IEnumerable<Wait> GetFirebaseUserToken(Action<string>? onSuccess, Action<AggregateException?>? onFail) =>
        GetToken(FirebaseUser ?? throw new InvalidOperationException("Nobody is signed in."), onSuccess, onFail);

    public override void SignOut(Action<string>? onSuccess, Action<AggregateException?>? onFail) => Auth.SignOut();

    public override void LogEvent(string name) => LogEvent(name, []);

    public override void LogEvent(string name, string parameterName, int parameterValue) =>
        LogEvent(name, [new AnalyticsParameterInt(parameterName, parameterValue)]);

    public override void LogEvent(string name, string parameterName, long parameterValue) =>
        LogEvent(name, [new AnalyticsParameterLong(parameterName, parameterValue)]);

    public override void LogEvent(string name, string parameterName, double parameterValue) =>
        LogEvent(name, [new AnalyticsParameterDouble(parameterName, parameterValue)]);

    public override void LogEvent(string name, string parameterName, string parameterValue) =>
        LogEvent(name, [new AnalyticsParameterString(parameterName, parameterValue)]);

    public override void LogEvent(string name, AnalyticsParameter[] parameters)
    {
        // Reserves room for both groups at once: three parameters of the event's own give a
        // capacity of 3 plus MostCount.
        var wire = new List<EventParameter>(parameters.Length + CommonAnalyticsParameters.MostCount);
        foreach (var parameter in parameters)
        {
            wire.Add(parameter.AnalyticsParameterToParameter());
        }

        CommonAnalyticsParameters.AddTo(wire, gameSessionUid);
        services.Analytics.LogEvent(name, wire);
    }

    /// <summary>Starts one call of a flow and waits for it; then the flow either fails or goes on with the rest.</summary>
    private static IEnumerable<Wait> Step<TTask>(
        Func<TTask> start, Action<AggregateException?>? onFail, Func<TTask, IEnumerable<Wait>> rest)
        where TTask : Task
    {
        var task = start();
        yield return Wait.For(task);

        // A cancelled task also lands here, with a null Exception, so onFail has to cope with
        // null.
        if (!task.IsCompletedSuccessfully)
        {
            onFail?.Invoke(task.Exception);
            yield break;
        }

        // The task has succeeded by now, so rest can read its Result without blocking. Waiting for
        // rest makes the flow last until its final step has ended.
        yield return Wait.For(rest(task));
    }

    /// <summary>The last step of a flow.</summary>
    private static IEnumerable<Wait> Report(string result, Action<string>? callback)
    {
        callback?.Invoke(result);
        // Makes the method an iterator, so the callback is called when the chain gets here and not
        // while it is being put together.
        yield break;
    }

    // Listening is what registers the app for push messages. NotificationsManager is the one that acts on them.
    private static void OnTokenReceived(object? sender, string token)
    {
    }

    private static void OnMessageReceived(object? sender, EventArgs e)
    {
    }

    private static void OnDynamicLink(object? sender, string url)
    {
        // One key holds the link, so a newer link replaces the one before.
        Preferences.SetString(DynamicLinkPreference, url);
        AnalyticsManager.LogEvent("DynamicLinkReceived", [new AnalyticsParameterString("dynamicLink", url)]);
    }

    private IEnumerable<Wait> CheckDependencies()
    {
        var check = services.Backend.CheckAndFixDependenciesAsync();
        yield return Wait.For(check);

        // A check that failed or was cancelled ends here without an event; one that completed with
        // a status other than Available is logged below. In both cases FireBaseEnabled stays false
        // and OnInitialized is not raised.
        if (!check.IsCompletedSuccessfully)
        {
            yield break;
        }

        if (check.Result != DependencyStatus.Available)
        {
            AnalyticsManager.LogEvent("FirebaseResolverDependenciesError");
            yield break;
        }

        // Has to come before AuthStateChanged, which reads Auth and would throw while the field is
        // null.
        firebaseAuth = services.Auth;
        services.Messaging.TokenReceived += OnTokenReceived;
        services.Messaging.MessageReceived += OnMessageReceived;
        firebaseAuth.StateChanged += AuthStateChanged;
        // Called once by hand to pick up a user who is already signed in, without waiting for the
        // next event.
        AuthStateChanged(this, EventArgs.Empty);
        firebaseEnabled = true;
        services.Backend.DeepLinkReceived += OnDynamicLink;
        // Comes last, because a listener may start a sign-in at once and needs the account service
        // set above.
        OnInitialized?.Invoke();
    }

    private void AuthStateChanged(object? sender, EventArgs eventArgs)
    {
        // The service raises its event also when the user stays the same, so OnUserChanged may get
        // the same user twice in a row.
        FirebaseUser = Auth.CurrentUser;
        OnUserChanged?.Invoke(FirebaseUser);
    }

    private IEnumerable<Wait> CreateUser(
        string flow, string email, string pass, Action<AggregateException?>? onFail, Func<BackendUser, IEnumerable<Wait>> rest)
    {
        // Three links in order: create the account, send the mail, then the caller's rest, which
        // gets the created user. A failure in either of the first two goes to onFail and skips
        // what follows.
        return Step(Create, onFail, created =>
            Step(() => Auth.SendVerificationEmailAsync(created.Result), onFail, _ => rest(created.Result)));

        Task<BackendUser> Create()
        {
            Log.Info($"FirebaseResolverMobile.{flow}: {email}");
            Log.Info($"FirebaseResolverMobile.{flow}: firebaseAuth: {firebaseAuth}");
            Log.Info($"FirebaseResolverMobile.{flow}: manager initialized: {FirebaseManager.IsInitialized}");
            return Auth.CreateUserAsync(email, pass);
        }
    }

    private IEnumerable<Wait> GetToken(BackendUser user, Action<string>? onSuccess, Action<AggregateException?>? onFail) =>
        Step(() => Auth.GetIdTokenAsync(user, forceRefresh: true), onFail, token => Report(token.Result, onSuccess));
}
