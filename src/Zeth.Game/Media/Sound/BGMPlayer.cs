using Zeth.Game.AppServer.Device;

namespace Zeth.Game.Media.Sound;

/// <summary>Keeps one piece of music playing at a time.</summary>
public static class BGMPlayer
{
    public const int BGM_INGAME = 10000;
    public const int BGM_MATCHING = 15000;
    public const int BGM_OUTGAME = 20000;
    public const int BGM_GACHAPAGE = 30000;
    public const int BGM_GACHA = 30001;
    public const int BGM_GACHA_PERFORMANCE = 30002;
    public const int BGM_GACHA_DRAW_LONG = 30003;
    public const int BGM_GACHA_DRAW_SHORT = 30004;
    public const int BGM_BATTLE = 40000;
    public const int BGM_victoryBgmID = 40001;
    public const int BGM_loseBgmID = 40002;
    public const int BGM_drawBgmID = 40003;
    public const int BGM_DOWNLOAD = 50000;
    public const int BGM_QUEST = 60000;
    public const int BGM_TITLE = 70000;
    public const int BGM_SHOP = 80000;

    const int NoMusic = 0;
    const int Priority = 255;
    const float UsualFadeSeconds = 0.5f;

    static readonly object fades = new();

    static BGMPlayer() => Statics.ResetWith(() => currentPlayBGMSoundId = NoMusic);

    public static int currentPlayBGMSoundId { get; private set; }

    static float OptionVolume => ClientSaveDataManager.OptionSaveData.bgmVolume;

    public static bool IsPlayingID(int soundId) => soundId == currentPlayBGMSoundId;

    /// <summary>Switches at once. Asked for the current music, it starts that a second time.</summary>
    public static void Play(int soundId)
    {
        Tween.KillAll(fades);
        SetVolume(OptionVolume);
        SwitchTo(soundId);
    }

    /// <summary>Fades out, switches and fades in, also while paused. The old music is current until the switch.</summary>
    public static void BGMCrossFade(int soundId, float fadeTime = UsualFadeSeconds)
    {
        float volume = OptionVolume;
        if (currentPlayBGMSoundId != NoMusic && IsPlayingID(soundId))
            return;
        if (currentPlayBGMSoundId == NoMusic || volume == 0)
        {
            Play(soundId);
            return;
        }

        Fade(volume, 0, fadeTime)
            .OnComplete(() =>
            {
                // An earlier fade may have brought this very music in meanwhile.
                if (!IsPlayingID(soundId))
                    SwitchTo(soundId);
                Fade(0, volume, fadeTime);
            });
    }

    /// <summary>Stops the current music, unless it is this one.</summary>
    public static void StopPlayingBGM(int soundId)
    {
        if (currentPlayBGMSoundId == NoMusic || IsPlayingID(soundId))
            return;
        SoundManagerEx.Instance.StopAllBySoundId(currentPlayBGMSoundId);
        currentPlayBGMSoundId = NoMusic;
    }

    /// <summary>Stops every sound, music or not.</summary>
    public static void Stop()
    {
        Tween.KillAll(fades);
        SoundManagerEx.Instance.StopAll();
        currentPlayBGMSoundId = NoMusic;
    }

    static void SwitchTo(int soundId)
    {
        StopPlayingBGM(soundId);
        currentPlayBGMSoundId = soundId;
        SoundManagerEx.Instance.Play(soundId, Priority);
    }

    static Tween Fade(float from, float to, float seconds) =>
        Tween.To(from, to, seconds, SetVolume).Unscaled().For(fades);

    static void SetVolume(float volume) => SoundManagerEx.Instance.SetVolume(SoundManagerEx.BusType.BusTypeBGM, volume);
}
