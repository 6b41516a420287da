using Zeth.Game.Battle.Driver;
using Zeth.Game.BattleView.Units;
using Zeth.Game.Core.Clocks;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.BattleView.Hub;

// The warning that a core is in danger.
public sealed partial class ClientRenderIngameSceneManager
{
    /// <summary>Seconds of battle time from a warning, or the battle's start, to the next look at the cores.</summary>
    const float pinchnterval = 20;
    const float PinchHoldSeconds = 1;
    const float PinchFadeSeconds = 1;

    /// <summary>How far into the fade the red edge of the screen goes.</summary>
    const float PinchEdgeSeconds = 0.3f;

    /// <summary>The team whose present danger has been announced.</summary>
    TeamType oldPinchTeamId = TeamType.TeamTypeNone;
    float lastPinchTime;

    public bool blueCorePinch { get; set; }
    public bool redCorePinch { get; set; }

    void DrawCorePinch()
    {
        if (lastPinchTime + pinchnterval > TimeScaleUtil.GetIngameTime())
            return;
        var mine = CharacterUtil.GetMyTeamId(TeamType.TeamTypeNone);
        var other = IsReplay ? CharacterUtil.GetOponentTeamId(mine, TeamType.TeamTypeNone) : TeamType.TeamTypeNone;
        if (!IsInPinch(mine) && !IsInPinch(other))
            oldPinchTeamId = TeamType.TeamTypeNone;
        else if (IsInPinch(mine) && mine != oldPinchTeamId)
            WarnOfPinch(mine);
        else if (IsInPinch(other) && other != oldPinchTeamId)
            WarnOfPinch(other);
    }

    bool IsInPinch(TeamType team) =>
        team switch
        {
            TeamType.TeamTypeBlue => blueCorePinch,
            TeamType.TeamTypeRed => redCorePinch,
            _ => false,
        };

    void WarnOfPinch(TeamType team)
    {
        oldPinchTeamId = team;
        var (warning, other) =
            team == TeamType.TeamTypeBlue
                ? (Director.bluePinch, Director.redPinch)
                : (Director.redPinch, Director.bluePinch);
        other.Active = false;
        StartRoutine(CorePinchAction(warning));
    }

    IEnumerator<Wait> CorePinchAction(SceneObject pinchObject)
    {
        lastPinchTime = TimeScaleUtil.GetIngameTime();
        var bar = ClientRenderUnit.Of(MyChampion)?.overHeadUI;
        Director.pinchBase.Alpha = 1;
        bar?.CorePinchSet(true);
        pinchObject.Active = true;
        yield return Wait.Seconds((pinchObject.GetInChildren<ClipPlayer>()?.Current?.Length ?? 0) + PinchHoldSeconds);

        Director.pinchBase.TweenAlpha(0, PinchFadeSeconds);
        yield return Wait.Seconds(PinchEdgeSeconds);
        bar?.CorePinchSet(false);
        yield return Wait.Seconds(PinchFadeSeconds - PinchEdgeSeconds);
        pinchObject.Active = false;
    }

    /// <summary>Takes a warning that is still up away, as the result takes the screen.</summary>
    void EndCorePinch()
    {
        Director.pinchBase.Alpha = 0;
        Director.bluePinch.Active = Director.redPinch.Active = false;
        ClientRenderUnit.Of(MyChampion)?.overHeadUI?.CorePinchSet(false);
    }
}
