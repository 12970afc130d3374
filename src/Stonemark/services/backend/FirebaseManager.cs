/*
 * Runs the backend's start-up as a chain of callbacks. OnCreated builds the resolver, whose
 * dependency check leads to Initialize and an anonymous sign-in; success and failure both end in
 * FinishInitialization, which sets the user id, starts the remote configuration and the token
 * request, and marks the manager ready. Ready therefore does not mean that the configuration or
 * the token has arrived: those come later, through OnRemoteConfigUpdate and
 * OnInstallationTokenUpdate. If the dependency check does not pass, nothing after it in the chain
 * runs.
 */
namespace Stonemark;

/// <summary>Starts the backend: dependency check, sign-in, then remote configuration and the installation token.</summary>
public sealed class FirebaseManager : Singleton<FirebaseManager>, IManager
{
    /// <summary>
    /// Goes out by name as the app_mode user property, here as the text Production.
    /// </summary>
    private const FirebaseAppMode firebaseAppMode = FirebaseAppMode.Production;
    private const string DefaultTestValue = "DefaultValue";
    private const string RemoteConfigEvent = "RemoteConfigReceived";
    private static readonly TimeSpan RemoteConfigCacheAge = TimeSpan.FromHours(12);

    public required OutsideServices services;
    public OnFirebaseUserChanged? OnUserUdpate;
    public OnRemoteConfigUpdateDelegate? OnRemoteConfigUpdate;
    public OnInstallationTokenUpdateDelegate? OnInstallationTokenUpdate;

    private bool firebaseManagerResolverConfigured;
    private string? m_InstallationToken;
    private Routine? installationTokenRoutine;

    /// <summary>Receives the snapshot, or null after a failed fetch.</summary>
    public delegate void OnRemoteConfigUpdateDelegate(AppFirebaseRemoteConfig? appFirebaseRemoteConfig);

    public delegate void OnInstallationTokenUpdateDelegate(string token);

    public FirebaseResolver? FirebaseResolver { get; set; }

    public AppFirebaseRemoteConfig? RemoteConfig { get; private set; }

    /// <summary>The anonymous user's id, or the device's until a sign-in has succeeded.</summary>
    public string UserId { get; private set; } = "";

    public bool ManagerReady { get; set; }

    public bool IsManagerReady() => ManagerReady;

    public void SetManagerReady() => ManagerReady = true;

    public bool FirebaseEnabled() => FirebaseResolver is { FireBaseEnabled: true };

    /// <summary>
    /// Does nothing until OnCreated has set the resolver, like the other calls that go through it.
    /// </summary>
    public void SetUpAnalytics(string? userId) => FirebaseResolver?.SetUpAnalytics(firebaseAppMode, userId);

    public void SetUpCrashlytics(string userId) => FirebaseResolver?.SetUpCrashlytics(userId);

    public void SetUpAnalyticsUser(UserData userData) => BestEffort.Run(() => SetUpAnalytics(userData.smUid));

    public void SetUpAnalyticsGameSession(string gameSession) => FirebaseResolver?.SetUpSession(gameSession);

    public void SetUpCrashlyticsUser(string userId) => FirebaseResolver?.SetUpCrashlyticsUser(userId);

    public void SetUpGameSession(string gameSession) => BestEffort.Run(() => SetUpAnalyticsGameSession(gameSession));

    /// <summary>A start-up for tools: ready after the dependency check, whatever it says, with nobody signed in.</summary>
    public IEnumerable<Wait> InitializeEngineEditor()
    {
        yield return Wait.For(services.Backend.CheckAndFixDependenciesAsync());
        SetManagerReady();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // An Instance that is already configured owns the resolver, so this object makes no second
        // one and starts no second sign-in.
        if (Instance is { firebaseManagerResolverConfigured: true })
        {
            return;
        }

        firebaseManagerResolverConfigured = true;
        var resolver = new FirebaseResolverMobile(services);
        FirebaseResolver = resolver;
        UserId = Device.UniqueIdentifier;
        // Attached before Initialize starts the check, so that the answer cannot come before
        // anyone listens.
        resolver.OnInitialized += () => Initialize(resolver);
        resolver.Initialize(this);
    }

    protected override void OnDisabled() => installationTokenRoutine?.Stop();

    private void Initialize(FirebaseResolver resolver)
    {
        // The resolver reports its current user before it raises OnInitialized, so OnUserUdpate
        // hears only the changes from here on.
        resolver.OnUserChanged += OnUserChanged;
        StartRoutine(resolver.SignInAnonym(OnSigninAnonymSuccess, OnSigninAnonymFail));
    }

    private void OnUserChanged(BackendUser? user) => OnUserUdpate?.Invoke(user);

    private void OnSigninAnonymSuccess(string userId) => FinishInitialization(userId);

    /// <summary>
    /// A failed sign-in does not end the start-up: the device's id takes the place of the user's
    /// and the same steps follow.
    /// </summary>
    private void OnSigninAnonymFail(AggregateException? exception) => FinishInitialization(Device.UniqueIdentifier);

    private void FinishInitialization(string userId)
    {
        UserId = userId;
        try
        {
            SetUpAnalytics(userId);
            SetUpCrashlytics(userId);
            SetUpRemoteConfigDefaults();
            installationTokenRoutine?.Stop();
            installationTokenRoutine = StartRoutine(GetInstallationToken());
        }
        finally
        {
            // Whoever waits for the manager is let go even when a step above throws; the exception
            // still goes on to the caller.
            SetManagerReady();
        }
    }

    private IEnumerable<Wait> GetInstallationToken()
    {
        // A token once received is kept, and later runs only announce it again. A failed request
        // announces nothing and leaves the field empty, so the next run asks anew.
        if (string.IsNullOrEmpty(m_InstallationToken))
        {
            var request = services.Backend.GetInstallationTokenAsync(forceRefresh: true);
            yield return Wait.For(request);

            if (!request.IsCompletedSuccessfully)
            {
                yield break;
            }

            m_InstallationToken = request.Result;
        }

        OnInstallationTokenUpdate?.Invoke(m_InstallationToken);
    }

    private void SetUpRemoteConfigDefaults()
    {
        // Both portal switches are on unless an activated value says otherwise.
        var defaults = new Dictionary<string, object>
        {
            [AppFirebaseRemoteConfig.TestNameKey] = DefaultTestValue,
            [AppFirebaseRemoteConfig.TestVariantKey] = DefaultTestValue,
            [AppFirebaseRemoteConfig.PortalDisplayKey] = true,
            [AppFirebaseRemoteConfig.PortalInitializeKey] = true,
        };
        WhenEnded(services.RemoteConfig.SetDefaultsAsync(defaults), SetRemoteConfigDefaultsComplete);
    }

    private void SetRemoteConfigDefaultsComplete() => GetRemoteConfig();

    private void GetRemoteConfig()
    {
        // A snapshot that has been built is announced again rather than fetched anew.
        if (RemoteConfig is null)
        {
            FetchRemoteConfigAsync();
        }
        else
        {
            OnRemoteConfigUpdate?.Invoke(RemoteConfig);
        }
    }

    private void FetchRemoteConfigAsync() =>
        WhenEnded(services.RemoteConfig.FetchAsync(RemoteConfigCacheAge), FetchRemoteConfigComplete);

    private void FetchRemoteConfigComplete()
    {
        // WhenEnded gets here after a failed task too, so the outcome is read from the service. A
        // failure whose reason is Invalid is logged but not announced to OnRemoteConfigUpdate, and
        // a Pending status does nothing.
        switch (services.RemoteConfig.LastFetchStatus)
        {
            case FetchStatus.Success:
                AnalyticsManager.LogEvent(RemoteConfigEvent, [new AnalyticsParameterString("status", "success")]);
                // Fetched values count only after activation, so the snapshot has to wait for it.
                ActivateRemoteConfigAsync();
                break;

            case FetchStatus.Failure:
                AnalyticsManager.LogEvent(RemoteConfigEvent, [new AnalyticsParameterString("status", "error")]);
                if (services.RemoteConfig.LastFetchFailureReason is FetchFailureReason.Throttled or FetchFailureReason.Error)
                {
                    OnRemoteConfigUpdate?.Invoke(null);
                }

                break;
        }
    }

    private void ActivateRemoteConfigAsync() => WhenEnded(services.RemoteConfig.ActivateAsync(), ActivateRemoteConfigComplete);

    private void ActivateRemoteConfigComplete()
    {
        // Reads the service directly, as the snapshot is built only afterwards. A key that the
        // service does not list is sent as Unset.
        AnalyticsManager.LogEvent(RemoteConfigEvent,
        [
            new AnalyticsParameterString("status", "processed"),
            Activated(AppFirebaseRemoteConfig.TestNameKey),
            Activated(AppFirebaseRemoteConfig.TestVariantKey),
        ]);
        BuildAppFirebaseRemoteConfig();

        AnalyticsParameterString Activated(string key) =>
            new(key, services.RemoteConfig.Keys.Contains(key) ? services.RemoteConfig.GetString(key) : AnalyticsManager.Unset);
    }

    private void BuildAppFirebaseRemoteConfig()
    {
        RemoteConfig = new AppFirebaseRemoteConfig();
        foreach (var key in services.RemoteConfig.Keys)
        {
            RemoteConfig.AddParameter(key, services.RemoteConfig.GetString(key));
        }

        // Comes after the loop, so that listeners get the full snapshot, defaults included.
        OnRemoteConfigUpdate?.Invoke(RemoteConfig);
    }

    /// <summary>Goes on with <paramref name="next"/> on the main thread, however the task ends.</summary>
    private void WhenEnded(Task task, Action next)
    {
        StartRoutine(Continue());

        IEnumerable<Wait> Continue()
        {
            // The task's outcome is not looked at here: next has to find out for itself whether it
            // failed.
            yield return Wait.For(task);
            next();
        }
    }
}
