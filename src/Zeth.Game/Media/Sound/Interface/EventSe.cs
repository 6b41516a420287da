namespace Zeth.Game.Media.Sound.Interface;

/// <summary>Something for an object's events, such as those of its clips, to play a sound through.</summary>
public sealed class EventSe : Component
{
    public void PlayEventSE(int soundId) => SoundManagerEx.Instance.Play(soundId);
}
