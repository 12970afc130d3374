namespace Stonemark;

/// <summary>The parameters that follow the caller's own in every analytics event.</summary>
internal static class CommonAnalyticsParameters
{
    public static AnalyticsParameterLong Timestamp() =>
        new("timestamp", new DateTimeOffset(Clock.UtcNow).ToUnixTimeMilliseconds());

    /// <summary>How many there are at most.</summary>
    public const int MostCount = 8;

    /// <summary>Appends them in their order, as the wire takes them.</summary>
    public static void AddTo(List<EventParameter> wire, string? gameSessionUid)
    {
        wire.Add(Timestamp().AnalyticsParameterToParameter());
        wire.Add(new("deviceId", Device.UniqueIdentifier));
        wire.Add(new("notificationsEnabled", NotificationsEnabled()));

        if (Device.ApplicationVersion is { Length: > 0 } version)
        {
            wire.Add(new("gameVersionId", version));
        }

        if (!string.IsNullOrEmpty(gameSessionUid))
        {
            wire.Add(new("gameSessionUid", gameSessionUid));
        }

        if (CurrentAscension() is { } ascension)
        {
            wire.Add(new("ascensionCurrentId", (long)ascension.Id));
        }

        wire.Add(Remote(AppFirebaseRemoteConfig.TestNameKey));
        wire.Add(Remote(AppFirebaseRemoteConfig.TestVariantKey));
    }

    private static string NotificationsEnabled() => NotificationsManager.Instance?.CheckNotificationsEnabled() switch
    {
        true => "true",
        false => "false",
        null => AnalyticsManager.Unset,
    };

    // The first events of a run can come before the content and the save have loaded.
    private static AscensionData? CurrentAscension() =>
        GameManager.IsInitialized && GameManager.Data?.IsSystemReady() == true ? GameDataStore.GetUserAscensionData() : null;

    private static EventParameter Remote(string key) =>
        new(key, FirebaseManager.Instance?.RemoteConfig?.GetValue(key) is { Length: > 0 } value ? value : AnalyticsManager.Unset);
}
