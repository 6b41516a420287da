namespace Zeth.AssetBuilder.Sound;

/// <summary>A tone at its second in a cue.</summary>
/// <param name="Pan">From -1, left, to 1, right.</param>
readonly record struct Note(Tone Tone, double Start, float Gain, float Pan);
