namespace Stonemark;

/// <summary>Every outside service that the game calls. A publisher replaces them one at a time.</summary>
/// <remarks>Unless it says otherwise, an event is raised on the main thread, and never inside the call that led to it.</remarks>
public sealed record OutsideServices
{
    public required IBackendApp Backend { get; init; }
    public required IAuthService Auth { get; init; }
    public required IAnalyticsService Analytics { get; init; }
    public required ICrashReports CrashReports { get; init; }
    public required IRemoteConfigService RemoteConfig { get; init; }
    public required IMessagingService Messaging { get; init; }
    public required IAttributionService Attribution { get; init; }
    public required IAdMediation Adverts { get; init; }
    public required INotificationCentre Notifications { get; init; }
    public required IAndroidBridge Android { get; init; }
    public required IInAppReview Review { get; init; }
}
