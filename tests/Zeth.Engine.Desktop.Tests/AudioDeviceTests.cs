/*
 * Checks that a short sound ends within ten seconds, whether a device plays it or, without one,
 * the test steps the host itself.
 */
namespace Zeth.Engine.Desktop.Tests;

public class AudioDeviceTests : WindowTest
{
    [Fact]
    public void A_sound_plays_to_its_end_through_a_stall_or_without_a_device()
    {
        using var host = Open(new() { Density = 0.5f });
        // A quarter of the sample rate gives a quarter of a second, far below the time limit.
        float[] tone = [.. Enumerable.Range(0, Mixer.SampleRate / 4).Select(i => 0.1f * MathF.Sin(i * 0.1f))];
        var playback = new SoundPlayer().Start(Cue.FromSamples("tone", 0, loops: false, tone));

        bool ended = SpinWait.SpinUntil(
            () =>
            {
                // With a device, not one frame runs meanwhile.
                if (!host.Mixer.HasDevice)
                    host.Step();
                return playback.IsOver;
            },
            TimeSpan.FromSeconds(10)
        );
        Assert.True(ended);
    }
}
