namespace Stonemark;

/// <summary>The parameters that follow the caller's own in every analytics event.</summary>
internal static class CommonAnalyticsParameters
{
    public static AnalyticsParameterLong Timestamp() =>
        new("timestamp", new DateTimeOffset(Clock.UtcNow).ToUnixTimeMilliseconds());

    public static IEnumerable<AnalyticsParameter> Collect(string? gameSessionUid)
    {
        yield return Timestamp();
        yield return new AnalyticsParameterString("deviceId", Device.UniqueIdentifier);
        yield return new AnalyticsParameterString("notificationsEnabled", NotificationsEnabled());

        if (Device.ApplicationVersion is { Length: > 0 } version)
        {
            yield return new AnalyticsParameterString("gameVersionId", version);
        }

        if (!string.IsNullOrEmpty(gameSessionUid))
        {
            yield return new AnalyticsParameterString("gameSessionUid", gameSessionUid);
        }

        if (CurrentAscension() is { } ascension)
        {
            yield return new AnalyticsParameterInt("ascensionCurrentId", ascension.Id);
        }

        yield return Remote(AppFirebaseRemoteConfig.TestNameKey);
        yield return Remote(AppFirebaseRemoteConfig.TestVariantKey);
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

    private static AnalyticsParameterString Remote(string key) =>
        new(key, FirebaseManager.Instance?.RemoteConfig?.GetValue(key) is { Length: > 0 } value ? value : AnalyticsManager.Unset);
}
