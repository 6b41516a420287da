namespace Zeth.Game.Core;

public static partial class GlobalConst
{
    // Special quests, battle masters and quest kinds
    public const int MATCH_QUEST_ID = 99991;
    public const int customBattleQuestId = 90011;
    public const int oneOnOneBattleQuestId = 90012;
    public const int threeOnThreeBattleQuestId = 90013;
    public const int BattleMasterIdFree = 1;
    public const int BattleMasterIdNormal = 2;
    public const int BattleMasterIdOneOnOne = 3;
    public const int BattleMasterIdThree90013 = 4;
    public const int BattleMasterIdThree90014 = 5;
    public const int BattleMasterIdThree90015 = 6;
    public const int WEEK_QUEST_TYPE = 1;
    public const int EVENT_QUEST_TYPE = 2;
    public const int NOT_DISAPPEAR = 0;
    public const int DISAPPEAR = 1;
    public const int JEWEL_OPEN = 2;

    /// <summary>The level at which every champion starts a battle, whatever level its player owns it at.</summary>
    public const int BATTLE_FIRST_LEVEL = 1;

    // Battle types and their names on the wire
    public const int BATTLE_TYPE_NONE = 0;
    public const string BATTLE_TYPE_NAME_NONE = "none";
    public const int BATTLE_TYPE_RANK = 1;
    public const string BATTLE_TYPE_NAME_RANK = "rank";
    public const int BATTLE_TYPE_NORMAL = 2;
    public const string BATTLE_TYPE_NAME_NORMAL = "5on5";
    public const int BATTLE_TYPE_FREE_BATTLE = 3;
    public const string BATTLE_TYPE_NAME_FREE_BATTLE = "custom";
    public const int BATTLE_TYPE_EVENT_PVE = 4;
    public const string BATTLE_TYPE_NAME_EVENT_PVE = "pve";
    public const int BATTLE_TYPE_EVENT_GVG = 5;
    public const string BATTLE_TYPE_NAME_EVENT_GVG = "gvg";
    public const int BATTLE_TYPE_ONE_ON_ONE = 6;
    public const string BATTLE_TYPE_NAME_ONE_ON_ONE = "1on1";
    public const int BATTLE_TYPE_THREE_ON_THREE = 7;
    public const string BATTLE_TYPE_NAME_THREE_ON_THREE = "3on3";

    // Navigation, in world units
    public const float obstacleOffset = -0.25f;
    public const float NavmeshAgentRadiusOffset = -0.2f;
    public const float NavmeshAgentRadiusOffsetPawn = 0.2f;
    public const float stoppingDistanceOnMove = 0.1f;
    public const float stoppingDistanceOnStop = 0f;
    public const float invalidPathRecoveryRange = 10f;

    // Character ids of pawns and cores
    public const int BlueTank = 988;
    public const int BlueMage = 987;
    public const int BlueCanon = 986;
    public const int BlueSuperTank = 879;
    public const int BlueSuperCanon = 886;
    public const int RedTank = 980;
    public const int RedMage = 979;
    public const int RedCanon = 978;
    public const int RedSuperTank = 877;
    public const int RedSuperCanon = 878;
    public const int QuestRedCore = 985;
    public const int QuestImprovisedRedCore = 684;

    /// <summary>The equipment whose pictures and stats stand in for an empty slot, by slot: what a player left empty carries.</summary>
    public static IReadOnlyList<int> EmptySlotEquipment { get; } = [101, 102, 103];

    /// <summary>Computer players are numbered from here, clear of accounts and of the stage's own champions.</summary>
    public const int FirstComputerViewerId = 101;

    // Lane preferences and policies
    public const int LANE_INDEX_ALL_OK = 0;
    public const int LANE_INDEX_TOP = 1;
    public const int LANE_INDEX_MIDDLE = 2;
    public const int LANE_INDEX_ATTACKER = 3;
    public const int LANE_INDEX_SUPPORT = 4;
    public const int LANE_INDEX_JUNGLE = 5;
    public const int LANE_INDEX_NONE = 6;
    public const int POLICY_INDEX_00 = 0;
    public const int POLICY_INDEX_01 = 1;
    public const int POLICY_INDEX_02 = 2;
}
