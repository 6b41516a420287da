using Zeth.Game.Battle.Presentation;
using Zeth.Game.Core.Clocks;

namespace Zeth.Game.Media.Sound.Units;

/// <summary>Plays sounds at a battle object. One that has been out of sight for a moment gives nothing away.</summary>
public sealed class CharacterSoundUnit : Component, IPlacedSound
{
    /// <summary>The sound follows the object on one frame in this many.</summary>
    const int UpdateTimeCount = 3;

    /// <summary>Seconds of battle time for which a hidden object is still heard.</summary>
    const float ChangeVisibleIntervalTime = 0.3f;

    readonly SoundPlayerPack pack = SoundManagerEx.Instance.Create3DSoundPlayer();
    uint PerformanceCounter;
    bool isRenderer;
    float lastChangeVisibleTime;

    public void OnRendererChange(bool shown)
    {
        if (isRenderer && !shown)
            lastChangeVisibleTime = TimeScaleUtil.ingameTime;
        isRenderer = shown;
        if (shown)
            UpdateSourcePosition();
    }

    public void SoundPlay(int soundId)
    {
        if (isRenderer || TimeScaleUtil.ingameTime <= lastChangeVisibleTime + ChangeVisibleIntervalTime)
            SoundManagerEx.Instance.Play(soundId, pack);
    }

    public void SoundStop() => SoundManagerEx.Instance.StopAllByPlayer(pack);

    public void UpdateSourcePosition() => pack.player?.Position = Owner.Position;

    protected override void OnDestroy() => SoundManagerEx.GetNullableInstance()?.Release3DSoundPlayer(pack);

    protected override void OnLateFrame()
    {
        if (isRenderer && PerformanceCounter++ % UpdateTimeCount == 0)
            UpdateSourcePosition();
    }
}
