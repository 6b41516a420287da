using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Skills.Modifiers;

[FixedRecord]
public partial struct character_skill_minimap_iconTable
{
    public int skill_id;
    public float view;

    [StringSize(256)]
    public string icon_path;
    public int rotate;
    public uint eyes_in_bushes;
}

/// <summary>The minimap icon and sight of a skill's bullets.</summary>
public sealed class CharacterSkillMinimapIconMasterTable()
    : KeyedTable<int, character_skill_minimap_iconTable>("table/character_skill_minimap_icon")
{
    protected override int KeyOf(character_skill_minimap_iconTable row) => row.skill_id;

    /// <summary>The value of <c>rotate</c> that turns the icon with its bullet.</summary>
    public const int IconRotation = 1;

    public bool Get(int skill_id, ref character_skill_minimap_iconTable result) => Index.First(skill_id, ref result);
}
