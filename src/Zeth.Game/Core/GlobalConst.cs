/*
 * Fixes the scene names, tutorial steps, limits and times in one place, so that code which must
 * agree on a value cannot drift apart. The scene names steer the scene flow: ZethSceneManager runs
 * the entry steps when the name equals SCENE_NAME_HOME, and ZethBlankScene picks the screen
 * orientation by SCENE_NAME_IN_GAME. Constants are compiled into the code that uses them, so
 * another assembly sees a changed value only once it is rebuilt.
 */
namespace Zeth.Game.Core;

/// <summary>The named constants that the whole game shares.</summary>
public static partial class GlobalConst
{
    // Scenes
    public const string SCENE_NAME_MASTER_MANAGER = "MasterManagerScene";
    public const string SCENE_NAME_TITLE = "TitleScene";
    public const string SCENE_NAME_DOWNLOAD = "DownloadScene";
    public const string SCENE_NAME_HOME = "HomeScene";
    public const string SCENE_NAME_IN_GAME = "InGameScene";
    public const string SCENE_NAME_GUILD = "GuildScene";
    public const string SCENE_NAME_BLANK = "BlankScene";

    // Tutorial steps as the server stores them, and the tutorial's ids
    public const int TutorialStepStart = 0;
    public const int TutorialStepStory = 10;
    public const int TutorialStepBattle1 = 20;
    public const int TutorialStepBattle2 = 30;
    public const int TutorialStepBattle3 = 40;
    public const int TutorialStepNameInput = 50;
    public const int TutorialStepGacha = 60;
    public const int TutorialStepDeckEdit = 70;
    public const int TutorialStepEquip = 80;
    public const int TutorialStepRune = 85;
    public const int TutorialStepGetBoostItem = 90;
    public const int TutorialStepEnd = 100;
    public const int TutorialQuestID1 = 10001;
    public const int TutorialQuestID2 = 10002;
    public const int TutorialQuestID3 = 10003;
    public const int TutorialCharacterID = 1002;

    /// <summary>The rune that the rune step gives; the server's rules give the same one.</summary>
    public const int TutorialRuneID = 13;

    // Limits and sizes
    public const int serverVersion = 21;
    /// <summary>
    /// Two amounts at this cap add up to 1,999,999,998, which still fits an int; three do not, so
    /// sum larger groups as long.
    /// </summary>
    public const int MaxGoldNum = 999999999;
    public const int MaxCharacterLevel = 30;
    public const int MAX_EQUIP_COUNT = 999;
    public const int MAX_CHARACTER_ID = 10000;
    public const int FREE_BATTLE_MAX_MEMBER_COUNT = 10;
    public const int MAX_RESOLUTION_SIZE = 960;
    public const int MAX_TOUCH_EFFECT_COUNT = 5;
    public const int CSV_FILE_HEADER_SIZE = 32;
    public const int WARNING_REMAINED_HP_PER = 30;
    public const int GUILD_MIN_GUILD_CREATABLE_LEVEL = 10;
    public const int sparePawnSetsId = 2;
    public const float assistStoneFactor = 0.5f;

    // Time-outs, waits and intervals, in seconds
    public const float networkTimeout = 10f;
    public const float wwwNetworkTimeout = 30f;
    public const float MULTI_WAIT_MASTER_SERVER_JOIN_TIMEOUT = 30f;
    public const int DEFAULT_WAIT_MATCHING_TIME = 45;
    public const float DEFAULT_WAIT_PREPARING_TIME = 60f;
    public const float CHECK_INVITE_INFO_INTERVAL = 10f;
    public const float WAIT_BATTLE_START_TIME = 6f;
    public const float SEND_PING_INTERVAL = 5f;
    public const float PING_TIME_OUT = 2f;
    public const int BATTLE_ROOM_CLOSE_TIME = 1200;
    public const int NEXT_ROOM_OPEN_CHECK_DELAY = 60;
    public const float BATTLE_FORCE_START_TIME = 20f;
    public const float BATTLE_START_LIMIT_TIME = 10f;
    public const float ShowUserConnectAnounceIgnoreTime = 5f;
    public const float cpuBattleLoadingWindowFadeOutDelayTime = 2f;
    public const float ContentFadeTime = 0.5f;
    public const float killAnnounceDrawTime = 3f;
    /// <summary>
    /// Zero leaves no wait after a win, against three seconds after a loss.
    /// </summary>
    public const int questResultAnimationWinWaitTime = 0;
    public const int questResultAnimationLoseWaitTime = 3;
    public const int NeutralMonsterPreNortificationTime = 5;
    /// <summary>
    /// 24 times 3600. Being long, it keeps products in 64 bits: 25,000 days make 2,160,000,000
    /// seconds, more than an int holds.
    /// </summary>
    public const long daySecond = 86400;
    public const long hourSecond = 3600;
    public const float TIME_SACLE = 1f;
    /// <summary>
    /// As a constant it is settled at compile time, so a branch for false is unreachable code.
    /// </summary>
    public const bool pollingFlag = true;
}
