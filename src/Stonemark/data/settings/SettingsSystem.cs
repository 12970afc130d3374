/*
 * Loads the saved settings into SettingsStore during Initialize, then takes each volume change
 * along one path: edit the shared Settings object, publish it, write it to the file.
 */
namespace Stonemark;

/// <summary>Loads the settings at start-up, and publishes and writes each change.</summary>
public sealed class SettingsSystem : BaseSystem
{
    private bool isSystemReady;

    public override void Initialize()
    {
        LoadSettings();
        base.Initialize();
    }

    public override bool IsSystemReady() => isSystemReady;

    public void SetSFXVolume(int volume) => ChangeAudio(audio => audio.SetSFXVolume(volume));

    public void SetAmbienceVolume(int volume) => ChangeAudio(audio => audio.SetAmbienceVolume(volume));

    private static void ChangeAudio(Action<AudioSettings> change)
    {
        // The published object is edited in place, so the value set again below is the same
        // reference.
        var settings = SettingsStore.GetSettings().Value;
        change(settings.AudioSettings);
        SettingsStore.SetSettings(settings);
        SaveSettings();
    }

    private static void SaveSettings() => SettingsUtils.SaveSettings(SettingsStore.GetSettings().Value);

    private void LoadSettings()
    {
        SettingsStore.SetSettings(SettingsUtils.GetSavedSettings());
        // Set only after the loaded settings are published, so whoever waits for IsSystemReady
        // finds them in the store.
        isSystemReady = true;
    }
}
