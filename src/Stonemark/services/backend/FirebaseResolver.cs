/*
 * Declares what the game asks of the backend and leaves the work to a subclass. Initialize comes
 * first: it leads to OnInitialized when the dependency check passes, and the account flows are for
 * use after that. A flow is handed back as a routine for a component to start, and its outcome
 * comes through callbacks, not through a return value.
 */
namespace Stonemark;

/// <summary>Told once the backend's dependency check has passed.</summary>
public delegate void OnFirebaseResolverInitialized();

/// <summary>Receives the signed-in user, or null after a sign-out.</summary>
public delegate void OnFirebaseUserChanged(BackendUser? user);

/// <summary>Which kind of build sent an analytics event.</summary>
public enum FirebaseAppMode
{
    /// <summary>
    /// The member names are sent to analytics as text, so renaming one changes the reported value.
    /// </summary>
    Development = 0,
    Production = 1,
}

/// <summary>The game's view of the backend. Account flows are routines, which do nothing until they are started.</summary>
public abstract class FirebaseResolver
{
    public abstract bool FireBaseEnabled { get; }

    public abstract string? GameSessionUid { get; }

    /// <summary>
    /// Has to be set before Initialize, or the call may be missed.
    /// </summary>
    public abstract OnFirebaseResolverInitialized? OnInitialized { get; set; }

    public abstract OnFirebaseUserChanged? OnUserChanged { get; set; }

    public abstract void Initialize(Component manager);

    public abstract void SetUpAnalytics(FirebaseAppMode appMode, string? userId);

    public abstract void SetUpCrashlytics(string? userId);

    public abstract void SetUpAnalyticsUser(string userId);

    public abstract void SetUpCrashlyticsUser(string userId);

    public abstract void SetUpSession(string sessionId);

    public abstract IEnumerable<Wait> SignUp(
        string email, string pass, Action<string>? onSuccess, Action<AggregateException?>? onFail);

    public abstract IEnumerable<Wait> SignIn(
        string email, string pass, Action<string>? onSuccess, Action<AggregateException?>? onFail);

    /// <summary>
    /// onSuccess receives the user's id here, where SignIn hands over an ID token and SignUp the
    /// e-mail address.
    /// </summary>
    public abstract IEnumerable<Wait> SignInAnonym(Action<string>? onSuccess, Action<AggregateException?>? onFail);

    public abstract IEnumerable<Wait> CreateFirebaseAccount(
        string email, string pass, Action<string>? onSuccess, Action<AggregateException?>? onFail);

    public abstract IEnumerable<Wait> SendRecoverPasswordEmail(
        string email, Action<string>? onSuccess, Action<AggregateException?>? onFail);

    /// <summary>
    /// onFail takes a text, unlike in the other flows: this one can fail with no exception at all,
    /// when nobody is signed in.
    /// </summary>
    public abstract IEnumerable<Wait> SendVerificationEmail(Action<string>? onSuccess, Action<string>? onFail);

    public abstract void SignOut(Action<string>? onSuccess, Action<AggregateException?>? onFail);

    public abstract void LogEvent(string name);

    public abstract void LogEvent(string name, string parameterName, int parameterValue);

    public abstract void LogEvent(string name, string parameterName, long parameterValue);

    public abstract void LogEvent(string name, string parameterName, double parameterValue);

    public abstract void LogEvent(string name, string parameterName, string parameterValue);

    public abstract void LogEvent(string name, AnalyticsParameter[] parameters);
}
