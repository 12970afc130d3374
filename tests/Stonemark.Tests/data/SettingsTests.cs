/*
 * Checks the player's settings file and the build settings, which treat bad input in opposite
 * ways. A player's damaged file falls back to defaults with a warning and the game still starts,
 * while a malformed build setting stops parsing with an error that names the file and the cause.
 */
namespace Stonemark.Tests;

public sealed class SettingsTests
{
    private static AudioSettings Audio => SettingsStore.GetSettings().Value.AudioSettings;

    [Fact]
    public void A_changed_volume_is_published_written_and_there_at_the_next_start()
    {
        using var game = DataGame.Start();
        float? published = null;
        // Without the immediate call, published stays null until the change itself is announced.
        SettingsStore.GetSettings().Subscribe(settings => published = settings.AudioSettings.SfxVolume, callImmediate: false);

        GameManager.SettingsSystem.SetSFXVolume(0);
        game.Restart().Step();

        Assert.Equal(0, published);
        Assert.Equal("""{"audioSettings":{"sfxVolume":0,"ambienceVolume":1}}""", game.Files.ReadText("settings.json"));
        Assert.Equal((0, 1), (Audio.SfxVolume, Audio.AmbienceVolume));
    }

    /// <summary>
    /// Covers empty, absent, null and mistyped values. 1e39 is a valid JSON number but beyond the
    /// largest float, about 3.4e38.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{}")]
    [InlineData("null")]
    [InlineData("""{"audioSettings": null}""")]
    [InlineData("""{"audioSettings": {"sfxVolume": "loud"}}""")]
    [InlineData("""{"audioSettings": {"sfxVolume": "NaN"}}""")]
    [InlineData("""{"audioSettings": {"ambienceVolume": 1e39}}""")]
    public void A_damaged_file_gives_the_defaults_and_a_warning(string text)
    {
        using var game = DataGame.Start(new MemoryFiles().With("settings.json", text));

        Assert.True(GameManager.SettingsSystem.IsSystemReady());
        Assert.Equal((1, 1), (Audio.SfxVolume, Audio.AmbienceVolume));
        Assert.Contains(game.Logged, line => line.Contains("settings.json"));
    }

    /// <summary>
    /// The first two texts are what to find in the real settings file and what to put there. A text
    /// that is no longer found leaves the file valid, and the test then fails for want of an
    /// exception. The last case renames the existing Endpoints to Unused to make room for one with
    /// a null entry.
    /// </summary>
    [Theory]
    [InlineData("\"Save\":", "\"Save\"", "LineNumber")]
    [InlineData("\"LibraryName\"", "\"Library\"", "LibraryName")]
    [InlineData("\"IV\": \"", "\"IV\": \"AAAA", "16 bytes")]
    [InlineData("\"ReinitTimeThresholdMinutes\": 5", "\"ReinitTimeThresholdMinutes\": 1e30", "ReinitTimeThresholdMinutes")]
    [InlineData("\"ReinitTimeThresholdMinutes\": 5", "\"ReinitTimeThresholdMinutes\": -1e30", "ReinitTimeThresholdMinutes")]
    [InlineData("\"ApiKeys\": [", "\"ApiKeys\": [null, ", "Portal.ApiKeys")]
    [InlineData("\"Endpoints\": {", "\"Endpoints\": { \"Production\": null }, \"Unused\": {", "Portal.Endpoints")]
    public void Malformed_build_settings_are_refused_with_the_file_and_the_reason(string good, string bad, string reason)
    {
        var error = Assert.Throws<BuildSettingsException>(() => BuildSettings.Parse(BuildSettings.ReadFile().Replace(good, bad)));

        Assert.Contains("appsettings.json", error.Message);
        Assert.Contains(reason, error.Message);
    }
}
