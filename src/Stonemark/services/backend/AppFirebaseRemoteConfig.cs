namespace Stonemark;

/// <summary>One remote-configuration key with its value as text.</summary>
public readonly record struct FirebaseRemoteConfigParameter(string key, string value);

/// <summary>A snapshot of the remote configuration.</summary>
public sealed class AppFirebaseRemoteConfig
{
    public const string TestNameKey = "testName";
    public const string TestVariantKey = "testVariant";
    public const string PortalDisplayKey = "lwDisplay";
    public const string PortalInitializeKey = "lwInitialize";

    public readonly List<FirebaseRemoteConfigParameter> parameters = [];

    /// <summary>A switch is on unless the snapshot says false: a failed fetch or a typo must not take a feature away.</summary>
    public static bool Allows(AppFirebaseRemoteConfig? config, string key) =>
        !bool.TryParse(config?.GetValue(key), out var allowed) || allowed;

    public void AddParameter(string key, string value) => parameters.Add(new FirebaseRemoteConfigParameter(key, value));

    // Every analytics event asks for two values, so this looks without making a predicate each time.
    public string? GetValue(string key)
    {
        foreach (var parameter in parameters)
        {
            if (parameter.key == key)
            {
                return parameter.value;
            }
        }

        return null;
    }
}
