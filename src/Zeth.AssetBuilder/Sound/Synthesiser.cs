/*
 * Builds a tone by adding sines, and filtered noise if the instrument has any, into one shared
 * buffer. The constructor settles the length and the pitch of each span; Render then adds each
 * partial with its chorus copies, and the noise last. Random numbers come from one generator made
 * from the start pitch, so the order of the draws is part of the sound.
 */
namespace Zeth.AssetBuilder.Sound;

/// <summary>Makes the samples of one tone, always the same ones.</summary>
sealed class Synthesiser
{
    /// <summary>Pitch and envelope are worked out once for this many samples.</summary>
    const int Span = 32;
    const float SpanSeconds = (float)Span / Mixer.SampleRate;
    /// <summary>
    /// Kept below half the sample rate, above which a sine would fold back as a false lower tone.
    /// It also keeps the tangent in AddNoise finite.
    /// </summary>
    const float HighestHertz = Mixer.SampleRate * 0.42f;

    /// <summary>After this many of its time constants, a decay cannot be heard.</summary>
    const float DecaysToSilence = 6;
    const float VibratoHertz = 5.3f;
    const float VibratoOnsetSeconds = 0.35f;
    const float ChorusLevel = 0.5f;

    readonly Tone tone;
    readonly Instrument instrument;
    readonly Chance chance;
    readonly float heldSeconds;
    readonly float[] hertz;
    readonly float[] samples;

    Synthesiser(Tone tone)
    {
        (this.tone, instrument, chance) = (tone, tone.Instrument, new Chance(tone.StartPitch));
        // After six time constants a decay is down to about 0.0025 of its start.
        float natural = instrument.Attack + instrument.Decay * DecaysToSilence;
        // An instrument that rings ignores how long the note is held.
        heldSeconds = instrument.Rings ? natural : tone.HeldSeconds;
        float seconds = heldSeconds + instrument.Release * DecaysToSilence;
        // Without sustain nothing is left once the decay is over, so a long note is cut there:
        // attack 0.01 and decay 0.1 give 0.61 seconds, even if it is held for 2. Rounding up keeps
        // the buffer a whole number of spans.
        int spans = Scalar.CeilToInt((instrument.Sustain > 0 ? seconds : MathF.Min(seconds, natural)) / SpanSeconds);
        hertz = [.. Enumerable.Range(0, spans).Select(span => Pitch.Hertz(PitchAt(span * SpanSeconds)))];
        samples = new float[spans * Span];
    }

    public static float[] Render(Tone tone) => new Synthesiser(tone).Render();

    float[] Render()
    {
        // Scaled to equal power, so that a track's level means the same on every instrument.
        float scale = 1 / MathF.Sqrt(instrument.Partials.Sum(partial => partial.Amplitude * partial.Amplitude));
        // Chorus is measured in the units of pitch, so a value of one octave would double the
        // frequency. Multiplying and dividing by the factor puts one copy above the partial and
        // one equally far below.
        float detune = MathF.Pow(2, instrument.Chorus / Pitch.Octave);
        foreach (var (ratio, amplitude) in instrument.Partials)
        {
            AddPartial(ratio, amplitude * scale, phase: 0);
            if (instrument.Chorus == 0)
                continue;
            AddPartial(ratio * detune, amplitude * scale * ChorusLevel, chance.Range(0, MathF.Tau));
            AddPartial(ratio / detune, amplitude * scale * ChorusLevel, chance.Range(0, MathF.Tau));
        }
        if (instrument.Noise > 0)
            AddNoise();
        return samples;
    }

    /// <summary>
    /// Adds three things: a slide that reaches EndPitch when the note is let go, a bend that dies
    /// away, and a vibrato that grows to full depth over its onset. The lower limit on the held
    /// time avoids dividing by zero.
    /// </summary>
    float PitchAt(float time) =>
        Scalar.Lerp(tone.StartPitch, tone.EndPitch, time / MathF.Max(tone.HeldSeconds, SpanSeconds))
        + instrument.Bend * MathF.Exp(-time / instrument.Settle)
        + instrument.Vibrato * Scalar.Clamp01(time / VibratoOnsetSeconds) * MathF.Sin(time * VibratoHertz * MathF.Tau);

    /// <summary>
    /// Rises over the attack, falls towards Sustain, and fades out once the held time is over. With
    /// Sustain 0.5, one decay after the attack the middle factor is 0.5 + 0.5 * 0.37, about 0.68.
    /// </summary>
    float EnvelopeAt(float time, float decay) =>
        Scalar.Clamp01(time / instrument.Attack)
        * Scalar.Lerp(instrument.Sustain, 1, MathF.Exp((instrument.Attack - time) / decay))
        * (time > heldSeconds ? MathF.Exp((heldSeconds - time) / instrument.Release) : 1);

    /// <summary>A sine, made by turning a point about the origin a little for each sample.</summary>
    void AddPartial(float ratio, float amplitude, float phase)
    {
        // Higher partials die sooner: at ratio 3 and Damping 0.5 the decay is halved. Ratios of 1
        // or less keep the full decay.
        float decay = instrument.Decay / (1 + instrument.Damping * MathF.Max(ratio - 1, 0));
        var (y, x) = MathF.SinCos(phase);
        float level = 0;
        for (int span = 0; span < hertz.Length; span++)
        {
            float frequency = hertz[span] * ratio;
            var (sin, cos) = MathF.SinCos(frequency * MathF.Tau / Mixer.SampleRate);
            // The level to reach by the end of the span. A partial that climbs too high is faded
            // out over one span instead of being cut off with a click.
            float next = frequency < HighestHertz ? amplitude * EnvelopeAt((span + 1) * SpanSeconds, decay) : 0;
            // Measured from the level really reached, so rounding errors do not build up from span
            // to span.
            float slope = (next - level) / Span;
            foreach (ref float sample in samples.AsSpan(span * Span, Span))
            {
                sample += y * (level += slope);
                (x, y) = (x * cos - y * sin, x * sin + y * cos);
            }
        }
    }

    /// <summary>White noise through a state-variable band-pass filter, made as strong as a sine whatever its width.</summary>
    void AddNoise()
    {
        // The filter's two memories, which must carry over from one span to the next.
        float low = 0;
        float band = 0;
        float level = 0;
        for (int span = 0; span < hertz.Length; span++)
        {
            float time = (span + 1) * SpanSeconds;
            float tuning = MathF.Tan(
                MathF.PI * MathF.Min(hertz[span] * instrument.Band, HighestHertz) / Mixer.SampleRate
            );
            float feedback = 1 / (1 + tuning * (tuning + 1 / instrument.Focus));
            // Even noise between -1 and 1 has a power of 1/3, of which the filter passes tuning *
            // Focus * feedback. A full sine has 1/2, and 1/2 over 1/3 gives the 1.5.
            float makeUp = MathF.Sqrt(1.5f / (tuning * instrument.Focus * feedback));
            float next =
                instrument.Noise
                * makeUp
                * EnvelopeAt(time, instrument.Decay)
                * MathF.Exp(-time / instrument.NoiseDecay);
            float slope = (next - level) / Span;
            foreach (ref float sample in samples.AsSpan(span * Span, Span))
            {
                float passed = feedback * (band + tuning * (chance.Range(-1f, 1f) - low));
                band = 2 * passed - band;
                low += 2 * tuning * passed;
                sample += passed * (level += slope);
            }
        }
    }
}
