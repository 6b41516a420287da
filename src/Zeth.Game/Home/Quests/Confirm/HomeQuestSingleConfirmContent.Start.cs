using Zeth.Game.AppServer.Identity;
using Zeth.Game.AppServer.Jobs.Quests;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Multiplayer;
using Zeth.Game.AppServer.Store.Quests;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Battle.Combat.Statistics;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.Battle.Units;
using Zeth.Game.BattleNet.Connection;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.Boot.Root;
using Zeth.Game.Core;
using Zeth.Game.Core.SceneFlow;
using Zeth.Game.Home.Toolkit.Dialogs;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Media.Sound;
using static Zeth.Game.Home.Shell.HomeManager;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Quests.Confirm;

// From the departure button to the battle scene.
public sealed partial class HomeQuestSingleConfirmContent
{
    const int MostEquipment = 998;
    const int EquipmentBoxSize = 999;
    const float TouchBlockSeconds = 2;
    const float StaminaCountSeconds = 1;
    const float BattleDelay = 1.5f;
    const string InGameSceneName = "InGame";
    const int FirstMemberViewerId = 2;

    public void StartButton()
    {
        var dialogs = DialogManager.instance;
        if (VesselManager.equipmentData.GetAllEquipmentCount() > MostEquipment)
        {
            dialogs.CreateDialog(
                GetMessageText(TextId.DIALOG_ERR_OVER_EQUIPMENT_POSSESION, EquipmentBoxSize, EquipmentBoxSize)
            );
            return;
        }
        if (questId == GlobalConst.TutorialQuestID1)
        {
            dialogs.CreateDialog(
                "<size=41>チュートリアルクエストは<color=#C8365BFF>ロアン</color>での\nプレイとなります。\nクエストをプレイしますか?</size>",
                callBack2: () => StaminaCheck(),
                buttonText1: "いいえ",
                buttonText2: "はい"
            );
            return;
        }
        int members = VesselManager.deckData.GetCharacterList(User.deck_slot).Count(id => id != 0);
        if (members >= limitCount)
        {
            StaminaCheck();
            return;
        }
        dialogs.CreateDialog(
            GetMessageText(TextId.QUEST_TEAM_INSUFFICIENT),
            callBack2: () => StaminaCheck(),
            buttonText1: GetMessageText(TextId.COMMON_CANCEL),
            buttonText2: GetMessageText(TextId.COMMON_OK)
        );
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
        backButtonAction = null;
        int before = User.stamina;
        User.stamina = response.data["stamina"]["stamina"].Or(User.stamina);
        User.stamina_heal_time = response.data["stamina"]["time"].Or(User.stamina_heal_time);
        Manager.header.StaminaAnimaton(before, StaminaCountSeconds);
        StartRoutine(Manager.PushWait(TouchBlockSeconds));

        VesselManager.vesselUserQuestData.SetUserQuestStartData(StartRecord());
        ReadDrops(response.data);

        MasterManagerBehaviourEx.currentSceneName = InGameSceneName;
        var mode = VesselManager.challengeGameModeData;
        (mode.gameMode, mode.questid) = (GameMode.GameModeSingleQuest, questId);

        SoundManagerEx.Instance.StopAll3DSound();
        BattleDataManager.GetNullableInstance()?.Destroy();
        DamageEventManager.Destroy();
        PreMatchingDataManager.GetNullableInstance()?.Destroy();
        RealtimeNetworkManager.changePlayMode(USER_PLAYER_MODE.USER_PLAYER_MODESINGLE).Connect();
        CallAfter(BattleDelay, StaminaAnimEnd);
    }

    /// <summary>The deck's members as far as the quest's limit goes, and the supporter, with their gear and runes.</summary>
    VesselUserQuestData.UserQuestStartData StartRecord()
    {
        var start = new VesselUserQuestData.UserQuestStartData { selectQuestId = questId, selectQuestName = questName };
        var ids = VesselManager.deckData.GetCharacterList(User.deck_slot);
        var lanes = VesselManager.deckData.GetLaneList(User.deck_slot);
        UserBattleDataManager.Clear();
        for (int slot = 0; slot < TEAM_MEMBER_NUM; slot++)
        {
            bool goes = slot == 0 || (ids[slot] != 0 && limitCount > slot);
            if (!goes)
                continue;
            Fill(start.characters[slot], ids[slot], lanes[slot]);
            bool tutorial = questId is >= GlobalConst.TutorialQuestID1 and <= GlobalConst.TutorialQuestID3;
            int skin = slot == 0 && tutorial ? 0 : SkinOf(ids[slot]);
            int viewerId = slot == 0 ? Certification.ViewerId : FirstMemberViewerId + slot - 1;
            UserBattleDataManager.Add(new(viewerId, skin, ids[slot], TeamType.TeamTypeStart));
        }
        start.skinID = SkinOf(ids[0]);
        SoundManagerEx.Instance.SetLeaderVoice(ids[0]);

        if (questFriendViewerId != 0)
        {
            start.friendViewerId = questFriendViewerId;
            var friend = start.friendCharacter;
            (friend.Id, friend.Lane) = (questFriendCharacterId, 0);
            // The supporter's champion fights at its own level, not at its player's.
            friend.Level = State.questFriendCharacterLevel;
            friend.EquipmentIds = [questFriendEquipmentId1, questFriendEquipmentId2, questFriendEquipmentId3];
            start.skinID = questFriendSkin;
            UserBattleDataManager.Add(
                new(questFriendViewerId, questFriendSkin, questFriendCharacterId, TeamType.TeamTypeStart)
            );
        }
        return start;
    }

    static void Fill(VesselUserQuestData.Member member, int characterId, int lane)
    {
        member.Id = characterId;
        member.Lane = lane;
        member.Level = VesselManager.characterData.GetCharaContains(characterId)
            ? VesselManager.characterData.Get(characterId).level
            : 1;
        member.EquipmentIds = [.. VesselManager.equipmentData.GetCharacterEquipmentIdList(characterId)];
        member.Runes = VesselManager.runeCharacterData.Get(characterId) ?? new();
    }

    static void ReadDrops(Payload data)
    {
        var state = State;
        state.fixDropList = data["fix_drop"].Exists
            ?
            [
                .. data["fix_drop"]
                    .Items.Select(drop => new VesselHomeSceneParameter.FixDrop(
                        drop["rarity"].Or(0),
                        drop["num"].Or(0)
                    )),
            ]
            : [];
        state.objectDropList = data["object_drop"].Exists
            ?
            [
                .. data["object_drop"]
                    .Items.Select(drop => new VesselHomeSceneParameter.ObjectDrop(
                        drop["rarity"].Or(0),
                        drop["object_id"].Or(0),
                        drop["num"].Or(0)
                    )),
            ]
            : [];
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
}
