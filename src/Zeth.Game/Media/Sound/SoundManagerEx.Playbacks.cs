namespace Zeth.Game.Media.Sound;

public sealed partial class SoundManagerEx
{
    [Flags]
    enum Players
    {
        Flat = 1,
        Placed = 2,
        All = Flat | Placed,
    }

    public void StopAll() => EachPlayer(Players.All, StopAllByPlayer);

    public void StopAll2DSound() => EachPlayer(Players.Flat, StopAllByPlayer);

    public void StopAll3DSound() => EachPlayer(Players.Placed, StopAllByPlayer);

    public void StopAllBySoundId(int soundId) => EachPlayback(Players.All, soundId, it => it.Stop());

    public void StopAll2DSoundBySoundId(int soundId) => EachPlayback(Players.Flat, soundId, it => it.Stop());

    public void StopAll3DSoundBySoundId(int soundId) => EachPlayback(Players.Placed, soundId, it => it.Stop());

    public void StopAllByPlayer(SoundPlayerPack pack)
    {
        pack.player?.Stop();
        pack.playbackList?.Clear();
    }

    public void PauseAll() => EachPlayer(Players.All, PauseAllByPlayer);

    public void PauseAll2DSound() => EachPlayer(Players.Flat, PauseAllByPlayer);

    public void PauseAll3DSound() => EachPlayer(Players.Placed, PauseAllByPlayer);

    public void PauseAllBySoundId(int soundId) => EachPlayback(Players.All, soundId, it => it.Pause());

    public void PauseAll2DSoundBySoundId(int soundId) => EachPlayback(Players.Flat, soundId, it => it.Pause());

    public void PauseAll3DSoundBySoundId(int soundId) => EachPlayback(Players.Placed, soundId, it => it.Pause());

    public void PauseAllByPlayer(SoundPlayerPack pack) => pack.player?.Pause();

    public void ResumeAll() => EachPlayer(Players.All, ResumeAllByPlayer);

    public void ResumeAll2DSound() => EachPlayer(Players.Flat, ResumeAllByPlayer);

    public void ResumeAll3DSound() => EachPlayer(Players.Placed, ResumeAllByPlayer);

    public void ResumeAllBySoundId(int soundId) => EachPlayback(Players.All, soundId, it => it.Resume());

    public void ResumeAll2DSoundBySoundId(int soundId) => EachPlayback(Players.Flat, soundId, it => it.Resume());

    public void ResumeAll3DSoundBySoundId(int soundId) => EachPlayback(Players.Placed, soundId, it => it.Resume());

    public void ResumeAllByPlayer(SoundPlayerPack pack) => pack.player?.Resume();

    public void Clear2D()
    {
        StopAll2DSound();
        player2DList.Clear();
    }

    public void Clear3D()
    {
        StopAll3DSound();
        player3DList.Clear();
    }

    public void ClearAll()
    {
        Clear2D();
        Clear3D();
    }

    void EachPlayer(Players which, Action<SoundPlayerPack> act)
    {
        if (which.HasFlag(Players.Flat))
            player2DList.ForEach(act);
        if (which.HasFlag(Players.Placed))
            player3DList.ForEach(act);
    }

    void EachPlayback(Players which, int soundId, Action<Playback> act) =>
        EachPlayer(
            which,
            pack =>
            {
                foreach (var record in pack.playbackList!)
                {
                    if (record.soundId == soundId)
                        act(record.playback);
                }
            }
        );
}
