/*
 * Stops, pauses, resumes and clears the sounds held in player2DList and player3DList. Commands
 * without a sound id act on a whole player through EachPlayer, while those with one go through
 * EachPlayback to the single records in a player's playback list. Both hand a method to EachBusy,
 * which passes over idle players. The clearing methods also empty the player lists, once the
 * sounds are stopped.
 */
namespace Zeth.Game.Media.Sound;

public sealed partial class SoundManagerEx
{
    /// <summary>
    /// Flat selects player2DList and Placed player3DList. All is 1 | 2 = 3, so it passes both
    /// HasFlag tests.
    /// </summary>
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

    /// <summary>
    /// Works on single records, so other sounds on the same player are left alone.
    /// </summary>
    public void StopAllBySoundId(int soundId) => EachPlayback(Players.All, soundId, StopAllBySoundIdWithPlaybackList);

    public void StopAll2DSoundBySoundId(int soundId) =>
        EachPlayback(Players.Flat, soundId, StopAllBySoundIdWithPlaybackList);

    public void StopAll3DSoundBySoundId(int soundId) =>
        EachPlayback(Players.Placed, soundId, StopAllBySoundIdWithPlaybackList);

    /// <summary>
    /// Drops the records along with the sounds, since after the stop they have nothing left to
    /// control.
    /// </summary>
    public void StopAllByPlayer(SoundPlayerPack pack)
    {
        pack.player?.Stop();
        pack.playbackList?.Clear();
    }

    public void PauseAll() => EachPlayer(Players.All, PauseAllByPlayer);

    public void PauseAll2DSound() => EachPlayer(Players.Flat, PauseAllByPlayer);

    public void PauseAll3DSound() => EachPlayer(Players.Placed, PauseAllByPlayer);

    public void PauseAllBySoundId(int soundId) => EachPlayback(Players.All, soundId, PauseAllBySoundIdWithPlaybackList);

    public void PauseAll2DSoundBySoundId(int soundId) =>
        EachPlayback(Players.Flat, soundId, PauseAllBySoundIdWithPlaybackList);

    public void PauseAll3DSoundBySoundId(int soundId) =>
        EachPlayback(Players.Placed, soundId, PauseAllBySoundIdWithPlaybackList);

    /// <summary>
    /// Keeps the records, unlike a stop, so that a paused sound can still be resumed or stopped by
    /// its id.
    /// </summary>
    public void PauseAllByPlayer(SoundPlayerPack pack) => pack.player?.Pause();

    public void ResumeAll() => EachPlayer(Players.All, ResumeAllByPlayer);

    public void ResumeAll2DSound() => EachPlayer(Players.Flat, ResumeAllByPlayer);

    public void ResumeAll3DSound() => EachPlayer(Players.Placed, ResumeAllByPlayer);

    public void ResumeAllBySoundId(int soundId) =>
        EachPlayback(Players.All, soundId, ResumeAllBySoundIdWithPlaybackList);

    public void ResumeAll2DSoundBySoundId(int soundId) =>
        EachPlayback(Players.Flat, soundId, ResumeAllBySoundIdWithPlaybackList);

    public void ResumeAll3DSoundBySoundId(int soundId) =>
        EachPlayback(Players.Placed, soundId, ResumeAllBySoundIdWithPlaybackList);

    public void ResumeAllByPlayer(SoundPlayerPack pack) => pack.player?.Resume();

    public void Clear2D()
    {
        // Must come before the clearing: the stop finds its players through the list, and once
        // that is empty no method here can reach them.
        StopAll2DSound();
        player2DList.Clear();
    }

    public void Clear3D()
    {
        StopAll3DSound();
        player3DList.Clear();
        // Emptied together with player3DList, so that no pack from before the clearing stays
        // behind in it.
        released3DList.Clear();
    }

    public void ClearAll()
    {
        Clear2D();
        Clear3D();
    }

    /// <summary>Stops the playbacks of this sound id that the list records; the records stay.</summary>
    public static void StopAllBySoundIdWithPlaybackList(int soundId, List<SoundPlaybackPack> playbacks)
    {
        // The same id may occur in several records, so the loop goes on after a match. Removing a
        // record inside it would make the enumeration throw.
        foreach (var record in playbacks)
        {
            if (record.soundId == soundId)
                record.playback.Stop();
        }
    }

    public static void PauseAllBySoundIdWithPlaybackList(int soundId, List<SoundPlaybackPack> playbacks)
    {
        foreach (var record in playbacks)
        {
            if (record.soundId == soundId)
                record.playback.Pause();
        }
    }

    public static void ResumeAllBySoundIdWithPlaybackList(int soundId, List<SoundPlaybackPack> playbacks)
    {
        foreach (var record in playbacks)
        {
            if (record.soundId == soundId)
                record.playback.Resume();
        }
    }

    /// <summary>Only players that are sounding: an idle one keeps its records until it is taken again.</summary>
    void EachPlayer(Players which, Action<SoundPlayerPack> act)
    {
        if (which.HasFlag(Players.Flat))
            EachBusy(player2DList, act);
        if (which.HasFlag(Players.Placed))
            EachBusy(player3DList, act);
    }

    /// <summary>
    /// Hands the id on along with the method, so the static methods above can be passed as they
    /// are, without a closure.
    /// </summary>
    void EachPlayback(Players which, int soundId, Action<int, List<SoundPlaybackPack>> act)
    {
        if (which.HasFlag(Players.Flat))
            EachBusy(player2DList, soundId, act);
        if (which.HasFlag(Players.Placed))
            EachBusy(player3DList, soundId, act);
    }

    /// <summary>
    /// The action may change a pack, as StopAllByPlayer does, but must not add to or remove from
    /// the list of players being enumerated.
    /// </summary>
    static void EachBusy(List<SoundPlayerPack> players, Action<SoundPlayerPack> act)
    {
        foreach (var pack in players)
        {
            if (pack.IsBusy)
                act(pack);
        }
    }

    static void EachBusy(List<SoundPlayerPack> players, int soundId, Action<int, List<SoundPlaybackPack>> act)
    {
        foreach (var pack in players)
        {
            // Relies on a busy pack having a playback list; the idle ones, which may have none,
            // are already ruled out.
            if (pack.IsBusy)
                act(soundId, pack.playbackList!);
        }
    }
}
