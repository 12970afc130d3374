namespace Stonemark.LocalServices;

/// <summary>The backend's small services. With no server behind them, no link or push message ever arrives.</summary>
internal sealed class LocalBackend(LastingIds ids) : IBackendApp, ICrashReports, IMessagingService
{
    public event EventHandler<string>? TokenReceived;

    public event EventHandler<string>? DeepLinkReceived { add { } remove { } }

    public event EventHandler? MessageReceived { add { } remove { } }

    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Later.Answer(() => DependencyStatus.Available);

    public Task<string> GetInstallationTokenAsync(bool forceRefresh) => Later.Answer(() => ids.InstallationToken);

    // The log is the only crash report there is.
    public void SetUserId(string userId) => Log.Info($"[LocalBackend] This log belongs to the user {userId}");

    public Task<string> GetTokenAsync() => Later.Answer(() =>
    {
        TokenReceived?.Invoke(this, ids.PushToken);
        return ids.PushToken;
    });

    public Task RequestPermissionAsync() => Later.Answer(() => true);

    public void Subscribe(string topic) => Log.Info($"[LocalBackend] Subscribed to the topic {topic}");
}
