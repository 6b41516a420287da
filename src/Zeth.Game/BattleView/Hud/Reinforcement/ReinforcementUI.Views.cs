using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Quests;
using Zeth.Game.MasterData.Stages;
using Zeth.Game.Media.Sound;

namespace Zeth.Game.BattleView.Hud.Reinforcement;

// The switch between gauges and figures, and the jingle that closes the panel.
public sealed partial class ReinforcementUI
{
    internal const float leftBarPositionX = 95;
    internal const float rightBarPositionX = 245;

    /// <summary>Screen pixels.</summary>
    const float SCROLL_DISTANCE = 30;
    const float FADE_TIME = 0.1f;
    const int MAGIC_ANIMATION_NUM = 1;
    const float FadeOutTime = 0.8f;
    const float JingleDelay = 0.15f;

    Vector2 tapPosition;

    /// <summary>The status view is shown.</summary>
    bool scrollFlg;
    SceneObject? jingleObject;

    public void TapButton()
    {
        HudKit.Play(SoundId.SE_COM_COM_DECIDE);
        tapPosition = Input.PointerPosition;
    }

    public void DragWindow()
    {
        float slide = Input.PointerPosition.X - tapPosition.X;
        if (MathF.Abs(slide) <= SCROLL_DISTANCE || scrollFlg == slide > 0)
            return;

        HudKit.Play(SoundId.SE_COM_COM_DECIDE);
        ShowView(status: slide > 0);
    }

    public void OpenStatusWindow() => ShowView(status: true);

    public void OpenGaugeWindow() => ShowView(status: false);

    /// <summary>
    /// Runs on the clock that a pause leaves running: a talk or a pop-up that stops the battle just after a decide would
    /// otherwise keep a half-faded panel and a frozen jingle on the screen beneath it.
    /// </summary>
    public IEnumerator<Wait> ForceJingleAnimation()
    {
        myCanvas.TweenAlpha(0, FadeOutTime).Unscaled();
        yield return Wait.RealSeconds(JingleDelay);

        HudKit.Play(SoundId.SE_BATTLE_COM_EQUP_LVUP_DECIDE);
        string path = UsesStickJingle()
            ? ReinforcementTemplates.StickJinglePath
            : ReinforcementTemplates.SwordJinglePath;
        var jingle = HudKit.Create<ClipPlayer>(path, Owner.Parent);
        jingleObject = jingle.Owner;
        yield return Wait.Frame;

        myCanvas.TakesTouches = false;
        while (jingle.IsPlaying)
            yield return Wait.Frame;
        CloseWindow();
    }

    /// <summary>A drag that began on a button has not been through <see cref="TapButton"/>.</summary>
    internal void BeginDrag(PointerEvent pointer) => tapPosition = pointer.PressPosition;

    void ShowView(bool status)
    {
        if (scrollFlg == status)
            return;

        (scrollFlg, tapPosition) = (status, Input.PointerPosition);
        slideBar.MoveX(status ? rightBarPositionX : leftBarPositionX, FADE_TIME);
        foreach (var cell in equipmentList)
            cell.ShowView(status);
    }

    bool UsesStickJingle()
    {
        if (!HudKit.Mode.isGameModeQuest())
            return Champion.team == TeamType.TeamTypeRed;

        var quest = new questsTable();
        MasterDataAccessor.GetQuestsMasterTable().GetQuest(HudKit.Mode.questid, ref quest);
        MasterDataAccessor.GetChapterMasterTable().Get(quest.chapter_id, out var chapterMaster);
        return chapterMaster.god_type == MAGIC_ANIMATION_NUM;
    }

    void StopJingle()
    {
        StopRoutines();
        Tween.KillAll(myCanvas);
        jingleObject?.Destroy();
        jingleObject = null;
    }
}
