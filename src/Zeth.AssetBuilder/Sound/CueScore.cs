using Zeth.Game.Media.Sound;

namespace Zeth.AssetBuilder.Sound;

/// <summary>The written form of one cue.</summary>
sealed class CueScore
{
    /// <summary>A step is half a beat.</summary>
    const float StepsInAMinuteAtTempoOne = 2;
    const float SecondsInAMinute = 60;

    public CueScore(ScoreLine line, SoundManagerEx.BusType bus)
    {
        (Place, Name, Bus) = (line.Place, line.TakeWord(), bus);
        StepSeconds = IsMusic
            ? SecondsInAMinute / StepsInAMinuteAtTempoOne / line.Number("tempo", 120, 30, 300)
            : line.Number("step", 0.05f, 0.005f, 2);
        BarSteps = (int)line.Number("bar", 8, 1, 64);
        Loops = line.Flag("loop");
        Gain = line.Gain("level");
        Reverb = line.Number("reverb", IsMusic ? 0.3f : 0.12f, 0, 1);
        Room = line.Number("room", IsMusic ? 2 : 0.7f, 0.1f, 6);
        line.End();
    }

    public Place Place { get; }
    public string Name { get; }
    public SoundManagerEx.BusType Bus { get; }
    public bool IsMusic => Bus == SoundManagerEx.BusType.BusTypeBGM;
    public double StepSeconds { get; }
    public int BarSteps { get; }
    public bool Loops { get; }

    /// <summary>The loudness against that of the other cues of its bus.</summary>
    public float Gain { get; }
    public float Reverb { get; }

    /// <summary>Seconds in which the reverberation dies away.</summary>
    public float Room { get; }

    /// <summary>The chords of each bar, which share it evenly.</summary>
    public List<Chord[]> Bars { get; } = [];
    public Dictionary<string, ScoreLine> Phrases { get; } = [];
    public List<Note> Notes { get; } = [];

    /// <summary>Where the longest track ends, and a loop starts over.</summary>
    public double Steps { get; set; }

    /// <summary>The chord at a step, and the step at which the next takes over.</summary>
    public (Chord Chord, double Until) ChordAt(double step, Place place)
    {
        int bar = (int)(step / BarSteps);
        var chords = bar < Bars.Count ? Bars[bar] : throw new AssetException(place, $"Bar {bar + 1} has no chord.");
        double share = (double)BarSteps / chords.Length;
        int index = (int)(step % BarSteps / share);
        return (chords[index], bar * BarSteps + (index + 1) * share);
    }
}
