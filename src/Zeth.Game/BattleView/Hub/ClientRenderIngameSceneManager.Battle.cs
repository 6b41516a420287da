using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.Battle.Presentation;
using Zeth.Game.Battle.Units;

namespace Zeth.Game.BattleView.Hub;

// What the battle asks of its display, and how the display's own code reaches the manager the battle holds.
public sealed partial class ClientRenderIngameSceneManager
{
    /// <summary>The manager of the running battle, if there is one.</summary>
    public static ClientRenderIngameSceneManager? Current =>
        InGameSceneManager.Instance?.clientRender as ClientRenderIngameSceneManager;

    /// <summary>The manager of the running battle where the battle is shown; none on a process that shows nothing.</summary>
    public static ClientRenderIngameSceneManager? Shown => BattlePresenters.IsAttached ? Current : null;

    /// <summary>Makes the manager on the battle's scene; the canvas is laid out first, and only where it is shown.</summary>
    public static IBattleHub Make(SceneObject scene, bool presented, bool landscape, bool showsPlayers)
    {
        var canvas = presented ? BuildCanvas(scene, landscape, showsPlayers) : null;
        var hub = scene.With(new ClientRenderIngameSceneManager());
        if (canvas is not null)
            hub.inGameCanvas = canvas;
        return hub;
    }

    /// <summary>The manager that a battle holds, which is always one of these.</summary>
    public static ClientRenderIngameSceneManager Of(InGameSceneManager manager) =>
        (ClientRenderIngameSceneManager)manager.clientRender;

    public bool IsDragging => dragId != NoDrag;

    public Vector3 SkillInputForward => inGameCanvas.skillInputForward;

    // The canvas is missing where the battle is not shown; the battle may still ask, and then nothing is done.

    public void ResetMinimapDrag() => inGameCanvas?.miniMapUI.ResetDrag();

    public void ClearStonesToUse() => inGameCanvas?.reinforcementUI.useStoneNum = 0;

    public void FollowOnMinimap(Unit unit)
    {
        if (inGameCanvas?.miniMapUI is { } miniMap)
            miniMap.playerUnit = unit;
    }

    public void SetMinimapFogShown(bool showsAll) => inGameCanvas?.miniMapUI.SetEnableMiniMapFog(showsAll);

    public void SetControlTouchable(StatusControl control, bool touchable)
    {
        if (inGameCanvas?.statusUI is not { } status)
            return;
        Component? button = control switch
        {
            StatusControl.Skill1 => status.skillButtons[0],
            StatusControl.Skill2 => status.skillButtons[1],
            StatusControl.Skill3 => status.skillButtons[2],
            StatusControl.SolmPower => status.solmPower,
            StatusControl.Auto => status.autoButton,
            _ => null,
        };
        (button?.Owner as Widget)?.TakesTouches = touchable;
    }
}
