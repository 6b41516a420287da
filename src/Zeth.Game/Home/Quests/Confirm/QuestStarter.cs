using Zeth.Game.AppServer.Jobs.Quests;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Multiplayer;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Battle.Combat.Statistics;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.BattleNet.Connection;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.Core;
using Zeth.Game.Core.Clocks;
using Zeth.Game.Core.SceneFlow;
using Zeth.Game.Home.Shell;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.Quests;
using Zeth.Game.Media.Sound;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.Home.Shell.HomeManager;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Quests.Confirm;

/// <summary>
/// Starts a quest: pays its stamina once per token, takes the deck's members up to the quest's limit and the supporter
/// along, and opens the battle. The confirm page and the retry on the result page both start through it.
/// </summary>
public sealed partial class QuestStarter : Component
{
    const float TouchBlockSeconds = 2;
    const float StaminaCountSeconds = 1;
    const float BattleDelay = 1.5f;
    const string InGameSceneName = "InGame";
    const int FirstMemberViewerId = 2;
    const int TeamMembers = 4;

    public int questId { get; private set; }
    public string questName { get; private set; } = "";
    public int useStamina { get; private set; }
    public int limitCount { get; private set; }
    public int token { get; private set; }

    public int questFriendViewerId { get; private set; }
    public string questFriendName { get; private set; } = "";
    public int questFriendLevel { get; private set; }
    public int questFriendCharacterId { get; private set; }
    public int questFriendEquipmentId1 { get; private set; }
    public int questFriendEquipmentId2 { get; private set; }
    public int questFriendEquipmentId3 { get; private set; }
    public int questFriendSkin { get; private set; }

    /// <summary>Told when the server has accepted the start, before the battle opens.</summary>
    public Action? Started { get; set; }

    static VesselHomeSceneParameter State => VesselManager.vesselHomeSceneParameter;
    static VesselUserData User => VesselManager.userData;
    static HomeManager Manager => HomeManager.instance;

    /// <summary>Points the starter at a quest; its token stays, so a start sent again is paid once.</summary>
    public void AimAt(int id)
    {
        var quest = Quest(id);
        (questId, questName, useStamina, limitCount) = (id, quest.quest_name, CostOf(quest), quest.member_limit);
    }

    /// <summary>A running unlock of the chapter makes the quest free; one that has ended is dropped from the store.</summary>
    static int CostOf(questsTable quest)
    {
        if (VesselManager.chapterUnlockData.Get(quest.chapter_id) is not { } unlock)
            return quest.use_stamina;
        if (TimeScaleUtil.GetApiServerTime() > unlock.unlock_end_time)
        {
            VesselManager.chapterUnlockData.Remove(quest.chapter_id);
            return quest.use_stamina;
        }
        return 0;
    }

    /// <summary>Takes the supporter that the player chose, as the working state holds it.</summary>
    public void CopySupporter()
    {
        questFriendViewerId = State.questFriendViewerId;
        questFriendName = State.questFriendName;
        questFriendLevel = State.questFriendLevel;
        questFriendCharacterId = State.questFriendCharacterId;
        (questFriendEquipmentId1, questFriendEquipmentId2, questFriendEquipmentId3) = (
            State.questFriendEquipmentId1,
            State.questFriendEquipmentId2,
            State.questFriendEquipmentId3
        );
        questFriendSkin = State.questFriendSkinID;
    }

    /// <summary>Sends the start, or says that stamina is short. The token is drawn once, so a start sent again is paid once.</summary>
    public bool StaminaCheck()
    {
        if (User.stamina < useStamina)
        {
            DialogManager.instance.CreateDialog(GetMessageText(TextId.DIALOG_INFO_STAMINA_IS_RUNNING_SHORT));
            return false;
        }
        // Not from the seeded chance: a token that came again in a later run would be taken for a start sent again.
        if (token == 0)
            token = System.Security.Cryptography.RandomNumberGenerator.GetInt32(1_000_000, 9_999_999);
        NetworkJobManager.Send(
            new QuestStartNetworkJob
            {
                quest_id = questId,
                deck_id = User.deck_slot,
                supporter_id = State.questFriendViewerId,
                supporter_serial_id = State.questFriendCharacterId,
                quest_token = token,
                CallbackOnSuccess = QuestStartSuccess,
                CallbackOnFailure = QuestStartError,
            }
        );
        CopySupporter();
        return true;
    }

    public void QuestStartSuccess(ResponseData response)
    {
        Started?.Invoke();
        int before = User.stamina;
        User.stamina = response.data["stamina"]["stamina"].Or(User.stamina);
        User.stamina_heal_time = response.data["stamina"]["time"].Or(User.stamina_heal_time);
        Manager.header.StaminaAnimaton(before, StaminaCountSeconds);
        StartRoutine(Manager.PushWait(TouchBlockSeconds));

        VesselManager.vesselUserQuestData.SetUserQuestStartData(StartRecord());
        ReadDrops(response.data);

        SharedState.currentSceneName = InGameSceneName;
        var mode = VesselManager.challengeGameModeData;
        (mode.gameMode, mode.questid) = (GameMode.GameModeSingleQuest, questId);

        SoundManagerEx.Instance.StopAll3DSound();
        BattleDataManager.GetNullableInstance()?.Destroy();
        DamageEventManager.Destroy();
        PreMatchingDataManager.GetNullableInstance()?.Destroy();
        RealtimeNetworkManager.Relay.LeaveRoom();
        RealtimeNetworkManager.Relay.Disconnect();
        RealtimeNetworkManager.changePlayMode(USER_PLAYER_MODE.USER_PLAYER_MODESINGLE).Connect();
        CallAfter(BattleDelay, StaminaAnimEnd);
    }

    public void StaminaAnimEnd() => Manager.FadeIn(StartGame);

    public void StartGame()
    {
        State.diasbleCharacterList.Clear();
        ZethSceneManager.Instance.ChangeScene(GlobalConst.SCENE_NAME_IN_GAME);
    }

    public void QuestStartError(ResponseData response)
    {
        var code = response.resultCode;
        string? message = code switch
        {
            ResultCode.RC_QUEST_END_ERROR => TextId.QUEST_CONFIRM_CHAPTER_LOCKED_BY_TIME,
            ResultCode.RC_STAMINA_SHORT_ERROR => TextId.DIALOG_INFO_CANNOT_QUEST_START_LACK_OB_STAMINA,
            ResultCode.RC_QUEST_DETAIL_TRIGGER_ERROR => TextId.DIALOG_INFO_NOT_QUEST_RELEASE_CONDITONS,
            _ => null,
        };
        if (message is null)
        {
            NetworkJobManager.ErrorPopup(code);
            return;
        }
        DialogManager.instance.CreateDialog(GetMessageText(message));
        if (code != ResultCode.RC_QUEST_END_ERROR)
            return;
        Manager.ChangeContent(ContentType.QuestWorldMap);
        if (Manager.footer.canvasGroup.Alpha < 1)
            Manager.footer.FadeIn();
    }

    static questsTable Quest(int id)
    {
        var quest = new questsTable();
        MasterDataAccessor.GetQuestsMasterTable().GetQuest(id, ref quest);
        return quest;
    }

    /// <summary>The owned skin of a character; 0 for one that the player does not own.</summary>
    public static int SkinOf(int characterId) =>
        characterId != 0 && VesselManager.characterData.GetCharaContains(characterId)
            ? VesselManager.characterData.Get(characterId).skin
            : 0;
}
