using System.Globalization;
using Zeth.Game.Core.Loading;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Guidance;
using Zeth.Game.MasterData.Quests;

namespace Zeth.Game.Toolkit.Pictures;

/// <summary>Finds the picture of an id, a row or a number. One that has no picture gives null; a missing file is an error.</summary>
public static partial class SpriteLoader
{
    const string Root = "Textures/UI/";
    const string ShopFolder = Root + "Home/Shop/";
    const string TipsFolder = Root + "Tips/";

    /// <summary>The pictures of the battle modes and of the players of a team.</summary>
    public const string HomeTeamFolder = Root + "Home/Team/";
    const int NoTip = -1;

    static int s_tipsPrevIndex = NoTip;

    static SpriteLoader() => Statics.ResetWith(() => s_tipsPrevIndex = NoTip);

    public static Sprite? LoadImage(string path) => Load("", path);

    public static Sprite? LoadStarImage(int rarity) => CommonSpriteLoader.LoadRarityStarIcon(rarity);

    public static Sprite? LoadMemberLimitImage(int memberLimit) => CommonSpriteLoader.LoadQuestMemberIcon(memberLimit);

    public static Sprite? LoadWithFriendImage(int withFriend) =>
        CommonSpriteLoader.LoadQuestMemberFriendIcon(withFriend);

    public static Sprite? LoadAiLaneImage(int laneIndex) => CommonSpriteLoader.LoadQuestMemberRoleIcon(laneIndex);

    public static Sprite? LoadGoldShopCharaEquipFrameImage(int rarity) =>
        Load(ShopFolder, $"shop_frame_chara_equip_rare_{rarity}");

    public static Sprite? LoadGoldShopCharaBgFrameImage(int characterType) =>
        Load(ShopFolder, $"shop_frame_chara_bg_job_rare_{characterType}");

    public static Sprite? LoadGoldShopEquipmentBgFrameImage(int rarity) =>
        Load(ShopFolder, $"shop_frame_equip_bg_rare_{rarity}");

    /// <param name="category">4 for a master rune.</param>
    public static Sprite? LoadGoldShopRuneFrameImage(int category) => Load(ShopFolder, $"shop_frame_rune_{category}");

    /// <param name="category">4 for a master rune.</param>
    public static Sprite? LoadGoldShopRuneBgFrameImage(int category) =>
        Load(ShopFolder, $"shop_frame_bg_rune_{category}");

    public static Sprite? LoadGoldShopMoneyIcon(string fileName) => Load(ShopFolder, fileName);

    public static Sprite? LoadHomeTeamImage(string name) => Load(HomeTeamFolder, name);

    /// <summary>The title of a three-against-three quest's map.</summary>
    public static string ThreeOnThreeTitlePath(int questId) =>
        HomeTeamFolder + "BattleTitle3on3_" + questId.ToString(CultureInfo.InvariantCulture);

    public static Sprite? LoadQuestTopBg(quest_top_bgTable row) => Load(Root + "QuestBg/", row.bg_image);

    public static Sprite? LoadMiniMapImage(int mapId) => Load(Root + "MiniMapImage/", $"mini_map_image{mapId}");

    public static Sprite? LoadGatyaBannerImage(string name) => Load(Root + "Home/Gatya/GatyaBanner/", name);

    public static Sprite? LoadGatyaDetailsBannerImage(string name) =>
        Load(Root + "Home/Gatya/GatyaDetailsBanner/", name);

    /// <summary>Never the same tip twice running, if there is a choice. The one before is unloaded.</summary>
    public static Sprite? LoadRandomTipsImage()
    {
        var tips = MasterDataAccessor.GetTipsMasterTable();
        int index;
        do index = tips.Length > 1 ? Chance.Common.Range(0, tips.Length) : 0;
        while (tips.Length > 1 && index == s_tipsPrevIndex);

        var tip = new tipsTable();
        if (tips.GetTipsByIndex(s_tipsPrevIndex, ref tip))
            ResourcesUtil.Unload(TipsFolder + tip.image);
        s_tipsPrevIndex = tips.GetTipsByIndex(index, ref tip) ? index : NoTip;
        return s_tipsPrevIndex == NoTip ? null : Load(TipsFolder, tip.image);
    }

    static Sprite? Load(string folder, string? name) =>
        string.IsNullOrEmpty(name) ? null : ResourcesUtil.Load<Sprite>(folder + name);

    /// <summary>For the columns that may hold a file name instead of a resource name.</summary>
    static Sprite? LoadFile(string folder, string? fileName) =>
        Load(folder, fileName is null ? null : Cleaned(fileName));

    static string Cleaned(string fileName) => fileName.Replace(".png", "", StringComparison.Ordinal);
}
