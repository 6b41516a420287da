using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Multiplayer;
using Zeth.Game.BattleNet.Connection;
using Zeth.Game.Core;
using Zeth.Game.Core.SceneFlow;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Quests;
using Zeth.Game.Media.Sound;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.AppServer.Store.Quests.VesselUserQuestData;

namespace Zeth.Game.BattleView.Tutorial;

/// <summary>Starts the lesson battle of the player's tutorial step, from the title, the opening or the last lesson.</summary>
public static class TutorialQuests
{
    const string InGameSceneName = "InGame";

    /// <summary>The lesson of a step; 0 for a step that has no battle.</summary>
    public static int QuestOf(int step) =>
        step switch
        {
            GlobalConst.TutorialStepBattle1 => GlobalConst.TutorialQuestID1,
            GlobalConst.TutorialStepBattle2 => GlobalConst.TutorialQuestID2,
            GlobalConst.TutorialStepBattle3 => GlobalConst.TutorialQuestID3,
            _ => 0,
        };

    /// <summary>Whether the step is one of the three lesson battles.</summary>
    public static bool IsBattleStep(int step) => QuestOf(step) != 0;

    /// <summary>Before the first lesson the player picks a hand; the later ones start at once.</summary>
    public static void StartTutorialQuest()
    {
        if (VesselManager.userData.tutorial_flag != GlobalConst.TutorialStepBattle1)
        {
            StartTutorialQuestCallback();
            return;
        }
        var dialog = DialogManager.OfScene.CreateDialog<SelectHandDialog>(
            DialogManager.DialogType.SelectHandDialog,
            isClear: true,
            isBackKey: false,
            blockClosingOnBackKeyPressed: true
        );
        dialog.callback = StartTutorialQuestCallback;
    }

    /// <summary>Only the steps of the three lessons start a battle; any other step leaves the scene as it is.</summary>
    public static void StartTutorialQuestCallback()
    {
        int questId = QuestOf(VesselManager.userData.tutorial_flag);
        if (questId == 0)
        {
            Log.Warning($"The tutorial step {VesselManager.userData.tutorial_flag} has no lesson battle.");
            return;
        }
        VesselManager.vesselUserQuestData.SetUserQuestStartData(StartRecord(questId));
        var mode = VesselManager.challengeGameModeData;
        (mode.gameMode, mode.isCpuBattle, mode.questid, mode.battleMasterId) = (
            GameMode.GameModeSingleQuest,
            false,
            questId,
            0
        );
        SharedState.currentSceneName = InGameSceneName;
        SoundManagerEx.Instance.StopAll3DSound();
        RealtimeNetworkManager.changePlayMode(USER_PLAYER_MODE.USER_PLAYER_MODESINGLE).Connect();
        ZethSceneManager.Instance.ChangeScene(GlobalConst.SCENE_NAME_IN_GAME);
    }

    static UserQuestStartData StartRecord(int questId)
    {
        var start = new UserQuestStartData();
        var quest = new questsTable();
        if (MasterDataAccessor.GetQuestsMasterTable().GetQuest(questId, ref quest))
            (start.selectQuestId, start.selectQuestName) = (quest.quest_id, quest.quest_name);

        // An account that lost the champion's record still plays the lesson, at level 1 in its own lane.
        int characterId = GlobalConst.TutorialCharacterID;
        MasterDataAccessor.GetCharacters().Get(characterId, out var character);
        var owned = VesselManager.characterData.dictionary.GetValueOrDefault(characterId);
        var leader = start.characters[0];
        (leader.Id, leader.Lane, leader.Level) = (characterId, character.recommend_lane, owned?.level ?? 1);
        // The tutorial champion carries the empty slots' pieces, whatever the player owns.
        leader.EquipmentIds = [.. GlobalConst.EmptySlotEquipment];
        return start;
    }
}
