/*
 * Sorts the lines of score texts by keyword. An instrument line adds to a dictionary shared by
 * every text this reader reads, a music, voice or effect line opens a cue, and any other line goes
 * to the cue opened last. Instrument lines are played as soon as they are met, so the instruments,
 * chords and phrases they use must come before them.
 */
using static Zeth.Game.Media.Sound.SoundManagerEx.BusType;

namespace Zeth.AssetBuilder.Sound;

/// <summary>Reads scores into cues. An instrument serves every file that is read after its own.</summary>
sealed class ScoreReader
{
    readonly Dictionary<string, Instrument> instruments = [];

    public List<CueScore> Cues { get; } = [];

    public void Read(string file, string text)
    {
        // Starts as null for each text, so notes cannot run on into a cue of the text before.
        CueScore? cue = null;
        foreach (var line in ScoreLine.ReadAll(file, text))
        {
            switch (line.Keyword)
            {
                case "instrument":
                    // The name is taken from the line before the instrument is made from what is
                    // left.
                    if (!instruments.TryAdd(line.TakeWord(), new(line)))
                        throw line.Fault("There is an instrument of this name already.");
                    break;
                case "music":
                    cue = Begin(new(line, BusTypeBGM));
                    break;
                case "voice":
                    cue = Begin(new(line, BusTypeVoice));
                    break;
                case "effect":
                    cue = Begin(new(line, BusTypeSE));
                    break;
                default:
                    ReadInto(cue ?? throw line.Fault("Begin a cue with music, voice or effect."), line);
                    break;
            }
        }
    }

    CueScore Begin(CueScore cue)
    {
        // Looks through the cues of all texts read so far, not just this one.
        if (Cues.Exists(other => other.Name == cue.Name))
            throw new AssetException(cue.Place, $"The sheet has a cue {cue.Name} already.");
        Cues.Add(cue);
        return cue;
    }

    void ReadInto(CueScore cue, ScoreLine line)
    {
        // Each token between bar lines is one bar, and commas split it among several chords.
        // Further chords lines add bars at the end.
        if (line.Keyword == "chords")
            cue.Bars.AddRange(
                from bar in line.Body
                where bar.Token != "|"
                select Array.ConvertAll(bar.Token.Split(','), chord => Chord.Parse(chord, bar.Place))
            );
        else if (line.Keyword == "phrase")
            cue.Phrases[line.TakeWord()] = line;
        else if (instruments.TryGetValue(line.Keyword, out var instrument))
            new Track(cue, instrument, line).Play();
        else
            throw line.Fault($"There is no instrument \"{line.Keyword}\".");
        line.End();
    }
}
