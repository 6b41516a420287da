using Zeth.AssetBuilder.Figures;
using Zeth.Game.MasterData.Appearance;
using Zeth.Game.MasterData.SpecialStates;
using Zeth.Game.MasterData.SpecialStates.Vocabulary;

namespace Zeth.AssetBuilder.Tables.Checks;

/// <summary>
/// The bones that target links and special states hang their effects on. A unit whose model lacks the bone shows no
/// effect at all, so each model that a row can meet must have it.
/// </summary>
static class EffectBones
{
    const int EverySkin = -1;
    const int DefaultSkin = 0;
    const string BoneGoesWithItsBase = "A bone_name goes with base_type Bone, and only with it.";

    /// <summary>A row that names a bone, and the character and skin whose model must have it.</summary>
    readonly record struct Wearer(string Bone, Place Place, int Character, int Skin);

    /// <summary>
    /// A link belongs to one character in each of its skins; a state to every champion in the skin that its row names,
    /// since only champions wear skins and have bones worth naming.
    /// </summary>
    /// <param name="modelOf">The model of a character in a skin, or null where no settings give one.</param>
    public static IEnumerable<Mention> Mentions(BuiltTables tables, Func<int, int, string?> modelOf)
    {
        var skins = tables
            .Read(new CharacterSkinMasterTable())
            .ToLookup(entry => entry.Row.character_id, entry => entry.Row.skin_id);
        IEnumerable<int> SkinsOf(int character) => skins[character].Append(DefaultSkin).Distinct();

        var links =
            from link in tables.Read(new TargetLinkMasterTable())
            where IsOnBone(link.Row.base_type) && link.Row.bone_name != ""
            from skin in SkinsOf(link.Row.character_id)
            select new Wearer(link.Row.bone_name, link.Place, link.Row.character_id, skin);
        var states =
            from state in tables.Read(new SpecialStateEffectMasterTable())
            where IsOnBone(state.Row.base_type) && state.Row.bone_name != ""
            from champion in skins
            from skin in SkinsOf(champion.Key)
            where state.Row.only_skin_id is EverySkin || state.Row.only_skin_id == skin
            select new Wearer(state.Row.bone_name, state.Place, champion.Key, skin);

        return from wearer in links.Concat(states)
            let model = modelOf(wearer.Character, wearer.Skin)
            where model is not null
            select new Mention(wearer.Place, FigureStep.NodeOf(model, wearer.Bone));
    }

    /// <summary>The game looks for the bone only on that base, and puts an effect without one nowhere.</summary>
    public static IEnumerable<Diagnostic> Faults(BuiltTables tables) =>
        [
            .. tables
                .Read(new TargetLinkMasterTable())
                .Refuse(link => IsOnBone(link.base_type) != (link.bone_name != ""), BoneGoesWithItsBase),
            .. tables
                .Read(new SpecialStateEffectMasterTable())
                .Refuse(state => IsOnBone(state.base_type) != (state.bone_name != ""), BoneGoesWithItsBase),
        ];

    static bool IsOnBone(int baseType) =>
        (SpecialStateEffectBaseType)baseType is SpecialStateEffectBaseType.SpecialStateEffectBaseTypeBone;
}
