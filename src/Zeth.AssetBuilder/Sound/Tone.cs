namespace Zeth.AssetBuilder.Sound;

/// <summary>All that decides a note's samples, so that equal notes are synthesised once.</summary>
/// <param name="EndPitch">Where the note has slid to when it is let go.</param>
sealed record Tone(Instrument Instrument, int StartPitch, int EndPitch, float HeldSeconds);
