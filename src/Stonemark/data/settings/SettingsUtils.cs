/*
 * Reads and writes the settings at one fixed path through the platform's file layer, turning the
 * expected failures into defaults or a false result.
 */
using System.Text.Json;

namespace Stonemark;

/// <summary>Reads and writes the settings file. Neither can stop the game.</summary>
public static class SettingsUtils
{
    public const string settingsFilePath = "/settings.json";

    public static Settings GetSavedSettings()
    {
        var files = Platform.Current.Files;
        try
        {
            if (files.Exists(settingsFilePath))
            {
                return SettingsExtensions.JsonToSettings(files.ReadSmallText(settingsFilePath));
            }
        }
        catch (Exception error) when (error is JsonException or IOException)
        {
            Log.Warning($"[Settings] Cannot read {settingsFilePath}, so the defaults apply: {error.Message}");
        }

        // Reached when the file is missing or its reading failed. Writing the defaults at once
        // gives the next start a readable file.
        var defaults = new Settings();
        SaveSettings(defaults);
        return defaults;
    }

    public static bool SaveSettings(Settings settings)
    {
        try
        {
            // The callers shown ignore a false result, so after a failed write the settings in
            // memory still apply for the session.
            Platform.Current.Files.WriteText(settingsFilePath, SettingsExtensions.SettingsToJson(settings));
            return true;
        }
        catch (IOException)
        {
            return false;
        }
    }
}
