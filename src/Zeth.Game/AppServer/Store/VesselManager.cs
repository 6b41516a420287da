using Zeth.Game.AppServer.Device;
using Zeth.Game.AppServer.Store.Collection;
using Zeth.Game.AppServer.Store.Events;
using Zeth.Game.AppServer.Store.Guilds;
using Zeth.Game.AppServer.Store.Multiplayer;
using Zeth.Game.AppServer.Store.Quests;

namespace Zeth.Game.AppServer.Store;

/// <summary>The player store: what the server last reported, and what screens hand to each other. It is never saved.</summary>
public static class VesselManager
{
    static VesselManager()
    {
        Init();
        Statics.ResetWith(() =>
        {
            Init();
            UserViewerId = 0;
        });
    }

    /// <summary>Survives <see cref="Init"/>.</summary>
    public static int UserViewerId { get; set; }

    static string battleLatitudeValue = "";
    static string battleLongitudeValue = "";

    /// <summary>Degrees as decimal text; "0" until the device has a position.</summary>
    public static string battleLatitude
    {
        get => battleLatitudeValue;
        set => battleLatitudeValue = value;
    }

    /// <inheritdoc cref="battleLatitude"/>
    public static string battleLongitude
    {
        get => battleLongitudeValue;
        set => battleLongitudeValue = value;
    }

    /// <summary>Whether a position has been obtained.</summary>
    public static bool getLocation { get; set; }

    /// <summary>Real time of the last request for a position; 0 for never.</summary>
    public static float lastLocationGetTime { get; set; }

    /// <summary>The world map is being opened on return from a battle.</summary>
    public static bool isBackInGame { get; set; }

    /// <summary>-1 until sign-up has answered.</summary>
    public static int signupResponseResourceVersion { get; set; }
    public static Color blankSceneColor { get; set; }

    public static VesselUserData userData { get; private set; } = null!;
    public static VesselUserSkinData userSkinData { get; private set; } = null!;
    public static List<int> friendIDList { get; private set; } = null!;
    public static VesselGachaData gachaIndexData { get; private set; } = null!;
    public static VesselCharacterData characterData { get; private set; } = null!;
    public static VesselGachaDrawData gachaDrawData { get; private set; } = null!;

    /// <summary>Drops the draw state for a new, empty one, as the gacha page does each time it is made.</summary>
    public static void NewGachaDraw() => gachaDrawData = new();

    public static VesselDeckData deckData { get; private set; } = null!;
    public static VesselEquipmentData equipmentData { get; private set; } = null!;
    public static VesselUserQuestStatusData userQuestStatusData { get; private set; } = null!;
    public static VesselItemData itemData { get; private set; } = null!;
    public static VesselCommonDefineData commonDefineData { get; private set; } = null!;
    public static VesselPveEventsMaster eventPveMaster { get; private set; } = null!;
    public static VesselRuneData runeData { get; private set; } = null!;
    public static VesselRuneCharacterData runeCharacterData { get; private set; } = null!;
    public static VesselChallengeGameModeData challengeGameModeData { get; private set; } = null!;
    public static VesselChapterUnlockData chapterUnlockData { get; private set; } = null!;
    public static VesselAchievementData achievementData { get; private set; } = null!;
    public static VesselMultiUserInfo multiUserInfo { get; private set; } = null!;
    public static VesselBattleInviteInfo battleInviteInfo { get; private set; } = null!;
    public static VesselReplayData replayInfoData { get; private set; } = null!;
    public static VesselBannerData bannerHomeData { get; private set; } = null!;
    public static VesselBannerData bannerGachaData { get; private set; } = null!;
    public static VesselBannerData bannerGoldShopData { get; private set; } = null!;
    public static VesselMultiBattleUserSaveData multiBattleUserSaveData { get; private set; } = null!;
    public static VesselHomeSceneParameter vesselHomeSceneParameter { get; private set; } = null!;
    public static VesselUserQuestData vesselUserQuestData { get; private set; } = null!;
    public static VesselGuildData guildData { get; set; } = null!;

    /// <summary>None once the bonuses have been shown.</summary>
    public static VesselLoginBonusData? loginBonusData { get; set; }

    /// <summary>Replaces every record with an empty one.</summary>
    public static void Init()
    {
        battleLatitude = battleLongitude = "0";
        isBackInGame = getLocation = false;
        signupResponseResourceVersion = -1;
        lastLocationGetTime = 0;
        blankSceneColor = Color.Black;

        userData = new();
        userSkinData = new();
        friendIDList = [];
        gachaIndexData = new();
        characterData = new();
        gachaDrawData = new();
        deckData = new();
        equipmentData = new();
        userQuestStatusData = new();
        itemData = new();
        commonDefineData = new();
        eventPveMaster = new();
        loginBonusData = new();
        runeData = new();
        runeCharacterData = new();
        challengeGameModeData = new();
        chapterUnlockData = new();
        achievementData = new();
        multiUserInfo = new();
        battleInviteInfo = new();
        replayInfoData = new();
        bannerHomeData = new();
        bannerGachaData = new();
        bannerGoldShopData = new();
        multiBattleUserSaveData = new();
        vesselHomeSceneParameter = new();
        vesselUserQuestData = new();
        guildData = new();
    }

    /// <summary>Quests are always played upright, whatever the option says.</summary>
    public static bool GetIsLandScapeMode() =>
        ClientSaveDataManager.OptionSaveData.IsLandscapeByBattle && challengeGameModeData.isGameModeMultiBattle();
}
