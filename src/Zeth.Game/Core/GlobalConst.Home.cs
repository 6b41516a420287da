namespace Zeth.Game.Core;

public static partial class GlobalConst
{
    // Effects of the footer tabs
    public const string HOME_EFFECT = "ButtonHome";
    public const string QUEST_EFFECT = "ButtonQuest";
    public const string BATTLE_EFFECT = "ButtonBattle";
    public const string GATYA_EFFECT = "ButtonGatya";
    public const string OTHER_EFFECT = "ButtonOther";
    public const string SHOP_EFFECT = "ButtonShop";

    // Pages that the server hands out and the game turns: presents a page of the box's list, battles a page of the
    // history. The server cuts its pages to these.
    public const int PresentsPerServerPage = 100;
    public const int BattlesPerHistoryPage = 10;

    // Seconds for which an invitation into a battle room stands: the game drops it then, and the server admits its
    // player no longer.
    public const int BattleInvitationSeconds = 300;

    // Guilds
    public const int GUILD_LIST_TYPE_001 = 0;
    public const int GUILD_LIST_TYPE_002 = 1;
    public const int GUILD_LIST_TYPE_003 = 2;
    public const int GUILD_MEMBER_LIST_TYPE_001 = 0;
    public const int GUILD_MEMBER_LIST_TYPE_002 = 1;
    public const int GUILD_MEMBER_LIST_TYPE_003 = 2;
    public const int GUILD_MEMBER_LIST_TYPE_004 = 3;
    public const int GUILD_MEMBER_LIST_TYPE_005 = 4;
    public const int SETTING_OPTION_APPROVE_LEVEL_0 = 0;
    public const int SETTING_OPTION_APPROVE_LEVEL_1 = 1;
    public const int SETTING_OPTION_APPROVE_LEVEL_2 = 2;
    public const int SETTING_OPTION_APPROVE_LEVEL_3 = 3;
    public const int GUILD_JOIN_STATE_NONE = 0;
    public const int GUILD_JOIN_STATE_APPLY = 1;
    public const int GUILD_JOIN_STATE_JOINED = 2;
    public const int GUILD_APPROVE_TYPE_AUTO = 0;
    public const int GUILD_APPROVE_TYPE_MANUAL = 1;
    public const int GUILD_AUTHORITY_MEMBER = 0;
    public const int GUILD_AUTHORITY_MASTER = 1;
    public const int GUILD_AUTHORITY_LEADER = 2;
    public const int GUILD_APPROVE_STATE_NOT_APPROVED = 0;
    public const int GUILD_APPROVE_STATE_APPROVED = 1;
    public const int GUILD_NOTIFY_TYPE_KICKED = 0;
    public const int GUILD_NOTIFY_TYPE_DESTROYED = 1;

    // The world-map camera
    public const float QUEST_WORLD_MAP_CAMERA_MOVE_SPEAD = 0.36f;
    public const float QUEST_WORLD_MAP_CAMERA_MOVE_SPEAD_WITH_CHARACTER = 0.3f;
    public const float QUEST_WORLD_MAP_CAMERA_POINT_WAIT_COEFFICIENT = 0.75f;
    public const float QUEST_WORLD_MAP_CAMERA_POS_Y = 30f;
    public const float QUEST_WORLD_MAP_CAMERA_POS_Z = -33.7f;
    public const float QUEST_WORLD_MAP_CAMERA_CHANGE_LOCK_TIME = 0.2f;
    public const int QUEST_WORLD_MAP_DISTANCE_JUDGE_FROM_1 = 20;
    public const int QUEST_WORLD_MAP_DISTANCE_JUDGE_TO_1 = 500;
    public const int QUEST_WORLD_MAP_MOVE_STEP_1 = 1;
    public const int QUEST_WORLD_MAP_DISTANCE_JUDGE_FROM_2 = 501;
    public const int QUEST_WORLD_MAP_DISTANCE_JUDGE_TO_2 = 999;
    public const int QUEST_WORLD_MAP_MOVE_STEP_2 = 3;
    public const float QUEST_WORLD_MAP_FLICK_JUDGE_VALUE = 0.3f;
    public const float QUEST_WORLD_MAP_SWIPE_CAMERA_MOVE_COEFFICIENT = 0.02f;

    // Win-count achievements
    public const int WIN_COUNT_ACHIEVEMENT_TYPE_ONE_ON_ONE = 4001;
    public const int WIN_COUNT_ACHIEVEMENT_TYPE_FIVE_ON_FIVE = 5001;
}
