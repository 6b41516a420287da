/*
 * Compares the tables that describe a unit, joined by character id: its stats, body, skill set,
 * bounty and motions. The four tables that are searched again and again are read once into fields,
 * and BodyOf and MotionOf look rows up in them. Run puts together the checks of single rows with
 * two checks on groups, GapsInGrowth and SharedSkillTypes. The range checks build on Reach and
 * SizeOf, which take sizes from the body rows.
 */
using Zeth.Game.MasterData.Characters;
using Zeth.Game.MasterData.Motions;
using static Zeth.Game.MasterData.Characters.CharacterType;

namespace Zeth.AssetBuilder.Tables.Checks;

/// <summary>Finds the units whose rows are missing or disagree, most of which a battle would not complain of.</summary>
sealed class UnitCheck(BuiltTables tables)
{
    /// <summary>
    /// The values from here to LastSkill are compared with motion_type, while ModelMotionId and
    /// DeathMotionId are compared with motion_id.
    /// </summary>
    const int Idle = 100;
    const int Running = 300;
    const int Death = 400;
    const int Return = 500;
    const int BasicAttack = 600;
    const int FirstSkill = 708;
    const int LastSkill = 716;
    const int ModelMotionId = 1;
    const int DeathMotionId = 4;
    const int StepsPerType = 5;

    readonly (all_character_dataTable Row, Place Place)[] bodies = tables.Read(new AllCharacterDataMasterTable());
    readonly (default_skill_setsTable Row, Place Place)[] skillSets = tables.Read(new DefaultSkillSetsMasterTable());
    readonly (force_stoneTable Row, Place Place)[] bounties = tables.Read(new ForceStoneMasterTable());
    readonly (asset_dataTable Row, Place Place)[] motions = tables.Read(new AssetDataMasterTable());

    public IEnumerable<Diagnostic> Run() =>
        [
            .. tables.Read(new CharactersMasterTable()).Faults(FaultsOfCharacter),
            .. bodies.Faults(FaultsOfBody),
            .. skillSets.Faults(FaultsOfSkillSet),
            .. bounties.Faults(FaultsOfBounty),
            .. motions.Faults(FaultsOfMotion),
            .. GapsInGrowth(),
            .. SharedSkillTypes(),
        ];

    /// <summary>
    /// A kind without an arm of its own, such as CharacterTypeCore, needs only the idle motion.
    /// </summary>
    static int[] MotionsNeededBy(CharacterType kind) =>
        kind switch
        {
            CharacterTypeChampion => [Idle, Running, Death, Return, BasicAttack],
            CharacterTypeMinion or CharacterTypeMonster => [Idle, Running, Death, BasicAttack],
            CharacterTypeTower => [Idle, BasicAttack],
            _ => [Idle],
        };

    static IEnumerable<string> FaultsOfBody(all_character_dataTable body)
    {
        if (body is not { size: > 0, magnification: > 0, motion_move_speed: > 0 })
            yield return "size, magnification and motion_move_speed must be above 0.";
        // A pet may pass for a pawn. In any other unit a 0 is a column that was left out.
        if (
            (CharacterType)body.categories is CharacterTypeChampion or CharacterTypeTower or CharacterTypeCore
            && body.ai_sub_categories == 0
        )
            yield return "ai_sub_categories is 0, so the AI would take this unit for a pawn.";
    }

    IEnumerable<string> FaultsOfCharacter(charactersTable character)
    {
        int id = character.character_id;
        // The kind of unit comes from its body row, so without one the checks below cannot be made
        // and only this fault is reported.
        if (BodyOf(id) is not { } body)
        {
            yield return $"Character {id} has no row in all_character_data.";
            yield break;
        }
        var kind = (CharacterType)body.categories;
        if (character is not { max_hp: > 0, max_as_persec: > 0 })
            yield return "A battle takes its stats from the max_ columns: max_hp and max_as_persec must be above 0.";
        if (!skillSets.Any(set => set.Row.character_id == id))
            yield return $"Character {id} has no row in default_skill_sets.";
        // The reverse of FaultsOfBounty: other units need a row in force_stone, and a champion
        // must have none.
        if (kind != CharacterTypeChampion && !bounties.Any(bounty => bounty.Row.character_id == id))
            yield return $"Character {id} has no row in force_stone.";
        foreach (int type in MotionsNeededBy(kind).Where(type => MotionOf(id, type) is null))
            yield return $"Character {id} has no row of motion_type {type} in asset_data.";
        // With tracking from outside, max_atk_range 5, own size 1 and a largest size of 2,
        // hit_range must be at least 5 + 1 + 2 = 8. A unit without a basic attack skips this.
        if (
            MotionOf(id, BasicAttack) is { } attack
            && attack.hit_range < Reach(attack, character.max_atk_range) + LargestSize
        )
            yield return "The basic attack's hit_range does not cover max_atk_range and the largest target.";
    }

    IEnumerable<string> FaultsOfSkillSet(default_skill_setsTable set)
    {
        // A 0 is an empty skill slot.
        foreach (int type in new[] { set.skill_01, set.skill_02, set.skill_03 }.Where(type => type != 0))
        {
            // Type 708 goes with skill 1208 but not with 1209, as 708 % 100 is 8.
            if (MotionOf(set.character_id, type) is not { } motion)
                yield return $"Character {set.character_id} has no row of motion_type {type} in asset_data.";
            else if (motion.skill_id % 100 != type % 100)
                yield return $"Skill {motion.skill_id} must end in the same two digits as its motion type {type}.";
        }
    }

    IEnumerable<string> FaultsOfBounty(force_stoneTable bounty)
    {
        // A character without a body gives null here and no fault; FaultsOfCharacter reports the
        // missing row.
        if (BodyOf(bounty.character_id)?.categories == (int)CharacterTypeChampion)
            yield return "A champion with a row here would reach level 2 with its first stone.";
    }

    IEnumerable<string> FaultsOfMotion(asset_dataTable motion)
    {
        if (motion.Asset_name == "" || motion.path == "")
            yield return "A motion without an Asset_name or a path is never played.";
        // Only idle and death motions are bound to a fixed motion_id; other types may use any.
        if (
            motion
            is { motion_type: Idle, motion_id: not ModelMotionId }
                or { motion_type: Death, motion_id: not DeathMotionId }
        )
            yield return $"The game looks for the idle motion under motion_id {ModelMotionId}, and for death under {DeathMotionId}.";
        // Motions without a skill are skipped. With tracking from outside, search_range 6 and size
        // 1, hit_range must be at least 6 + 1 + 1 = 8.
        if (motion.skill_id != 0 && motion.hit_range < Reach(motion, motion.search_range) + SizeOf(motion.Character_Id))
            yield return "hit_range does not cover search_range and a target of the caster's size.";
    }

    /// <summary>
    /// Sorting first makes the order of the rows irrelevant. Steps 1, 2, 2, 4, 5 fail, and so do 1
    /// to 6; the fault is placed at the type's first row.
    /// </summary>
    IEnumerable<Diagnostic> GapsInGrowth() =>
        from step in tables.Read(new ReinforcementTypeMasterTable())
        group step by step.Row.reinforcement_type into type
        where !type.Select(step => step.Row.step).Order().SequenceEqual(Enumerable.Range(1, StepsPerType))
        select new Diagnostic(
            type.First().Place,
            $"Reinforcement type {type.Key} needs exactly the steps 1 to {StepsPerType}."
        );

    /// <summary>The rows of one motion type take turns, so two skills of one type would stand in for each other.</summary>
    IEnumerable<Diagnostic> SharedSkillTypes() =>
        from motion in motions
        where motion.Row.motion_type is >= FirstSkill and <= LastSkill
        group motion by (motion.Row.Character_Id, motion.Row.motion_type) into type
        from repeated in type.Skip(1)
        select new Diagnostic(
            repeated.Place,
            $"Character {type.Key.Character_Id} already has a skill of motion_type {type.Key.motion_type}; give each skill a type of its own."
        );

    /// <summary>
    /// Max throws when there are no bodies, so ask for this only once a body has been found, as
    /// FaultsOfCharacter does.
    /// </summary>
    float LargestSize => bodies.Max(body => body.Row.size);

    /// <summary>From the caster's middle to the target's edge.</summary>
    float Reach(asset_dataTable motion, float range) =>
        (TrackingType)motion.tracking_type == TrackingType.TrackingTypeFromOutside
            ? range + SizeOf(motion.Character_Id)
            : range;

    /// <summary>
    /// A unit without a body counts as size 0, which keeps the range checks from failing on a
    /// missing row.
    /// </summary>
    float SizeOf(int id) => BodyOf(id)?.size ?? 0;

    all_character_dataTable? BodyOf(int id) => bodies.Find(body => body.character_id == id);

    /// <summary>
    /// Gives the first row of that type in table order; further rows of the same type are not
    /// looked at here.
    /// </summary>
    asset_dataTable? MotionOf(int id, int type) =>
        motions.Find(motion => motion.Character_Id == id && motion.motion_type == type);
}
