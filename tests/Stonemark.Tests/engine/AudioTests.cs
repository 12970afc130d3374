/*
 * Plays sounds through an AudioSource in a headless game and reads from the recorded voices what
 * would have been heard. The source feeds the mixer group "Effects", so a voice's gain combines
 * the volumes of both. Game time moves only with host.Step, which lets the tests cover a minute of
 * sound at once. The last test needs no game: it reads wave files that the Wave method puts
 * together.
 */
namespace Stonemark.Tests;

public sealed class AudioTests
{
    /// <summary>
    /// 8000 samples of two bytes each, on one channel, make 16000 bytes for one second.
    /// </summary>
    private static readonly AudioClip OneSecond = new("beep", sampleRate: 8000, channels: 1, new byte[16000]);

    private readonly HeadlessHost host = new(Path.GetTempPath());
    private readonly AudioMixer mixer = new();
    private readonly AudioSource source;

    public AudioTests()
    {
        source = new AudioSource { Clip = OneSecond, Output = mixer.AddGroup("Effects") };
        host.Application.Start(() => [new SceneObject("speaker").With(source)]);
    }

    [Fact]
    public void A_sound_lasts_as_long_as_its_clip_not_counting_pauses_and_is_then_let_go()
    {
        using var scope = host.Application.Enter();
        source.PlayOneShot(OneSecond);
        var heard = Assert.Single(host.Audio.Played);
        host.Step(0.6);

        source.Pause();
        host.Step(5);
        Assert.Equal((false, true), (source.IsPlaying, heard.IsPaused));

        source.Resume();
        host.Step(0.3);
        Assert.Equal((true, false), (source.IsPlaying, heard.IsPaused));

        // The sound has now played 0.6 + 0.3 + 0.2 = 1.1 seconds, as the five paused ones don't
        // count. The source reports the end at once, while the voice is stopped only some time
        // later.
        host.Step(0.2);
        Assert.Equal((false, false), (source.IsPlaying, heard.IsStopped));

        host.Step(1);
        Assert.True(heard.IsStopped);
    }

    [Fact]
    public void A_loop_follows_the_volumes_until_its_object_is_switched_off()
    {
        using var scope = host.Application.Enter();
        source.Loop = true;
        source.Play();
        var heard = Assert.Single(host.Audio.Played);

        source.Volume = 0.5f;
        mixer.SetVolume("Effects", -20);
        host.Step(60);
        Assert.True(source.IsPlaying);
        // -20 decibels are a factor of 0.1, and 0.5 * 0.1 = 0.05.
        Assert.Equal(0.05f, heard.Gain, precision: 4);

        // By the formula -80 decibels would still leave a factor of 0.0001, but the mixer has to
        // treat it as full silence.
        mixer.SetVolume("Effects", -80);
        host.Step();
        Assert.Equal(0, heard.Gain);

        source.SceneObject.SetActive(false);
        Assert.True(heard.IsStopped);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_minimised_game_is_silent_until_it_comes_back(bool isCovered)
    {
        using var scope = host.Application.Enter();
        host.Application.IsCovered = isCovered;
        source.Play();

        host.Application.SetBackground(true);
        host.Step();
        // This sound starts after the step and must be silent from its first moment, without
        // waiting for another step.
        source.PlayOneShot(OneSecond);
        Assert.Equal([0, 0], host.Audio.Played.Select(heard => heard.Gain));

        host.Application.SetBackground(false);
        host.Step();
        Assert.Equal([1, 1], host.Audio.Played.Select(heard => heard.Gain));
    }

    [Fact]
    public void A_wave_file_is_read_past_other_chunks_and_as_far_as_it_holds_whole_samples()
    {
        // A claimed length beyond the end of the file is cut to what is there. Two channels of 16
        // bits take 4 bytes at a time, so the last 2 of the 6 bytes are dropped.
        var clip = AudioClip.FromWave("cut short", Wave(bits: 16, claimedBytes: uint.MaxValue, [1, 2, 3, 4, 5, 6]));

        Assert.Equal((8000, 2), (clip.SampleRate, clip.Channels));
        Assert.Equal([1, 2, 3, 4], clip.Samples.ToArray());
        Assert.Throws<InvalidDataException>(() => AudioClip.FromWave("coarse", Wave(bits: 8, claimedBytes: 2, [1, 2])));
        Assert.Throws<InvalidDataException>(() => AudioClip.FromWave("text", [.. "not a sound at all"u8]));
    }

    /// <summary>
    /// The "note" chunk holds one byte, 42, and a zero that pads it to an even length; a reader
    /// that forgets the padding misses "fmt ". The RIFF size and the byte rate stay zero, so the
    /// reader can't depend on them.
    /// </summary>
    private static byte[] Wave(byte bits, uint claimedBytes, byte[] samples) =>
    [
        .. "RIFF\0\0\0\0WAVE"u8,
        .. "note"u8, 1, 0, 0, 0, 42, 0,
        .. "fmt "u8, 16, 0, 0, 0, 1, 0, 2, 0, .. BitConverter.GetBytes(8000), 0, 0, 0, 0, 4, 0, bits, 0,
        .. "data"u8, .. BitConverter.GetBytes(claimedBytes), .. samples,
    ];
}
