namespace Zeth.Game.Media.Sound;

/// <summary>A player with what it has started. The default pack has no player and plays nothing.</summary>
public readonly record struct SoundPlayerPack(SoundPlayer? player, List<SoundPlaybackPack>? playbackList)
{
    public bool IsBusy => player?.Status == SoundPlayerStatus.Playing;
}
