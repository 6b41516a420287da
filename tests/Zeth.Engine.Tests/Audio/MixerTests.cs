/*
 * Checks sound by playing hums of one constant level and reading either the players' statuses or
 * the mixed samples. A test starts players on one bus, advances the host by frames or seconds,
 * then compares. Listen switches recording on, steps a frame and returns its last stereo sample.
 * All of it goes through the one current mixer, so a bus volume, mute or recording set early in a
 * test still holds for its later checks.
 */
using Zeth.Testing;

namespace Zeth.Engine.Tests.Audio;

public sealed class MixerTests : HostedTest
{
    const int Bus = 4;
    const float Level = 0.5f;

    static Mixer Mixer => Mixer.Current;

    [Fact]
    public void A_sheet_keeps_its_sound_in_less_than_a_third_of_the_bytes()
    {
        float[] left =
        [
            .. Enumerable.Range(0, 10_001).Select(i => MathF.Sin(i * 0.1f) * 0.6f + MathF.Sin(i * 0.31f) * 0.2f),
        ];
        float[] right = [.. left.Select(sample => -sample)];
        byte[] bytes = new CueSheet([Cue.FromSamples("chord", Bus, loops: true, left, right)]).ToBytes();

        var cue = CueSheet.Parse(bytes)!.Find("chord")!;
        Assert.Equal((Bus, true), (cue.Bus, cue.Loops));
        // The right channel is the negated left, so swapped channels would fail here by up to
        // twice a sample.
        Assert.Equal(right, cue.ToSamples(1), (a, b) => MathF.Abs(a - b) < 0.01f);
        // As 16-bit samples the two channels take 10,001 * 2 * 2 = 40,004 bytes, so the sheet may
        // have at most 13,334.
        Assert.InRange(bytes.Length, 0, left.Length * 2 * sizeof(short) / 3);
        Assert.All([0, 3, 12, bytes.Length - 1], length => Assert.Null(CueSheet.Parse(bytes[..length])));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Statuses_follow_real_time_and_stand_still_while_paused(bool recording)
    {
        Mixer.Recording = recording ? [] : null;
        // Game time stands still here, so a sound that followed the scaled clock would never end.
        // The one-second hum plays 0.5 s, ignores the 2 s of pause, stands at 0.9 s after the next
        // step and is over at 1.1 s.
        Clock.Scale = 0;
        var (player, music) = (new SoundPlayer(), new SoundPlayer());
        music.Start(Hum(0.2f, loops: true));
        var playback = player.Start(Hum(1));
        StepSeconds(0.5f);
        player.Pause();
        StepSeconds(2);
        playback.Resume();
        StepSeconds(0.4f);
        Assert.Equal(SoundPlayerStatus.Playing, player.Status);
        StepSeconds(0.2f);
        Assert.Equal(
            (SoundPlayerStatus.Ended, true, SoundPlayerStatus.Playing),
            (player.Status, playback.IsOver, music.Status)
        );
    }

    [Fact]
    public void When_voices_run_out_the_oldest_of_the_lowest_priority_gives_way()
    {
        var hum = Hum(1);
        var music = new SoundPlayer { Priority = 255 }.Start(hum);
        var effects = Enumerable.Range(0, Mixer.Voices).Select(_ => new SoundPlayer().Start(hum)).ToList();
        // The music and the effects together are one more than the voices, so this effect has
        // already given way. Stopping it through its old handle must not end the sound that took
        // its voice.
        effects[0].Stop();

        Assert.False(music.IsOver);
        Assert.Equal([0], effects.Index().Where(effect => effect.Item.IsOver).Select(effect => effect.Index));
        Assert.True(
            new SoundPlayer { Priority = -1 }
                .Start(hum)
                .IsOver
        );
        Assert.InRange(Listen().X, 0.9f, 1);
    }

    [Fact]
    public void Volume_mute_and_stop_change_the_level_without_a_click()
    {
        var player = new SoundPlayer();
        player.Start(Hum(1, loops: true));
        // Bus level, bus volume and hum level multiply: 0.8 * 0.5 * 0.5 = 0.2.
        Mixer.Setting = new() { BusLevels = { [Bus] = 0.8f } };
        Mixer.SetBusVolume(Bus, 0.5f);
        Assert.Equal(Level * 0.4f, Listen().X, 0.01f);
        Mixer.SetMuted(0, true);
        Assert.Equal(Vector2.Zero, Listen());
        Mixer.SetMuted(0, false);
        Assert.NotEqual(Vector2.Zero, Listen());
        player.Stop();
        Assert.Equal(Vector2.Zero, Listen());
        // Left and right samples alternate, so entries two apart are neighbours in one channel. A
        // jump above 0.01 between them would be a click.
        Assert.All(
            Mixer.Recording!.Zip(Mixer.Recording!.Skip(2)),
            pair => Assert.Equal(pair.First, pair.Second, 0.01f)
        );
    }

    [Fact]
    public void A_placed_sound_comes_from_its_side_and_fades_with_distance()
    {
        Mixer.Listener.Position = new(100, 0, 0);
        var player = new SoundPlayer { Position = new(104, 0, 0) };
        player.Start(Hum(1));
        var near = Listen();
        player.Position = new(88, 0, 0);
        var far = Listen();
        player.Position = Vector3.Zero;

        // The sound is first 4 to the right, then 12 to the left. Even the louder left side of the
        // far one must stay below the quieter left side of the near one.
        Assert.True(near.Y > near.X && far.X > far.Y && far.X < near.X);
        Assert.Equal(Vector2.Zero, Listen());
    }

    static Cue Hum(float seconds, bool loops = false) =>
        Cue.FromSamples("hum", Bus, loops, Enumerable.Repeat(Level, (int)(seconds * Mixer.SampleRate)).ToArray());

    /// <summary>The last sample of the next frame.</summary>
    Vector2 Listen()
    {
        // An existing recording is kept and grows, so one test can look back over all the frames
        // it listened to.
        var heard = Mixer.Recording ??= [];
        Step();
        return new(heard[^2], heard[^1]);
    }
}
