namespace Zeth.AssetBuilder.Sound;

/// <summary>A hall: eight echoes that feed one another and lose their treble as they go round.</summary>
static class Reverb
{
    const float Treble = 0.55f;
    const float Diffusion = 0.6f;
    const float DiedAway = 0.001f;

    // In samples. They are prime, so that no two echoes keep falling together.
    static readonly int[] echoes = [887, 1061, 1259, 1459, 1693, 1913, 2179, 2437];
    static readonly int[] smears = [113, 167, 281, 397];

    /// <summary>Adds the hall's answer to channels that already have room for its tail.</summary>
    public static void Apply(float[][] channels, float amount, float seconds)
    {
        var input = new float[channels[0].Length];
        foreach (float[] channel in channels)
        {
            for (int i = 0; i < input.Length; i++)
                input[i] += channel[i] * amount / channels.Length / 2;
        }
        foreach (int length in smears)
            Smear(input, length);

        var lines = Array.ConvertAll(echoes, length => new float[length]);
        var kept = Array.ConvertAll(echoes, length => MathF.Pow(DiedAway, length / seconds / Mixer.SampleRate));
        var heard = new float[echoes.Length];
        for (int i = 0; i < input.Length; i++)
        {
            float sum = 0;
            for (int e = 0; e < lines.Length; e++)
                sum += heard[e] += Treble * (lines[e][i % echoes[e]] * kept[e] - heard[e]);
            for (int e = 0; e < lines.Length; e++)
            {
                lines[e][i % echoes[e]] = input[i] + heard[(e + 1) % lines.Length] - sum * 2 / lines.Length;
                channels[e % channels.Length][i] += e % 4 < 2 ? heard[e] : -heard[e];
            }
        }
    }

    /// <summary>An all-pass filter: it spreads a click over time and leaves its colour alone.</summary>
    static void Smear(float[] samples, int length)
    {
        var line = new float[length];
        for (int i = 0; i < samples.Length; i++)
        {
            ref float delayed = ref line[i % length];
            float fed = samples[i] + Diffusion * delayed;
            (samples[i], delayed) = (delayed - Diffusion * fed, fed);
        }
    }
}
