namespace Zeth.AssetBuilder.Sound;

/// <summary>Performs a score: mixes its notes, adds the hall and brings it to the loudness of its bus.</summary>
static class CueRenderer
{
    const float MusicLoudness = 0.17f;
    const float EffectLoudness = 0.2f;
    const float HighestPeak = 0.9f;

    /// <summary>The ear sums a short sound up over about this time, and follows music over a longer one.</summary>
    const float EffectWindowSeconds = 0.08f;
    const float MusicWindowSeconds = 2;

    const float Inaudible = 0.001f;

    public static Cue Render(CueScore score)
    {
        float[][] channels = MixNotes(score);
        Reverb.Apply(channels, score.Reverb, score.Room);
        if (score.Loops)
            channels = Array.ConvertAll(channels, channel => Fold(channel, ToFrames(score.Steps * score.StepSeconds)));
        Level(channels, score);
        if (!score.Loops)
        {
            int length =
                channels.Max(channel => Array.FindLastIndex(channel, sample => MathF.Abs(sample) > Inaudible)) + 1;
            channels = Array.ConvertAll(channels, channel => channel[..length]);
        }
        return Cue.FromSamples(score.Name, (int)score.Bus, score.Loops, channels);
    }

    static int ToFrames(double seconds) => (int)Math.Round(seconds * Mixer.SampleRate);

    /// <summary>Music is stereo; anything else has one channel, so that it can be placed in the world.</summary>
    static float[][] MixNotes(CueScore score)
    {
        if (score.Notes.Count == 0 || score.Steps == 0)
            throw new AssetException(score.Place, $"{score.Name} has no notes.");
        var tones = score.Notes.Select(note => note.Tone).Distinct().ToDictionary(tone => tone, Synthesiser.Render);
        int length = score.Notes.Max(note => ToFrames(note.Start) + tones[note.Tone].Length) + ToFrames(score.Room);
        float[][] channels = score.IsMusic ? [new float[length], new float[length]] : [new float[length]];
        foreach (var note in score.Notes)
        {
            for (int side = 0; side < channels.Length; side++)
            {
                float share = score.IsMusic ? MathF.Sqrt(1 + (side == 0 ? -note.Pan : note.Pan)) : 1;
                Add(tones[note.Tone], note.Gain * share, channels[side].AsSpan(ToFrames(note.Start)));
            }
        }
        return channels;
    }

    static void Add(ReadOnlySpan<float> source, float gain, Span<float> target)
    {
        for (int i = 0; i < source.Length; i++)
            target[i] += source[i] * gain;
    }

    /// <summary>Lays what rings on past the end over the beginning, so that the loop has no seam.</summary>
    static float[] Fold(float[] channel, int length)
    {
        var folded = new float[length];
        for (int start = 0; start < channel.Length; start += length)
            Add(channel.AsSpan(start, Math.Min(length, channel.Length - start)), 1, folded);
        return folded;
    }

    static void Level(float[][] channels, CueScore score)
    {
        var (wanted, window) = score.IsMusic
            ? (MusicLoudness, MusicWindowSeconds)
            : (EffectLoudness, EffectWindowSeconds);
        float loudness = channels.Average(channel => LoudestStretch(channel, ToFrames(window)));
        if (!(loudness > 0))
            throw new AssetException(score.Place, $"{score.Name} makes no sound.");
        float peak = channels.Max(channel => channel.Max(MathF.Abs));
        float gain = MathF.Min(wanted * score.Gain / loudness, HighestPeak / peak);
        foreach (float[] channel in channels)
        {
            for (int i = 0; i < channel.Length; i++)
                channel[i] *= gain;
        }
    }

    /// <summary>The highest root mean square of any stretch of that many samples.</summary>
    static float LoudestStretch(float[] channel, int window)
    {
        double energy = 0;
        double most = 0;
        for (int i = 0; i < channel.Length; i++)
        {
            float leaving = i < window ? 0 : channel[i - window];
            energy += channel[i] * channel[i] - leaving * leaving;
            most = Math.Max(most, energy);
        }
        return (float)Math.Sqrt(most / window);
    }
}
