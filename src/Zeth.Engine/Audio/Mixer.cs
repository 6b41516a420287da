using System.Runtime.InteropServices;

namespace Zeth.Engine.Audio;

/// <summary>
/// Mixes all playing cues into stereo. An audio device pulls the samples on its own thread, whatever the frames do;
/// without one, playbacks move on with the host's real time.
/// </summary>
public sealed class Mixer
{
    public const int SampleRate = 32_000;
    public const int Channels = 2;
    public const int Buses = 8;
    public const int Voices = 32;

    /// <summary>Samples beyond this level are bent towards 1, so that a pile of sounds does not crackle.</summary>
    const float Knee = 0.8f;

    /// <summary>How much of a placed sound the far ear loses at most.</summary>
    const float WidestPan = 0.7f;

    readonly Voice[] voices = NewVoices();
    readonly float[] busVolumes = FullVolumes();
    readonly HashSet<int> mutedCategories = [];
    long lastSerial;
    double unplayedFrames;

    public static Mixer Current => Host.Current.Mixer;

    /// <summary>Guards everything that the device's thread reads.</summary>
    internal static Lock Gate { get; } = new();

    public MixSetting Setting { get; set; } = new();
    public SoundListener Listener { get; } = new();

    /// <summary>Set by the device that calls <see cref="Render"/>.</summary>
    public bool HasDevice { get; set; }

    /// <summary>Without a device, each frame appends its samples here, left and right in turn.</summary>
    public List<float>? Recording { get; set; }

    /// <summary>The cues that are under way or paused, oldest first.</summary>
    public List<Cue> Playing
    {
        get
        {
            lock (Gate)
                return
                [
                    .. voices
                        .Where(voice => voice.Player is not null)
                        .OrderBy(voice => voice.Serial)
                        .Select(voice => voice.Cue!),
                ];
        }
    }

    public float GetBusVolume(int bus) => busVolumes[bus];

    public void SetBusVolume(int bus, float volume) => busVolumes[bus] = Scalar.Clamp01(volume);

    /// <summary>Muted sounds go on, unheard.</summary>
    public void SetMuted(int category, bool muted)
    {
        lock (Gate)
            _ = muted ? mutedCategories.Add(category) : mutedCategories.Remove(category);
    }

    /// <summary>Fills the output with the next samples, left and right in turn. Safe on any thread.</summary>
    public void Render(Span<float> output)
    {
        output.Clear();
        lock (Gate)
        {
            foreach (var voice in voices)
            {
                if (voice.Cue is { } cue)
                    voice.Mix(output, voice.Player is { } player ? GainOf(cue, player) : Vector2.Zero);
            }
        }
        foreach (ref float sample in output)
        {
            if (MathF.Abs(sample) - Knee is > 0 and var excess)
                sample = MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(excess / (1 - Knee)), sample);
        }
    }

    internal void Advance(double realSeconds)
    {
        if (HasDevice)
            return;
        unplayedFrames += realSeconds * SampleRate;
        int frames = (int)unplayedFrames;
        unplayedFrames -= frames;
        if (Recording is { Count: var recorded })
        {
            CollectionsMarshal.SetCount(Recording, recorded + frames * Channels);
            Render(CollectionsMarshal.AsSpan(Recording)[recorded..]);
            return;
        }
        // A device that opens meanwhile renders the voices on its own thread.
        lock (Gate)
        {
            foreach (var voice in voices)
                voice.Skip(frames);
        }
    }

    internal Playback Start(Cue cue, SoundPlayer player)
    {
        lock (Gate)
        {
            var chosen = voices[0];
            foreach (var voice in voices)
            {
                if (Worth(voice).CompareTo(Worth(chosen)) < 0)
                    chosen = voice;
            }
            if (chosen.Player is not null && chosen.Priority > player.Priority)
                return default;
            chosen.Start(cue, player, ++lastSerial);
            return new(chosen);
        }

        static (bool, bool, int, long) Worth(Voice voice) =>
            (voice.Player is not null, voice.Cue is not null, voice.Priority, voice.Serial);
    }

    internal bool IsPlaying(SoundPlayer player)
    {
        foreach (var voice in voices)
        {
            if (voice.Player == player)
                return true;
        }
        return false;
    }

    internal void ChangeVoices(SoundPlayer player, Action<Voice> change)
    {
        lock (Gate)
        {
            foreach (var voice in voices)
            {
                if (voice.Player == player)
                    change(voice);
            }
        }
    }

    Vector2 GainOf(Cue cue, SoundPlayer player)
    {
        if (mutedCategories.Contains(player.Category))
            return Vector2.Zero;
        float level = busVolumes[cue.Bus] * Setting.BusLevels.GetValueOrDefault(cue.Bus, 1);
        if (player.Position is not { } position)
            return new(level);

        var offset = position - Listener.Position;
        float nearness = Scalar.InverseLerp(Setting.FarDistance, Setting.NearDistance, offset.Length());
        float pan = WidestPan * Math.Clamp(offset.X / Setting.NearDistance / 2, -1, 1);
        return level * nearness * nearness * Vector2.Min(new(1 - pan, 1 + pan), Vector2.One);
    }

    // Plain loops: the base library's sequence helpers for these types would be compiled in every process that starts
    // a host, before its first frame.
    static Voice[] NewVoices()
    {
        var voices = new Voice[Voices];
        for (int i = 0; i < voices.Length; i++)
            voices[i] = new Voice();
        return voices;
    }

    static float[] FullVolumes()
    {
        var volumes = new float[Buses];
        for (int i = 0; i < volumes.Length; i++)
            volumes[i] = 1;
        return volumes;
    }
}
