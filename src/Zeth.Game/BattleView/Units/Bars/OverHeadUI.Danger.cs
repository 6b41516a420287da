using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.BattleView.Hub;

namespace Zeth.Game.BattleView.Units.Bars;

// The local champion's alarm: a red bar and a red edge to the screen.
public sealed partial class OverHeadUI
{
    const float DangerDivisor = 3;
    const float DangerPulseSeconds = 2;

    bool dangerFlag;

    /// <summary>A core's warning holds the red edge, whatever the health.</summary>
    bool isPinch;
    float dangerTime;

    static Widget dangerEffect =>
        ClientRenderIngameSceneManager.Of(InGameSceneManager.instance).inGameCanvas.dangerEffect;

    public void CorePinchSet(bool value)
    {
        isPinch = value;
        dangerEffect.Active = isPinch || dangerFlag;
    }

    void UpdateDanger()
    {
        bool isLow = keepHP < keepMaxHP / DangerDivisor;
        // A replay follows whichever champion is watched, so it goes by what the screen shows.
        bool starts = isLow && !(IsReplay ? dangerEffect.Active : dangerFlag);
        bool recovers = !isLow && (dangerFlag || IsReplay);
        if (!starts && !recovers)
            return;
        (dangerFlag, dangerTime) = (isLow, 0);
        dangerEffect.Active = isPinch || dangerFlag;
        if (frontBarImage is null)
            return;
        frontBar.Color = isLow ? Theme.Enemy : Color.White;
        frontBarImage.Alpha = 1;
    }

    void AnimateDanger()
    {
        if (!dangerFlag)
            return;
        dangerTime = (dangerTime + Clock.Delta) % DangerPulseSeconds;
        frontBarImage?.Alpha = 1 - Ease.OutExpo.At(dangerTime / DangerPulseSeconds);
    }
}
