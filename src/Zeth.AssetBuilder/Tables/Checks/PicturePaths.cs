using Zeth.Game.BattleView.Hud.SpecialPower;
using Zeth.Game.BattleView.Hud.Stamps;
using Zeth.Game.MasterData.Appearance;
using Zeth.Game.MasterData.Collection;
using Zeth.Game.Toolkit.Pictures;

namespace Zeth.AssetBuilder.Tables.Checks;

/// <summary>
/// The pictures that the image rules derive from the tables and from their own words, and the stamps of the palettes,
/// beyond those that a single cell names. A screen would show an empty image for each that is missing.
/// </summary>
static class PicturePaths
{
    static readonly Place Rules = new("ui/Textures/UI");

    public static IEnumerable<Mention> All(BuiltTables tables) =>
        [
            .. from path in SpriteLoader
                .WordPaths.Concat(SpriteLoader.MoneyPaths)
                .Concat(SolmPowerButtonUI.PowerPictures)
                .Concat(StampListUnit.StampIdx)
                .Concat(InGameFeelingIconFactory.StampIngameIdx)
                .Distinct()
            select new Mention(Rules, Reference.Resource(path)),
            .. Skins(tables),
            .. Rarities(tables),
        ];

    /// <summary>A skin other than the default has the character's pictures in a folder of its own.</summary>
    static IEnumerable<Mention> Skins(BuiltTables tables)
    {
        var images = tables.Read(new CharacterImagesMasterTable());
        return from skin in tables.Read(new CharacterSkinMasterTable())
            where skin.Row.skin_id != 0
            from character in images
            where character.Row.character_id == skin.Row.character_id
            from fileName in PortraitsOf(character.Row)
            where fileName != ""
            select new Mention(
                skin.Place,
                Reference.Resource(SpriteLoader.CharacterImagePath(skin.Row.character_id, skin.Row.skin_id, fileName))
            );
    }

    /// <summary>What a skin shows; the boss picture is always the default skin's.</summary>
    static string[] PortraitsOf(character_imagesTable row) =>
        [
            row.character_icon,
            row.chara_icon_ingame,
            row.second_name_01,
            row.second_name_02,
            row.chara_talk_icon,
            row.matching_icon,
        ];

    /// <summary>A tile of equipment or of an item has the back and the frame of its rarity.</summary>
    static IEnumerable<Mention> Rarities(BuiltTables tables) =>
        from entry in tables
            .Read(new EquipmentsMasterTable())
            .Select(entry => (entry.Row.rarity, entry.Place))
            .Concat(tables.Read(new ItemListMasterTable()).Select(entry => (entry.Row.rarity, entry.Place)))
            .DistinctBy(entry => entry.rarity)
        from path in (string[])[SpriteLoader.UnitBackPath(entry.rarity), SpriteLoader.UnitFramePath(entry.rarity)]
        select new Mention(entry.Place, Reference.Resource(path));
}
