/*
 * Plays effects and music through AudioManager and inspects the sounds that the simulated host
 * recorded. Played lists them in the order they started, and each entry shows whether it is
 * stopped or paused and how loud it is. Fades advance with game time, so the tests step or wait
 * between calls to catch a sound in the middle of one.
 */
namespace Stonemark.Tests;

public sealed class AudioManagerTests
{
    private static AudioManager Audio => AudioManager.Instance;

    [Fact]
    public void A_sixth_effect_cuts_off_the_first()
    {
        using var game = ServicesGame.Start().Settle();

        // Five effects can sound together, so the sixth stops the one that started first and
        // leaves the others alone.
        for (var i = 0; i < 6; i++)
        {
            Audio.PlaySFX(EAudioClip.GenericButtonClick);
        }

        Assert.Equal([true, false, false, false, false, false], game.Host.Audio.Played.Select(sound => sound.IsStopped));
    }

    /// <summary>
    /// Effects run from -80 to 0 decibels and ambience from -80 to -10, so 0.5 gives -40 and -80 +
    /// 0.5 * 70 = -45. A volume of 7 is held at the top of each range.
    /// </summary>
    [Theory]
    [InlineData("0", -80, -80)]
    [InlineData("0.5", -40, -45)]
    [InlineData("7", 0, -10)]
    public void The_mixer_follows_the_settings(string volume, float sfxDecibels, float ambienceDecibels)
    {
        using var game = ServicesGame.Start().Settle();

        // With three dollar signs only triple braces mark a value, which leaves the single braces
        // of the JSON as they are.
        SettingsStore.SetSettings(
            SettingsExtensions.JsonToSettings(
                $$$"""{"audioSettings": {"sfxVolume": {{{volume}}}, "ambienceVolume": {{{volume}}}}}"""));

        Assert.Equal(sfxDecibels, Audio.masterMixer.GetVolume("SFXVolume"));
        Assert.Equal(ambienceDecibels, Audio.masterMixer.GetVolume("AmbienceVolume"));
    }

    [Fact]
    public void Music_started_during_a_fade_out_plays_on_until_it_is_paused_or_stopped()
    {
        using var game = ServicesGame.Start().Settle();
        Audio.PlayAmbience(EAudioClip.GenericBattleTheme);
        Audio.StopAmbience(EAudioClip.GenericBattleTheme);
        game.Wait(seconds: 0.5);

        // The fade-out is about half done here; its end must not stop the music that has just been
        // asked for again.
        Audio.PlayAmbience(EAudioClip.GenericBattleTheme);
        game.Wait(seconds: 2);
        var music = game.Host.Audio.Played[^1];
        Assert.True(music is { Loops: true, IsStopped: false, Gain: > 0 });

        Audio.PauseAmbience(EAudioClip.GenericBattleTheme);
        Assert.True(music.IsPaused);
        Audio.UnpauseAmbience(EAudioClip.GenericBattleTheme);
        Audio.StopAmbience(EAudioClip.GenericBattleTheme);
        // The fade-out lasts about a second: at 0.9 the music still sounds, and at 1.1 it has
        // stopped.
        game.Wait(seconds: 0.9);
        Assert.False(music.IsStopped);
        game.Wait(seconds: 0.2);
        Assert.True(music.IsStopped);
    }

    [Fact]
    public void Stopping_the_music_again_or_while_it_fades_in_never_makes_it_louder()
    {
        using var game = ServicesGame.Start().Settle();
        Audio.PlayAmbience(EAudioClip.GenericBattleTheme);
        var music = game.Host.Audio.Played[^1];
        game.Wait(seconds: 0.3);

        var gains = new List<float> { music.Gain };
        Audio.StopAmbience(EAudioClip.GenericBattleTheme);
        for (var frame = 0; frame < 40; frame++)
        {
            // The second stop falls in the middle of the fade. If it began a new fade from full
            // volume, the gain would jump up.
            if (frame == 15)
            {
                Audio.StopAmbience(EAudioClip.GenericBattleTheme);
            }

            game.Step();
            gains.Add(music.Gain);
        }

        // Equality with the sorted list means that the gain never rises from one frame to the
        // next; equal neighbours are allowed.
        Assert.Equal(gains.OrderDescending(), gains);
        Assert.True(game.Wait(seconds: 1).Host.Audio.Played[^1].IsStopped);
    }

    [Fact]
    public void Only_a_creature_in_the_table_has_an_attack_sound()
    {
        using var game = ServicesGame.Start().Settle();

        // Index 0 is in the table, while -1 and 10,000 lie outside it and are passed over without
        // an exception, so one sound is played.
        Audio.PlayCreatureAttackSound(0);
        Audio.PlayCreatureAttackSound(-1);
        Audio.PlayCreatureAttackSound(10_000);
        game.Wait(seconds: 1);

        Assert.Single(game.Host.Audio.Played);
    }
}
