using System.Buffers.Binary;

namespace Zeth.Engine.Audio;

/// <summary>
/// Packs 64 samples of one channel into 36 bytes: two samples as they are, a predictor and a step size, and then four
/// bits of correction for each prediction. Blocks stand alone, so sound stays packed in memory and can start anywhere.
/// </summary>
static class SampleBlock
{
    public const int Samples = 64;
    public const int Bytes = HeaderBytes + (Samples - Seeds) / 2;

    const int Seeds = 2;
    const int HeaderBytes = 5;
    const int StepBits = 5;
    const int LargestCorrection = 7;

    /// <summary>Weights of the last two samples, from noise to ever lower tones.</summary>
    static readonly Vector2[] predictors =
    [
        new(0, 0),
        new(0.9f, 0),
        new(0.6f, -0.7f),
        new(1.2f, -0.8f),
        new(1.5f, -0.65f),
        new(1.65f, -0.9f),
        new(1.85f, -0.92f),
        new(1.96f, -0.975f),
    ];

    static readonly float[] steps = [.. Enumerable.Range(0, 1 << StepBits).Select(i => MathF.Pow(2, i * 0.42f - 15))];

    public static void Decode(ReadOnlySpan<byte> block, Span<float> samples)
    {
        samples[0] = BinaryPrimitives.ReadInt16LittleEndian(block) / (float)short.MaxValue;
        samples[1] = BinaryPrimitives.ReadInt16LittleEndian(block[2..]) / (float)short.MaxValue;
        var predictor = predictors[block[4] >> StepBits];
        float step = steps[block[4] % steps.Length];
        for (int i = Seeds; i < Samples; i++)
        {
            int nibble = block[HeaderBytes + (i - Seeds) / 2] >> (i % 2 * 4) & 15;
            samples[i] = Predict(predictor, samples, i) + (nibble - LargestCorrection) * step;
        }
    }

    public static void Encode(ReadOnlySpan<float> samples, Span<byte> block)
    {
        var (predictor, miss) = BestPredictor(samples);
        int step = 0;
        while (step < steps.Length - 1 && steps[step] * LargestCorrection < miss)
            step++;

        // Corrections follow what the decoder will have, not the source, so that errors do not add up.
        Span<float> decoded = stackalloc float[Samples];
        for (int i = 0; i < Seeds; i++)
        {
            short seed = (short)MathF.Round(Math.Clamp(samples[i], -1, 1) * short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(block[(i * 2)..], seed);
            decoded[i] = seed / (float)short.MaxValue;
        }
        block[4] = (byte)(predictor << StepBits | step);
        block[HeaderBytes..Bytes].Clear();
        for (int i = Seeds; i < Samples; i++)
        {
            float guess = Predict(predictors[predictor], decoded, i);
            int correction = Scalar.RoundToInt((samples[i] - guess) / steps[step]);
            correction = Math.Clamp(correction, -LargestCorrection, LargestCorrection + 1);
            decoded[i] = guess + correction * steps[step];
            block[HeaderBytes + (i - Seeds) / 2] |= (byte)(correction + LargestCorrection << (i % 2 * 4));
        }
    }

    static (int Predictor, float WorstMiss) BestPredictor(ReadOnlySpan<float> samples)
    {
        var best = (Predictor: 0, WorstMiss: float.MaxValue);
        for (int candidate = 0; candidate < predictors.Length; candidate++)
        {
            float worst = 0;
            for (int i = Seeds; i < Samples && worst < best.WorstMiss; i++)
                worst = MathF.Max(worst, MathF.Abs(samples[i] - Predict(predictors[candidate], samples, i)));
            if (worst < best.WorstMiss)
                best = (candidate, worst);
        }
        return best;
    }

    static float Predict(Vector2 weights, ReadOnlySpan<float> samples, int i) =>
        weights.X * samples[i - 1] + weights.Y * samples[i - 2];
}
