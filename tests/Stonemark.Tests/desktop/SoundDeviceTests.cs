using Stonemark.Desktop;

namespace Stonemark.Tests;

public sealed class SoundDeviceTests
{
    [Fact]
    public void The_device_never_runs_out_of_voices_while_those_that_end_are_stopped()
    {
        var beep = new AudioClip("beep", sampleRate: 8000, channels: 1, new byte[1600]);
        var device = Assert.IsType<SoundDevice>(SoundDevice.Open(new HeadlessHost(Path.GetTempPath()).Recorded));

        // A few minutes of battle, and several times the voices that the device has.
        for (var sound = 0; sound < 2000; sound++)
        {
            device.Play(beep, gain: 1, loop: false).Stop();
        }
    }
}
