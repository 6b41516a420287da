/*
 * Compiles the scores of one job into one cue sheet. A single reader takes the shared instruments
 * and then the job's own sources; each cue it gathered is claimed by name, rendered, and written
 * into the sheet's asset.
 */
using Zeth.Game.Media.Sound;

namespace Zeth.AssetBuilder.Sound;

/// <summary>Performs a score, or all those in a folder, into the cue sheet of that name.</summary>
sealed class SoundStep() : AssetStep("sound", ".score")
{
    const string Instruments = "sound/_instruments.score";

    public override IReadOnlyList<string> Code =>
        [
            "Zeth.AssetBuilder/Sound",
            "Zeth.Engine/Audio/Cue.cs",
            "Zeth.Engine/Audio/CueSheet.cs",
            "Zeth.Engine/Audio/SampleBlock.cs",
        ];

    public static Reference CueNamed(string name) => Reference.Claimed($"cue {name}");

    public static Reference SheetNamed(string name) => Reference.Resource(SoundManagerEx.ResourcePath(name));

    /// <summary>
    /// The part before the first slash is the job, so "town/a.score" and "town/b.score" make one
    /// sheet.
    /// </summary>
    public override string JobOf(string source) => source.Split('/')[0];

    public override void Compile(Job job)
    {
        // One reader for the whole job lets the sources share instruments and makes a cue name
        // unique in the sheet.
        var reader = new ScoreReader();
        // The shared instruments go first because a line can only be played on an instrument
        // already read.
        foreach (string source in job.Sources.Prepend(Instruments))
            reader.Read(source, job.ReadText(source));
        foreach (var score in reader.Cues)
            job.Claim(score.Place, CueNamed(score.Name).Value);

        var asset = new Asset(SoundManagerEx.ResourcePath(job.Name));
        job.Emit(
            job.Name == SoundManagerEx.BuildinCueSheetName
                ? asset with
                {
                    Delivery = Delivery.BuiltIn,
                }
                : asset with
                {
                    PlainFileName = SoundManagerEx.DownloadName(job.Name),
                },
            new CueSheet(reader.Cues.Select(CueRenderer.Render)).ToBytes()
        );
    }
}
