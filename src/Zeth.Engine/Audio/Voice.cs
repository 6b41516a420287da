namespace Zeth.Engine.Audio;

/// <summary>One of the mixer's slots for a sounding cue. Touched only under the mixer's lock.</summary>
sealed class Voice
{
    /// <summary>Gains move over some 8 ms, so that a stop, a pause or a stepped fade does not click.</summary>
    const float GainStep = 1f / 256;

    readonly float[] left = new float[SampleBlock.Samples];
    readonly float[] right = new float[SampleBlock.Samples];
    int decodedBlock;
    int frame;
    Vector2? gain;

    /// <summary>Set for as long as there is something to hear, which is a moment longer than <see cref="Player"/>.</summary>
    public Cue? Cue { get; private set; }

    /// <summary>None once the playback has ended or was stopped.</summary>
    public SoundPlayer? Player { get; private set; }

    public long Serial { get; private set; }
    public int Priority { get; private set; }
    public bool IsPaused { get; set; }

    bool IsSounding => Player is not null && !IsPaused;

    public void Start(Cue cue, SoundPlayer player, long serial)
    {
        (Cue, Player, Serial, Priority) = (cue, player, serial, player.Priority);
        (frame, decodedBlock, gain, IsPaused) = (0, -1, null, false);
    }

    public void Stop() => Player = null;

    /// <summary>Moves on without making samples.</summary>
    public void Skip(int frames)
    {
        gain = null;
        if (Player is null)
            Cue = null;
        else if (!IsPaused)
            Advance(frames);
    }

    /// <summary>Adds the next samples to the output, whose channels take turns.</summary>
    public void Mix(Span<float> output, Vector2 wantedGain)
    {
        var target = IsSounding ? wantedGain : Vector2.Zero;
        var now = gain ?? target;
        for (int i = 0; i < output.Length && Cue is { } cue && (IsSounding || now != Vector2.Zero); i += Mixer.Channels)
        {
            now += Vector2.Clamp(target - now, new(-GainStep), new(GainStep));
            var sample = Read(cue) * now;
            output[i] += sample.X;
            output[i + 1] += sample.Y;
            Advance(1);
        }
        gain = now;
        if (Player is null && now == Vector2.Zero)
            Cue = null;
    }

    Vector2 Read(Cue cue)
    {
        var (block, at) = Math.DivRem(frame, SampleBlock.Samples);
        if (block != decodedBlock)
        {
            decodedBlock = block;
            cue.Decode(block, 0, left);
            if (cue.Channels > 1)
                cue.Decode(block, 1, right);
        }
        return new(left[at], cue.Channels > 1 ? right[at] : left[at]);
    }

    void Advance(int frames)
    {
        frame += frames;
        if (frame < Cue!.Frames)
            return;
        if (Cue.Loops)
            frame %= Cue.Frames;
        else
            (Cue, Player) = (null, null);
    }
}
