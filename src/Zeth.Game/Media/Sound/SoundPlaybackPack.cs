namespace Zeth.Game.Media.Sound;

/// <summary>One start of a sound id.</summary>
public readonly record struct SoundPlaybackPack(int soundId, Playback playback);
