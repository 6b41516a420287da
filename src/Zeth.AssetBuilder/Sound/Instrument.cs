namespace Zeth.AssetBuilder.Sound;

/// <summary>A timbre: sine partials and a band of noise under an envelope. Times are in seconds.</summary>
sealed class Instrument
{
    public Instrument(ScoreLine line)
    {
        Partials =
        [
            .. (line.Text("partials")?.Split(',') ?? []).Select((text, i) => ReadPartial(text, i + 1, line.Place)),
        ];
        Attack = line.Number("attack", 0.002f, 0.0005f, 5);
        Decay = line.Number("decay", 0.3f, 0.002f, 5);
        Sustain = line.Number("sustain", 0, 0, 1);
        Release = line.Number("release", 0.05f, 0.002f, 5);
        Rings = line.Flag("rings");
        Damping = line.Number("damping", 0, 0, 10);
        Vibrato = line.Number("vibrato", 0, 0, 12);
        Chorus = line.Number("chorus", 0, 0, 1);
        Bend = line.Number("bend", 0, -48, 48);
        Settle = line.Number("settle", 0.03f, 0.002f, 5);
        Noise = line.Number("noise", 0, 0, 10);
        Band = line.Number("band", 1, 0.01f, 200);
        Focus = line.Number("focus", 1, 0.3f, 100);
        NoiseDecay = line.Number("noisedecay", 100, 0.001f, 100);
        OwnPitch = Pitch.Parse(line.Text("pitch") ?? "c4", line.Place);
        line.End();
    }

    /// <summary>Frequencies as multiples of the note's, with their amplitudes.</summary>
    public (float Ratio, float Amplitude)[] Partials { get; }

    public float Attack { get; }
    public float Decay { get; }
    public float Sustain { get; }
    public float Release { get; }

    /// <summary>It dies away by itself, however short the note.</summary>
    public bool Rings { get; }

    /// <summary>How much faster than the fundamental higher partials decay.</summary>
    public float Damping { get; }

    /// <summary>In semitones, as are <see cref="Chorus"/> and <see cref="Bend"/>.</summary>
    public float Vibrato { get; }

    /// <summary>The detuning of two further players, one above and one below.</summary>
    public float Chorus { get; }

    /// <summary>How far off a note starts, before it settles.</summary>
    public float Bend { get; }
    public float Settle { get; }
    public float Noise { get; }

    /// <summary>The centre of the noise as a multiple of the note's frequency.</summary>
    public float Band { get; }

    /// <summary>The centre of the noise divided by its width.</summary>
    public float Focus { get; }
    public float NoiseDecay { get; }

    /// <summary>What a stroke without a pitch plays.</summary>
    public int OwnPitch { get; }

    static (float, float) ReadPartial(string text, int harmonic, Place place) =>
        text.Split('@') is [var amplitude, var ratio]
            ? (ScoreLine.ParseNumber(ratio, place), ScoreLine.ParseNumber(amplitude, place))
            : (harmonic, ScoreLine.ParseNumber(text, place));
}
