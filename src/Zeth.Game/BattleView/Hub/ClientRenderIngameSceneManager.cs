/*
 * Ties the battle to its HUD, cameras, sounds and dialogs. The canvas has to be set before init,
 * which hands the scene manager to the touch panels, finds the cameras, hides controls that the
 * mode does not use and prepares the tap effects and target marker. From then on updateUI runs
 * once a frame, reveals the HUD on its first call, and updates the pad and panels in turn. Without
 * presentation there is no canvas, so entry points check disableUI or get null from FindInHud
 * before they touch it.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Multiplayer;
using Zeth.Game.Battle.Driver;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.Battle.Presentation;
using Zeth.Game.Battle.Units;
using Zeth.Game.BattleNet.Connection;
using Zeth.Game.BattleView.Hub.Layout;
using Zeth.Game.BattleView.Hud.Controls;
using Zeth.Game.BattleView.Hud.Stamps;
using Zeth.Game.BattleView.Staging.Director;
using Zeth.Game.Content.Stages.Components;
using Zeth.Game.Core;
using Zeth.Game.Core.Loading;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.SpecialStates;
using Zeth.Game.MasterData.Tuning;
using Zeth.Game.Media.Cameras;
using Zeth.Game.Media.Sound;
using Zeth.Game.Toolkit.Dialogs;

namespace Zeth.Game.BattleView.Hub;

/// <summary>The hub of the battle's presentation. It drives the HUD, and reaches the battle only through inputs.</summary>
public sealed partial class ClientRenderIngameSceneManager : Component, IBattleHub
{
    const float QUEST_SCORE_POSITION_Y = 75;

    /// <summary>
    /// Read once, when the hub is made; a later change of the shared setting has no effect on this
    /// battle.
    /// </summary>
    readonly bool disableUI = SharedState.disableMasterServerUI;
    /// <summary>
    /// Stays empty without presentation, since AddBossUnitList then adds nothing.
    /// </summary>
    readonly List<Unit> bossUnitList = [];
    InGameSceneManager manager = null!;
    bool isBackKeyActive;
    /// <summary>
    /// Set by the first updateUI, so that the panels are opened once and later changes to them are
    /// not undone each frame.
    /// </summary>
    bool isHudRevealed;

    /// <summary>Not set without presentation.</summary>
    public InGameCanvas inGameCanvas { get; set; } = null!;

    public IBattleHud? hud => inGameCanvas;
    public StageData stageData { get; set; } = null!;
    public Camera characterCamera { get; private set; } = null!;
    public Camera animationCamera { get; private set; } = null!;
    public ClientAnimationCamera clientAnimationCamera { get; private set; } = null!;

    /// <summary>The row of the force-burst state.</summary>
    public add_special_stateTable addSpecialStateMaster { get; private set; } = new();

    /// <summary>Whether a quest opens its pause window when the game goes to the background.</summary>
    public bool skipButtonEnable { get; set; }

    static bool IsReplay => RealtimeMultiPlayManager.Instance.IsReplayMode();
    static VesselChallengeGameModeData Mode => VesselManager.challengeGameModeData;
    /// <summary>
    /// Looked up anew at each use, and null while the local player has no unit in the registry, so
    /// callers must check it.
    /// </summary>
    static Unit? MyChampion => BattleDataManager.Instance.GetUnit(CharacterUtil.GetMyViewerId());
    DirectionManager Director => inGameCanvas.directionManager;

    public void init(InGameSceneManager sceneManager)
    {
        if (disableUI)
            return;
        manager = sceneManager;
        characterCamera = Owner.Find(nameof(CharacterCamera))!.Get<Camera>()!;
        clientAnimationCamera = Owner.GetInChildren<ClientAnimationCamera>()!;
        animationCamera = clientAnimationCamera.Owner.Get<Camera>()!;

        inGameCanvas.touchPanel.Get<InputManager>()!.sceneManager = manager;
        // The separate attack panel is looked up only in landscape, where it must exist.
        if (manager.IsLandScape)
            FindInHud("TouchPanelAttack")!.Get<InputAttackManager>()!.sceneManager = manager;

        MasterDataAccessor.GetAddSpecialStateMaster().Get(GlobalConstPVP.killTeamBonusAddSpecialStateId, out var burst);
        addSpecialStateMaster = burst;

        HideUnusedControls();
        CreateTouchEffects();
        // A live battle keeps its panels closed until the first updateUI; a replay leaves them as
        // they were built.
        if (!IsReplay)
            Director.SetUIPanelEnable(false, true, false);
        // Built ahead, so that the first chosen target does not wait for the marker to load.
        CreateSelectedMarker();
    }

    /// <summary>Runs once a frame, after the units, until the battle is decided.</summary>
    public void updateUI()
    {
        if (disableUI)
            return;
        if (!isHudRevealed)
            Director.SetUIPanelEnable(true, true, false);
        isHudRevealed = true;

        if (Input.BackPressed && BackKeyPauses())
            Director.pauseUI.OpenWindow();
        DrawCorePinch();
        // Called each frame as well as on drags, so that a finger held still goes on sending moves
        // and the champion keeps walking.
        updateVirtualPad();

        inGameCanvas.inGameInformation.UpdateMe();
        inGameCanvas.miniMapUI.UpdateMe();
        inGameCanvas.miniLockIcons.UpdateMe();
        inGameCanvas.scoreBoardUI.UpdateMe();
        inGameCanvas.scoreManager.UpdateMe();
        inGameCanvas.statusUI.UpdateMe();
        inGameCanvas.reinforcementUI.UpdateMe();
        inGameCanvas.bossHPBarLayer.UpdateMe();
        // The move panel is updated only in replays, and a canvas may lack it.
        if (IsReplay)
            inGameCanvas.moveUI?.UpdateMe();
    }

    /// <summary>
    /// One of several conditions for the back key; BackKeyPauses checks the rest.
    /// </summary>
    public void BackKeyStatus(bool status) => isBackKeyActive = status;

    public void AddBossUnitList(Unit? unit)
    {
        if (!disableUI && unit is not null)
            bossUnitList.Add(unit);
    }

    public void RemoveBossUnitList(Unit? unit)
    {
        // Needs no check for presentation: without it the list is empty and there is nothing to
        // remove.
        if (unit is not null)
            bossUnitList.Remove(unit);
    }

    /// <summary>Shows a unit on the boss bar, if it is a listed boss.</summary>
    public void SetBossTarget(Unit? unit)
    {
        // The list check also guards the canvas, as no unit is listed when there is no
        // presentation.
        if (unit is not null && bossUnitList.Contains(unit))
            inGameCanvas.bossHPBarLayer.SetImage(unit);
    }

    public void AnnounceSet(int announceID)
    {
        if (!disableUI)
            inGameCanvas.killAnnounceObject.SetAnimation(announceID);
    }

    /// <summary>Tells the local player who defeated them, and with what.</summary>
    public void CreateDeadSkillText(Unit killerUnit, int skillId)
    {
        if (disableUI)
            return;
        // A killer without a row in the character table is announced by the general word for an
        // enemy.
        string killer = MasterDataAccessor.GetCharacters().Get(killerUnit.param.characterID, out var character)
            ? character.name
            : MasterDataAccessor.GetMessageText(TextId.COMMON_ENEMY);
        // Likewise, a blow whose id has no skill parameters is announced as a plain attack.
        string blow = InGameParameter.Instance.GetSkillParameter(skillId, out var skill)
            ? skill.skill_name
            : MasterDataAccessor.GetMessageText(TextId.COMMON_ATTACK);
        inGameCanvas.inGameInformation.Announce(killer, blow);
    }

    /// <summary>
    /// Changes only the transparency, so the counter stays active and can be set while it is
    /// hidden.
    /// </summary>
    public void EnemyCountDisp(bool disp) => inGameCanvas.questTriggerEnemyCountDisp.Alpha = disp ? 1 : 0;

    public void EnemyCountSet(int num) => inGameCanvas.enemyCount.SetNumber(num, "00");

    public void ClearLockIcons()
    {
        if (!disableUI)
            inGameCanvas.miniLockIcons.Init();
    }

    public void closeFeelingButton() => FindInHud("FeelingIconButton")?.Get<InGameFeelingIconButton>()?.CloseIcons();

    public void closeSignButton() => FindInHud("SignButton")?.Get<InGameSignIconButton>()?.CloseIcons();

    public void hideFeelingButton() => FindInHud("FeelingIconButton")?.Active = false;

    public void hideSignButton() => FindInHud("SignButton")?.Active = false;

    public void hideTreasureLayer() => FindInHud("TreasureLayer")?.Active = false;

    public void hideAutoButton() => FindInHud("AutoModeButton")?.Active = false;

    /// <summary>Cuts off the voices that would otherwise carry on into the result.</summary>
    public void StopCharacterVoice()
    {
        if (disableUI)
            return;
        var voices = MasterDataAccessor.GetCharacterVoiceMasterTable();
        foreach (var (_, unit) in BattleDataManager.Instance.allPlayerObjectsTable.Values)
        {
            // Units without a weapon, or whose character has no voice row, are passed over.
            if (unit?.param.weapon is null || !voices.Get(unit.param.characterID, out var row))
                continue;
            foreach (int sound in (ReadOnlySpan<int>)[row.decision_stop_death, row.resurrection_cv, row.return_home_cv])
            {
                // An id of zero or less means that the character has no such voice.
                if (sound > 0)
                    SoundManagerEx.Instance.StopAllBySoundId(sound);
            }
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        bool pausesQuest = paused && skipButtonEnable && Mode.isGameModeQuest() && VesselManager.userData.IsTutorialEnd;
        // The window is opened only if it is running; the realtime manager below is told in either
        // case, on leaving and on coming back.
        if (pausesQuest && inGameCanvas.pauseWindow.IsRunning)
            inGameCanvas.pauseWindow.OpenWindow();
        RealtimeMultiPlayManager.Instance.OnApplicationBackGround(paused);
    }

    /// <summary>
    /// The path must exist, as callers use the result without a null check.
    /// </summary>
    static Template TemplateAt(string path) => ResourcesUtil.Load<Template>(path, isTemporary: true)!;

    /// <summary>
    /// Gives null both without presentation and when the canvas has no such object, so the hide and
    /// close methods above then do nothing.
    /// </summary>
    SceneObject? FindInHud(string name) => disableUI ? null : inGameCanvas.canvasObject.FindAnywhere(name);

    void HideUnusedControls()
    {
        var hud = inGameCanvas;
        // The &= can hide a control but not show one: a button that is already inactive stays so
        // even when the mode allows it.
        hud.scoreBoardButton.Active &= manager.isScoreBoardEnabled;
        // Without the scoreboard button the score is moved to the height used in quests; its
        // horizontal place is kept.
        if (!manager.isScoreBoardEnabled && hud.scoreManager.Owner is Widget score)
            score.AnchoredPosition = score.AnchoredPosition with { Y = QUEST_SCORE_POSITION_Y };
        hud.forceStoneLayerObject.Active &= !IsReplay;
        hud.returnButton.Active &= manager.isReturnEnabled;
        hud.autoModeButton.Active &= manager.isAutoEnabled;
        hud.forceBoostButton.Active &= manager.isForceBoostEnabled && !IsReplay;
        hud.imgMiniMapEventTrigger.CatchesPointer = manager.isMiniMapEventTriggerEnabled;
    }

    /// <summary>
    /// The back key pauses only while nothing else could claim it: no dialog, no open pause window,
    /// and a reinforcement panel that is fully transparent and takes no touches. The pause button
    /// must be on show too, so modes that hide it also lose the back key.
    /// </summary>
    bool BackKeyPauses() =>
        isBackKeyActive
        && !IsReplay
        && !manager.isGameSet
        && VesselManager.userData.IsTutorialEnd
        && !DialogManager.OfScene.HasDialog
        && !Director.pauseUI.Owner.Active
        && FindInHud("PauseButton") is { IsActive: true }
        && inGameCanvas.reinforcementUI.Owner is Widget { Alpha: 0, TakesTouches: false };
}
