using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Appearance;

/// <summary>The file names of a character's pictures and icons.</summary>
[FixedRecord]
public partial struct character_imagesTable
{
    public int id;
    public int character_id;

    [StringSize(256)]
    public string name;
    public int skin_id;

    /// <summary>Image of the name.</summary>
    [StringSize(256)]
    public string second_name_01;

    /// <summary>Image of the nickname.</summary>
    [StringSize(256)]
    public string second_name_02;

    [StringSize(256)]
    public string matching_icon;

    [StringSize(256)]
    public string character_icon;

    [StringSize(256)]
    public string boss_icon;

    /// <summary>The nine skill icons follow the motion types: damage, control and ultimate, three each.</summary>
    [StringSize(256)]
    public string skill_icon_d1;

    [StringSize(256)]
    public string skill_icon_d2;

    [StringSize(256)]
    public string skill_icon_d3;

    [StringSize(256)]
    public string skill_icon_c1;

    [StringSize(256)]
    public string skill_icon_c2;

    [StringSize(256)]
    public string skill_icon_c3;

    [StringSize(256)]
    public string skill_icon_u1;

    [StringSize(256)]
    public string skill_icon_u2;

    [StringSize(256)]
    public string skill_icon_u3;

    [StringSize(256)]
    public string chara_icon_ingame;

    [StringSize(256)]
    public string chara_boss_name;

    [StringSize(256)]
    public string chara_talk_icon;

    [StringSize(256)]
    public string gacha_silhouette1;

    [StringSize(256)]
    public string gacha_silhouette2;
}

/// <summary>The images of each character.</summary>
public sealed class CharacterImagesMasterTable() : KeyedTable<int, character_imagesTable>("table/character_images")
{
    protected override int KeyOf(character_imagesTable row) => row.character_id;

    public bool Get(int characterId, ref character_imagesTable result) => Index.First(characterId, ref result);
}
