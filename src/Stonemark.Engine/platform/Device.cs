namespace Stonemark.Engine;

/// <summary>Which installation and which build this is.</summary>
public static class Device
{
    private const string IdKey = "deviceId";

    /// <summary>Random, and lasting across runs; it says nothing about the machine.</summary>
    public static string UniqueIdentifier
    {
        get
        {
            if (!Preferences.Has(IdKey))
            {
                Preferences.SetString(IdKey, Guid.NewGuid().ToString("N"));
            }

            return Preferences.GetString(IdKey);
        }
    }

    public static string ApplicationVersion { get; } = typeof(Device).Assembly.GetName().Version?.ToString(3) ?? "0.0.0";
}
