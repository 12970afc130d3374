using System.Text.Json;
using System.Text.Json.Serialization;

namespace Stonemark;

/// <summary>The player's preferences, as the settings file holds them.</summary>
public sealed class Settings
{
    [JsonInclude, JsonRequired]
    public AudioSettings AudioSettings { get; private set; } = new();

    public void SetAudioSettings(AudioSettings audioSettings) => AudioSettings = audioSettings;
}

/// <summary>The two volumes. Anything above 0 counts as on.</summary>
public sealed class AudioSettings
{
    [JsonInclude]
    public float SfxVolume { get; private set; } = 1;

    [JsonInclude]
    public float AmbienceVolume { get; private set; } = 1;

    public void SetSFXVolume(int volume) => SfxVolume = volume;
    public void SetAmbienceVolume(int volume) => AmbienceVolume = volume;
}

/// <summary>Converts the settings to and from the text of their file.</summary>
public static class SettingsExtensions
{
    public static string SettingsToJson(Settings settings) => DataJson.Write(settings);

    // The reader takes "NaN" and numbers too large for a float, which the writer then refuses, so no change would be kept.
    public static Settings JsonToSettings(string json) => DataJson.Read<Settings>(json) switch
    {
        { AudioSettings: var audio } when !float.IsFinite(audio.SfxVolume) || !float.IsFinite(audio.AmbienceVolume) =>
            throw new JsonException("A volume must be a finite number."),
        var settings => settings,
    };
}
