/*
 * Turns equipment, items, runes, money and presents into pictures. An id is first looked up in its
 * master table, and the file name in the row's column is then joined to a folder and loaded; an
 * empty name ends in null. LoadPresentImage sits on top and picks the loader by the kind of
 * present, while the public path methods and MoneyPaths give the same paths without loading
 * anything.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.MasterData.Collection;
using Zeth.Game.MasterData.Rewards;
using Zeth.Game.MasterData.SpecialStates.Vocabulary;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Toolkit.Pictures;

public static partial class SpriteLoader
{
    const string EquipmentFolder = Root + "EquipmentImage/";
    const string ItemFolder = Root + "ItemImage/";
    const string Jewel = "IT_IC_996";
    const string FewCoins = "IT_IC_999";
    const string SomeCoins = "IT_IC_998";
    const string ManyCoins = "IT_IC_997";

    /// <summary>
    /// The last part of an "equip_icon_" file name. WordPictures lists a path for each value here,
    /// so a new entry needs its picture in the character folder, where LoadSprite looks, not in the
    /// equipment folder. Two types may share a word, as "hp" shows.
    /// </summary>
    static readonly Dictionary<ParameterType, string> parameterWords = new()
    {
        [ParameterType.ParameterTypeMaxHp] = "hp",
        [ParameterType.ParameterTypeAtk] = "atk",
        [ParameterType.ParameterTypeDef] = "def",
        [ParameterType.ParameterTypeAtkSpd] = "as",
        [ParameterType.ParameterTypeAtkRange] = "range",
        [ParameterType.ParameterTypeMoveSpeed] = "ms",
        [ParameterType.ParameterTypeHpReg] = "ls",
        [ParameterType.ParameterTypeCooldownReduction] = "cd",
        [ParameterType.ParameterTypeAttackARPen] = "hp",
        [ParameterType.ParameterTypeSkillAtk] = "sd",
        [ParameterType.ParameterTypeCriticalChance] = "ct",
    };

    public static Sprite? LoadEquipDetailIcon(ParameterType type) =>
        parameterWords.TryGetValue(type, out var word) ? LoadSprite($"equip_icon_{word}") : null;

    public static Sprite? LoadEquipmentImage(int equipmentId) => LoadEquipmentImage(Equipment(equipmentId));

    public static Sprite? LoadEquipmentImage(equipmentsTable row) => LoadFile(EquipmentFolder, row.icon);

    public static Sprite? LoadEquipmentLargeImage(int equipmentId) => LoadEquipmentLargeImage(Equipment(equipmentId));

    public static Sprite? LoadEquipmentLargeImage(equipmentsTable row) => LoadFile(EquipmentFolder, row.image);

    public static Sprite? LoadEquipmentNameImage(equipmentsTable row) => LoadFile(EquipmentFolder, row.name_image);

    public static Sprite? LoadEquipmentStraightNameImage(equipmentsTable row) =>
        LoadFile(EquipmentFolder, row.straight_name_image);

    /// <summary>A picture of a piece of equipment that a column names by its file.</summary>
    public static string EquipmentPicturePath(string fileName) => EquipmentFolder + Cleaned(fileName);

    /// <summary>
    /// The rarity goes into the path unchecked, so unlike an empty column, a rarity without a
    /// picture is a missing file and not a null.
    /// </summary>
    public static Sprite? LoadUnitBack(int rarity) => LoadImage(UnitBackPath(rarity));

    public static Sprite? LoadUnitFrame(int rarity) => LoadImage(UnitFramePath(rarity));

    public static string UnitBackPath(int rarity) => $"{EquipmentFolder}equip_back_{rarity}";

    public static string UnitFramePath(int rarity) => $"{EquipmentFolder}equip_frame_{rarity}";

    /// <summary>The jewel and the three heaps of gold, whatever amounts the server names.</summary>
    public static IEnumerable<string> MoneyPaths =>
        from name in (string[])[Jewel, FewCoins, SomeCoins, ManyCoins]
        select ItemFolder + name;

    public static Sprite? LoadItemImage(int itemId)
    {
        // The result of Get is not looked at: an id without a row depends on what the row's icon
        // then holds, and a null or empty one gives null.
        var item = new item_listTable();
        GetItemListMasterTable().Get(itemId, ref item);
        return LoadFile(ItemFolder, item.icon);
    }

    public static Sprite? LoadJewelImage() => Load(ItemFolder, Jewel);

    /// <summary>A coin, a stack or a sack, by the amounts that the server has named.</summary>
    public static Sprite? LoadGoldImage(int amount)
    {
        var limits = VesselManager.commonDefineData;
        // Both limits are exclusive: an amount equal to gold_icon_small already shows SomeCoins,
        // and one equal to gold_icon_medium shows ManyCoins. The order matters, since the second
        // test relies on the first having failed.
        return Load(
            ItemFolder,
            amount < limits.gold_icon_small ? FewCoins
                : amount < limits.gold_icon_medium ? SomeCoins
                : ManyCoins
        );
    }

    /// <summary>
    /// Goes through Load and not LoadFile, so the name is used as it stands and a ".png" ending is
    /// not removed.
    /// </summary>
    public static Sprite? LoadRuneImage(string fileName) => Load(Root + "RuneImage/", fileName);

    /// <summary>The small icon.</summary>
    public static Sprite? LoadICRuneImage(int runeId) =>
        GetRunesMasterTable().Get(runeId, out var rune) ? LoadRuneImage(rune.icon) : null;

    /// <summary>The large picture.</summary>
    public static Sprite? LoadIMRuneImage(int runeId) =>
        GetRunesMasterTable().Get(runeId, out var rune) ? LoadRuneImage(rune.image) : null;

    /// <summary>
    /// Only gold uses the amount, and gold and jewels ignore the id. For the other kinds the id
    /// belongs to the table of that kind, so the same number means different things. A kind not
    /// listed gives null.
    /// </summary>
    public static Sprite? LoadPresentImage(PRESENT_TYPE type, int id, int amount) =>
        type switch
        {
            PRESENT_TYPE.Gold => LoadGoldImage(amount),
            PRESENT_TYPE.Jewel or PRESENT_TYPE.FreeJewel => LoadJewelImage(),
            PRESENT_TYPE.Equipment => LoadEquipmentImage(id),
            PRESENT_TYPE.Item => LoadItemImage(id),
            PRESENT_TYPE.Character => LoadCharacterFace(id),
            PRESENT_TYPE.Rune => LoadICRuneImage(id),
            _ => null,
        };

    static equipmentsTable Equipment(int id)
    {
        GetEquipmentsMaster().Get(id, out var row);
        return row;
    }
}
