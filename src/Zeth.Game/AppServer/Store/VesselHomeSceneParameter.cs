using Zeth.Game.AppServer.Store.Collection;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.AppServer.Store;

/// <summary>What the home screens hand to each other between pages and scenes.</summary>
public sealed class VesselHomeSceneParameter
{
    // Tutorial
    public bool isTutorial;
    public bool tutorialSkip;
    public int tutorialGetCharacterId;

    // Characters and teams
    public int selectCharacterId;
    public List<int> nowDeckCharacterId = [];
    public List<int> characterListId = [];
    public bool teamFlg;
    public int selectCharacterIndex;
    public int setUnitSelectIndex;
    public int selectCharacterID = -1;
    public LeaderCharacterData leaderCharacterData = new();
    public int setUnitDecisionIndex;
    public string? characterListContentMode;
    public int tempDeckLeaderId;
    public int tempCurrentDeckSlot;
    public bool waitTapFlg;
    public bool buttonAction;
    public List<int> diasbleCharacterList = [];

    // Quests
    public int questModeId;
    public int latestChapterId;
    public bool inCustomBattle;
    public List<FixDrop> fixDropList = [];
    public List<ObjectDrop> objectDropList = [];

    // Equipment and selling
    public string? equipListContentMode;
    public int selectEquipSerialId;
    public int selectEquipIndex = -1;
    public List<VesselEquipmentData.EquipmentData> equipListBackup = [];
    public bool equipmentLock;
    public List<int> sellEquipList = [];
    public List<int> sellItemList = [];
    public List<int> selectBoostList = [];

    // A player shown in detail
    public int selectViewerId;
    public string selectPlayerName = "";
    public int selectPlayerLevel;
    public int selectCharacterLevel;
    public int selectLimitBreak;
    public int selectEquipmentId1;
    public int selectEquipmentId2;
    public int selectEquipmentId3;
    public int selectSkinID;
    public string selectFriendComment = "";

    // The quest supporter
    public DateTime questFriendServerTime;
    public int questFriendViewerId;
    public bool questIsFriend;
    public string questFriendName = "";
    public string questFriendLastLoginTime = "";
    public int questFriendLevel;
    public int questFriendCharacterId;
    public int questFriendCharacterLevel;
    public int questFriendLimitBreak;
    public int questFriendEquipmentId1;
    public int questFriendEquipmentId2;
    public int questFriendEquipmentId3;
    public int questFriendLane;
    public string questFriendComment = "";
    public int questFriendRank;
    public int questFriendMasterRune;
    public int questFriendSkinID;

    /// <summary>Shows a player on the friend status page: the fields of "a player shown in detail" all at once.</summary>
    public void SelectPlayer(
        (int ViewerId, string Name, int Level) player,
        (int Id, int Level, int LimitBreak, int SkinId) character,
        (int First, int Second, int Third) equipment,
        string comment
    )
    {
        (selectViewerId, selectPlayerName, selectPlayerLevel) = player;
        (selectCharacterId, selectCharacterLevel, selectLimitBreak, selectSkinID) = character;
        (selectEquipmentId1, selectEquipmentId2, selectEquipmentId3) = equipment;
        selectFriendComment = comment;
    }

    /// <summary>Shows the quest's supporter on the friend status page.</summary>
    public void SelectSupporter() =>
        SelectPlayer(
            (questFriendViewerId, questFriendName, questFriendLevel),
            (questFriendCharacterId, questFriendCharacterLevel, questFriendLimitBreak, questFriendSkinID),
            (questFriendEquipmentId1, questFriendEquipmentId2, questFriendEquipmentId3),
            questFriendComment
        );

    // Kept for a later page
    public Action? refreshAction;
    public ResponseData responseData;
    public ResponseData resultData;
    public ResponseData resultAchivementData;

    // Battle rooms
    public bool FREE_BATTLE_OPEN_USER_LIST_TYPE_CREATE;
    public bool NORMAL_BATTLE_OPEN_USER_LIST_TYPE_CREATE;
    public string? ROOM_NAME;
    public int SELECT_CHARACTER_IDX;
    public bool ONE_ON_ONE_BATTLE_CREATE_ROOM;
    public bool ONE_ON_ONE_BATTLE_JOIN_ROOM;
    public List<InvitedInfo> invitedList = [];
    public string? createTime;

    // The result of a team battle
    public BattleResultParam myBattleResultParam = new();
    public List<BattleResultParam> battleResultParamList = [];
    public bool battleResultBlueTowerDestroy;
    public bool battleResultRedTowerDestroy;
    public bool battleResultVictory;
    public bool battleResultDraw;

    // Events
    public bool eventBattleFlg;
    public EventPVEParam eventPVEParam;

    public bool IsChangeCharacter => leaderCharacterData.setUnitDecisionCharacterID != 0;

    public void LeaderDecisionDataInit() =>
        leaderCharacterData.setUnitDecisionCharacterID = leaderCharacterData.setUnitDecisionSkinID = 0;

    /// <summary>Whether the last quest's rewards hold anything under the key.</summary>
    public bool IsResultData(string key) => resultData.data["reward_data"][key].Count > 0;

    /// <summary>The leader and skin chosen on the unit screen; 0 for no choice.</summary>
    public sealed class LeaderCharacterData
    {
        public int setUnitDecisionCharacterID;
        public int setUnitDecisionSkinID;
    }

    public record struct FixDrop(int rarity, int num);

    public record struct ObjectDrop(int rarity, int objectId, int num);

    public record struct InvitedInfo(int inviteViewerId, string roomName, int battleType);

    public record struct EventPVEParam(int masterId, int selectedLevel);

    /// <summary>One player's line of a team battle's result.</summary>
    public struct BattleResultParam()
    {
        public int viewerId;

        /// <summary>The champion was played by the computer, so there is nobody to ask for friendship.</summary>
        public bool isComputer;
        public string name = "";
        public int characterId;
        public int inGameLevel;
        public int forceStone;
        public int eq_1;
        public int eq_2;
        public int eq_3;
        public int eq_1_level;
        public int eq_2_level;
        public int eq_3_level;
        public int characterLV;
        public int skinID;
        public TeamType team;
    }
}
