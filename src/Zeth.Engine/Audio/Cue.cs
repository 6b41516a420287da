namespace Zeth.Engine.Audio;

/// <summary>One named sound or tune, in one or two channels at the mixer's rate.</summary>
/// <param name="Frames">Its length, in samples of one channel.</param>
/// <param name="Blocks">The packed samples; the channels take turns block by block.</param>
public sealed record Cue(string Name, int Bus, bool Loops, int Channels, int Frames, ReadOnlyMemory<byte> Blocks)
{
    public float Seconds => Frames / (float)Mixer.SampleRate;

    /// <summary>Packs one array of samples, from -1 to 1, for each channel.</summary>
    public static Cue FromSamples(string name, int bus, bool loops, params float[][] channels)
    {
        int frames = channels[0].Length;
        var blocks = new byte[PackedSize(frames, channels.Length)];
        var free = blocks.AsSpan();
        Span<float> samples = stackalloc float[SampleBlock.Samples];
        for (int start = 0; start < frames; start += SampleBlock.Samples)
        {
            foreach (float[] channel in channels)
            {
                samples.Fill(channel[^1]);
                channel.AsSpan(start, Math.Min(SampleBlock.Samples, frames - start)).CopyTo(samples);
                SampleBlock.Encode(samples, free);
                free = free[SampleBlock.Bytes..];
            }
        }
        return new(name, bus, loops, channels.Length, frames, blocks);
    }

    /// <summary>Unpacks the whole of one channel.</summary>
    public float[] ToSamples(int channel = 0)
    {
        var samples = new float[Frames + SampleBlock.Samples];
        for (int start = 0; start < Frames; start += SampleBlock.Samples)
            Decode(start / SampleBlock.Samples, channel, samples.AsSpan(start));
        return samples[..Frames];
    }

    internal static long PackedSize(int frames, int channels) =>
        (frames + SampleBlock.Samples - 1L) / SampleBlock.Samples * channels * SampleBlock.Bytes;

    internal void Decode(int block, int channel, Span<float> samples) =>
        SampleBlock.Decode(Blocks.Span[((block * Channels + channel) * SampleBlock.Bytes)..], samples);
}
