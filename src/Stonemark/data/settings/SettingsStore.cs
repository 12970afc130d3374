/*
 * Holds the one observable Settings object that SettingsSystem loads, changes and saves, starting
 * from default values until a load replaces them.
 */
namespace Stonemark;

/// <summary>Publishes the player's settings.</summary>
public static class SettingsStore
{
    private static readonly PerRun<ObservableProperty<Settings>> settings = new(() => new(new Settings()));

    public static ObservableProperty<Settings> GetSettings() => settings.Value;

    public static void SetSettings(Settings nextSettings) => GetSettings().SetValue(nextSettings, true);
}
