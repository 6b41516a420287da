/*
 * Takes the battle from its last moment to the result screen. InitBattleResultUI must run before
 * the end, as battleResult takes a missing logo to mean that the battle did not start.
 * battleResult then stops the fight, puts the HUD away, writes the outcome into the shared home
 * scene parameter, and starts Clean, which tears the battle down after the closing wait. The
 * result board is released at once, or, after an online battle, when the server's result has
 * arrived.
 */
using Zeth.Game.AppServer.Identity;
using Zeth.Game.AppServer.Store;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.Battle.Units.State;
using Zeth.Game.Battle.World.Fog;
using Zeth.Game.BattleNet.Connection;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.BattleView.Staging.Results;
using Zeth.Game.Content;
using Zeth.Game.Core;
using Zeth.Game.Core.Clocks;
using Zeth.Game.Core.SceneFlow;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.Stages;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.BattleView.Hub;

// The turn from the running battle to its result.
public sealed partial class ClientRenderIngameSceneManager
{
    const float LostQuestExtraSeconds = 3;
    /// <summary>
    /// Recorded as they stand, whether the battle was won or lost.
    /// </summary>
    const int QuestCoins = 1000;
    const int QuestExperience = 500;

    const string OneOnOneBoardPath = "UI/Home/Result/ResultContentOneOnOne";
    const string TeamBoardPath = "UI/Home/BattleResult/Content/BattleResultFriendContent";

    /// <summary>
    /// Null until InitBattleResultUI has run, and null for good when there is no presentation.
    /// </summary>
    SceneObject? battleResultLogo;

    /// <summary>The board of the battle's type, kept hidden until the result's presentation is over.</summary>
    public IBattleResultBoard? battleResultBoard { get; private set; }
    int talkID;
    string talkPath = "";

    static VesselHomeSceneParameter Outcome => VesselManager.vesselHomeSceneParameter;

    /// <summary>Names the talk that the result screen plays.</summary>
    public void TalkSet(int talkID, string talkPath) => (this.talkID, this.talkPath) = (talkID, talkPath);

    public void InitBattleResultUI()
    {
        if (disableUI)
            return;
        battleResultLogo = TemplateAt("UI/InGame/BattleResult").Instantiate().Inactive();
        // Quests and replays get the logo but no board, which is why the board is reached through
        // null checks.
        if (!Mode.isGameModeMultiBattle() || IsReplay)
            return;
        bool isDuel = Mode.GetMultBattleType() == MultiBattleType.MultiBattleTypeOneOnOneBattle;
        battleResultBoard = TemplateAt(isDuel ? OneOnOneBoardPath : TeamBoardPath)
            .Instantiate()
            .Inactive()
            .Get<IBattleResultBoard>();
    }

    public void battleResult(TeamType winTeam, bool isRetire)
    {
        if (disableUI)
            return;
        // With no logo there is no battle to close, so the player gets an error dialog instead and
        // the steps below are skipped.
        if (battleResultLogo is null)
        {
            LeaveUnstartedBattle();
            return;
        }

        manager.OnGameSet();
        SharedState.battleStepStatus = SharedState.BATTLE_STEP_STATUS.BATTLE_STEP_STATUSPROCESS_END;
        // The logo was built without a parent; it joins the director's object only now that it is
        // to be seen.
        battleResultLogo.SetParent(Director.Owner);
        battleResultLogo.Active = true;
        PutHudAway();
        EndCorePinch();
        // Has to come before ResultWaitTime and RecordQuestEnd, since both read the victory flag
        // that it sets.
        RecordOutcome(winTeam);

        // A draw or a retirement has no closing scene to wait for, so the result follows at once.
        float waitTime = winTeam == TeamType.TeamTypeNeutral || isRetire ? 0 : ResultWaitTime();
        StartRoutine(Clean(waitTime));
        Director.EffectViewSet(false);
        // Stages without a fog system skip this.
        FOWSystem.Instance?.IsUpdateStop = true;
        battleResultLogo.Get<InGameBattleResult>()!.Init(waitTime, talkID, talkPath);
        RecordQuestEnd();

        // A replay, a battle against the computer or one over an offline relay has no server
        // result to wait for, so the board may go on immediately.
        bool isOnline = !IsReplay && !Mode.isCpuBattle && !RealtimeNetworkManager.Relay.IsOffline;
        if (isOnline && Mode.isGameModeMultiBattle())
            StartRoutine(GetMultiUserInfo());
        else
            battleResultBoard?.LoadEndAction();
    }

    /// <summary>
    /// Closing the dialog is the way out: it drops the dialog first and then changes to the master
    /// manager scene.
    /// </summary>
    static void LeaveUnstartedBattle() =>
        DialogManager.OfScene.CreateDialog(
            GetMessageText(TextId.BATTLE_CLIENT_VERSION_ERROR),
            static () =>
            {
                DialogManager.instance.CloseDialog();
                ZethSceneManager.Instance.ChangeScene(GlobalConst.SCENE_NAME_MASTER_MANAGER);
            },
            buttonText1: "Close"
        );

    static void RecordOutcome(TeamType winTeam)
    {
        var (registry, matching) = (BattleDataManager.Instance, PreMatchingDataManager.Instance);
        // Keeps only whether the count is above zero, not how many towers it was.
        Outcome.battleResultBlueTowerDestroy = registry.countTotalDestroyTower[(int)TeamType.TeamTypeBlue] > 0;
        Outcome.battleResultRedTowerDestroy = registry.countTotalDestroyTower[(int)TeamType.TeamTypeRed] > 0;
        // A quest's own player is not seated as a human, so it is not found by viewer id; quests are played as blue.
        var mine =
            matching.GetPlayerMatchingInfoByViewerId(Certification.ViewerId)?.team
            ?? matching.GetMyTeamId(TeamType.TeamTypeBlue);
        Outcome.battleResultVictory = mine == winTeam;
        // Any winner other than blue or red is a draw. With a neutral winner, a blue player gets
        // victory false and draw true.
        Outcome.battleResultDraw = winTeam is not (TeamType.TeamTypeBlue or TeamType.TeamTypeRed);

        bool isDuel = Mode.GetMultBattleType() == MultiBattleType.MultiBattleTypeOneOnOneBattle;
        // The rows per champion are built here only for a live duel; other battles stop after the
        // flags above.
        if (!Mode.isGameModeMultiBattle() || IsReplay || !isDuel)
            return;
        VesselManager.multiBattleUserSaveData.isTeam = 0;
        // Every champion of the duel, whether a player or the computer that matching seated in an empty place.
        foreach (var side in (ReadOnlySpan<TeamType>)[TeamType.TeamTypeBlue, TeamType.TeamTypeRed])
        {
            foreach (var champion in registry.PlayersOf(side))
                PlayerResultSet(champion.param.id, NameOf(champion.param));
        }
    }

    /// <summary>A player by the name that he plays under; a computer by its champion's name.</summary>
    static string NameOf(UnitParameter champion) =>
        PreMatchingDataManager.Instance.GetPlayerMatchingInfoByViewerId(champion.id) is { playerName: not "" } player
            ? player.playerName
            : champion.unitName;

    /// <summary>
    /// Copies a champion's final state into a result row, so that the row does not depend on the
    /// unit once the battle is cleaned up. A player without a unit in the registry gets no row.
    /// </summary>
    static void PlayerResultSet(int playerID, string playerName)
    {
        if (BattleDataManager.Instance.GetUnit(playerID)?.param is not { } champion)
            return;
        var matching = PreMatchingDataManager.Instance;
        // Three equipment slots are read without a check, so both equipment arrays must hold at
        // least three entries. A champion missing from the matching list gets champion level 1.
        var row = new VesselHomeSceneParameter.BattleResultParam
        {
            isComputer = champion.IsNPC,
            viewerId = champion.id,
            name = playerName,
            characterId = champion.characterID,
            inGameLevel = champion.level,
            forceStone = champion.totalGetForceStone,
            eq_1 = champion.equipments[0],
            eq_2 = champion.equipments[1],
            eq_3 = champion.equipments[2],
            eq_1_level = champion.equipmentStep[0],
            eq_2_level = champion.equipmentStep[1],
            eq_3_level = champion.equipmentStep[2],
            characterLV =
                matching.playerMatchingInfoList.Find(player => player.viewerId == champion.id)?.championLv ?? 1,
            skinID = champion.skinID,
            team = champion.team,
        };
        // The local player's row is kept apart from the list, which holds the others.
        if (champion.id == matching.myMatchingInfo?.viewerId)
            Outcome.myBattleResultParam = row;
        else
            Outcome.battleResultParamList.Add(row);
    }

    /// <summary>
    /// Called for quests and other battles alike; it needs the victory flag from RecordOutcome and
    /// the units still in the registry.
    /// </summary>
    static void RecordQuestEnd()
    {
        var (blue, red) = (TallyOf(TeamType.TeamTypeBlue), TallyOf(TeamType.TeamTypeRed));
        VesselManager.vesselUserQuestData.SetUserQuestEndData(
            new()
            {
                get_coin = QuestCoins,
                get_exp = QuestExperience,
                clear_flg = Outcome.battleResultVictory,
                blue_team_kill = blue.killCount,
                blue_team_death = blue.deathCount,
                blue_team_assist = blue.assistCount,
                red_team_kill = red.killCount,
                red_team_death = red.deathCount,
                red_team_assist = red.assistCount,
            }
        );
    }

    /// <summary>
    /// Adds up a team's scores: kills of 3, 0 and 2 give 5. A team without players gives zeros.
    /// </summary>
    static UnitParameter.PlayerInfomationStruct TallyOf(TeamType team)
    {
        var scores = BattleDataManager.Instance.PlayersOf(team).ConvertAll(player => player.param.playerInfomation);
        return new(scores.Sum(s => s.killCount), scores.Sum(s => s.deathCount), scores.Sum(s => s.assistCount));
    }

    void PutHudAway()
    {
        Director.SetUIPanelEnable(false, true, false);
        Director.hidePauseButton();
        // A battle may be decided while time is stopped, and the result must not stay frozen with
        // it.
        TimeScaleUtil.Resume();
        // Brings the marker back under the hub, so that it is not lost with its target when the
        // units are cleaned up.
        SetSelectedMarker(null);
    }

    /// <summary>
    /// A lost quest stays longer: a stage wait of 2 seconds becomes 2 + 3 = 5. It reads the victory
    /// flag, so the outcome must be recorded first.
    /// </summary>
    float ResultWaitTime() =>
        stageData.resultAnimationWaitTime
        + (Mode.isGameModeQuest() && !Outcome.battleResultVictory ? LostQuestExtraSeconds : 0);

    IEnumerator<Wait> Clean(float waitTime)
    {
        yield return Wait.Seconds(waitTime);
        // Callbacks are taken off before the battle is cleaned, so that a late network event does
        // not reach units that are gone.
        if (RealtimeMultiPlayManager.Instance.IsMultiMode())
            RealtimeMultiPlayManager.Instance.UnregistEventCallBack();
        manager.Clean();
        CharacterEditorDataLoader.Instance.Reset();
    }
}
