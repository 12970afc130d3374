namespace Stonemark;

/// <summary>The backend as a whole: whether it can run here, this installation's token, and deep links.</summary>
public interface IBackendApp
{
    /// <summary>Carries the link's text exactly as it was received.</summary>
    event EventHandler<string>? DeepLinkReceived;

    Task<DependencyStatus> CheckAndFixDependenciesAsync();

    Task<string> GetInstallationTokenAsync(bool forceRefresh);
}

/// <summary>Whether the device has what the backend needs.</summary>
public enum DependencyStatus
{
    Available,
    Unavailable,
}
