using Zeth.Game.AppServer.Store.Collection;
using Zeth.Game.MasterData.Progression;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Characters;

/// <summary>
/// How far a champion stands into its level, as every page that shows a champion's experience shows it: the
/// experience still needed for the next level and the share of the level's span already earned, or the top.
/// </summary>
/// <param name="AtTop">The champion is at its highest level: a full bar, and no next level to name.</param>
public readonly record struct ExperienceShown(bool AtTop, int ToNext, float Progress)
{
    /// <summary>A champion as the player owns it, topped by the highest level of its limit-break stage.</summary>
    public static ExperienceShown Of(VesselCharacterData.CharacterData record) =>
        Of(record.character_id, record.level, record.exp, HomeCharacterChengeUnit.LevelCap(record));

    /// <param name="experience">The champion's whole experience, counted from its first level.</param>
    /// <param name="cap">The highest level it may reach; 0 when not known, when only its curve ends it.</param>
    public static ExperienceShown Of(int characterId, int level, int experience, int cap)
    {
        GetCharacters().Get(characterId, out var row);
        var (current, next) = (new lvup_typeTable(), new lvup_typeTable());
        var curve = GetLvUpTypeTable();
        curve.Get(row.lvup_type, level, ref current);
        if ((cap > 0 && level >= cap) || !curve.Get(row.lvup_type, level + 1, ref next))
            return new(AtTop: true, ToNext: 0, Progress: 1);
        return new(
            AtTop: false,
            ToNext: next.exp - experience,
            Progress: HomeCharacterChengeUnit.Progress(experience, current.exp, next.exp)
        );
    }
}
