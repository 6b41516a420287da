/*
 * Finds units around this one or around a given point. NearbyUnits.Within supplies the raw hits,
 * IsSkillEffectiveTarget filters them, and the survivors go into param.characters, of which the
 * first charactersCount entries are valid. The single-target search refills that list and then
 * picks the best entry from it. FindNearChampion and FindNearUnits leave it alone and write to
 * lists of their own. Read Candidates before the next search, since its contents are replaced.
 */
using Zeth.Game.Battle.Driver;
using Zeth.Game.Battle.Skills;
using Zeth.Game.Battle.World.Movement;
using Zeth.Game.MasterData.Skills.Vocabulary;
using static Zeth.Game.Battle.Units.State.UnitParameter;
using static Zeth.Game.Battle.Units.State.UnitParameter.unitState;
using static Zeth.Game.Battle.Units.TargetPriorityType;
using static Zeth.Game.MasterData.Characters.CharacterType;
using static Zeth.Game.MasterData.Skills.Vocabulary.TargetTeamType;

namespace Zeth.Game.Battle.Units;

// Searches around the unit. They share one candidate list, which each search overwrites.
public abstract partial class Unit
{
    /// <summary>What the last search found, by view id.</summary>
    public ReadOnlySpan<charactersTmpStruct> Candidates => param.characters.AsSpan(0, param.charactersCount);

    /// <summary>
    /// A priority set on the unit itself wins; only the default falls through to the character
    /// type. A default monster or tower thus ends up ranked as a pawn.
    /// </summary>
    TargetPriorityType Priority =>
        (param.targetPriorityType, param.characterType) switch
        {
            (not TargetPriorityTypeDefault and var own, _) => own,
            (_, CharacterTypeCore) => TargetPriorityTypeCore,
            (_, CharacterTypeChampion) => TargetPriorityTypeCharacter,
            _ => TargetPriorityTypePawn,
        };

    /// <summary>A monster that nobody attacks unasked.</summary>
    bool IsBystander =>
        param.characterType == CharacterTypeMonster && param.targetPriorityType == TargetPriorityTypeDefault;

    /// <summary>Fills <see cref="Candidates"/> with the units that a slot could be used on.</summary>
    public void FindNearCharacters(int slot, float extraRange, bool withoutMonsters)
    {
        // The monster switch matters only for the basic attack here; other slots follow the team
        // rule of their skill.
        var enemies = withoutMonsters ? TargetTeamTypeEnemyWithoutMonster : TargetTeamTypeEnemy;
        FindNearCharacters(
            param.skillSearchRange[slot] + extraRange,
            slot == BasicAttackSlot ? enemies : TeamRuleOf(slot),
            GetSkillEffectiveSpecialState(slot),
            param.skillTargetTypes[slot].TargetFlags,
            point: default,
            excludedIds: null
        );
    }

    /// <summary>Fills <see cref="Candidates"/> with the qualifying units around a point, or around this unit.</summary>
    public void FindNearCharacters(
        float range,
        TargetTeamType teamRule,
        List<skillEffectiveSpecialStateIdStruct>? stateRules,
        int targetFlags,
        NullableVector3 point,
        List<int>? excludedIds
    )
    {
        // The reset comes before the range check, so a search with range 0 leaves an empty result
        // and not that of the previous search.
        param.charactersCount = 0;
        if (range <= 0)
            return;
        var center = point.IsNull ? Position : point.vector3;
        foreach (var unit in NearbyUnits.Within(center, range, BattleLayers.UnitMask))
        {
            // A null exclusion list compares as not true, so it excludes nobody.
            if (
                excludedIds?.Contains(unit.param.id) == true
                || !IsSkillEffectiveTarget(unit, teamRule, stateRules, targetFlags)
            )
                continue;
            var distance = RangeUtil.DistanceWithTargetSize(center, unit.Position, unit.param.size);
            // A full array doubles, say from 16 to 32, so it must start with at least one element.
            // Resizing puts a new array in place, and a Candidates span taken earlier keeps
            // pointing at the old one.
            if (param.charactersCount == param.characters.Length)
                Array.Resize(ref param.characters, param.characters.Length * 2);
            param.characters[param.charactersCount++] = new(unit, distance);
        }
    }

    /// <summary>
    /// Differs from the slot search that fills the list: the basic attack too uses its team rule,
    /// and monsters are left out afterwards, while choosing, whatever the slot.
    /// </summary>
    public SceneObject? FindNearCharacter(int slot, float extraRange, bool withoutMonsters, bool nearestFirst) =>
        FindNearCharacter(
            param.skillSearchRange[slot] + extraRange,
            TeamRuleOf(slot),
            GetSkillEffectiveSpecialState(slot),
            param.skillTargetTypes[slot].TargetFlags,
            withoutMonsters,
            point: default,
            excludedIds: null,
            nearestFirst
        );

    /// <summary>The best candidate: by priority unless the nearest is asked for, then by distance, then the later.</summary>
    public SceneObject? FindNearCharacter(
        float range,
        TargetTeamType teamRule,
        List<skillEffectiveSpecialStateIdStruct>? stateRules,
        int targetFlags,
        bool withoutMonsters,
        NullableVector3 point,
        List<int>? excludedIds,
        bool nearestFirst
    )
    {
        // Returns before the list is refilled, so Candidates still shows the previous search.
        if (range <= 0)
            return null;
        FindNearCharacters(range, teamRule, stateRules, targetFlags, point, excludedIds);

        Unit? best = null;
        // The starting values act as a threshold. A unit of pawn priority must lie within range by
        // its size-adjusted distance, one ranked below pawn is never chosen, and a higher one is
        // taken whatever its distance.
        var (bestPriority, bestDistance) = (TargetPriorityTypePawn, range);
        foreach (var (unit, distance) in Candidates)
        {
            // Only monsters with default priority are skipped; one that has been given a priority
            // of its own stays eligible.
            if (withoutMonsters && unit.IsBystander)
                continue;
            // Lending each unit the current best priority makes the first test below fail, so
            // distance alone decides. Because of the "or equal", of two units at distance 3 the
            // later one wins.
            var priority = nearestFirst ? bestPriority : unit.Priority;
            if (priority > bestPriority || priority == bestPriority && distance <= bestDistance)
                (best, bestPriority, bestDistance) = (unit, priority, distance);
        }
        return best?.Owner;
    }

    /// <summary>Appends the champions in range, dead ones included.</summary>
    public List<SceneObject> FindNearChampion(float range, List<SceneObject> champions, bool enemiesOnly)
    {
        // The list is never cleared here; a caller that wants only this search's result must empty
        // it first.
        if (range <= 0)
            return champions;
        foreach (var unit in NearbyUnits.Within(Position, range, BattleLayers.ChampionMask))
        {
            // STATE_INACTIVE is the one state that is refused, and without enemiesOnly champions
            // of the unit's own team pass as well.
            if (
                unit.IsChampion
                && unit.param.state != STATE_INACTIVE
                && !(enemiesOnly && param.SameTeam(unit.param.team))
            )
                champions.Add(unit.Owner);
        }
        return champions;
    }

    /// <summary>Tells the camera of the enemies in sight that it should keep in the picture.</summary>
    public void FindNearUnits()
    {
        // A unit without a camera stops here, and its position list keeps what it held.
        if (param.characterCamera is not { } camera)
            return;
        param.nearestEnemyUnitsPos.Clear();
        camera.NearbyEnemies.Clear();
        foreach (var unit in NearbyUnits.Within(Position, camera.variableView, BattleLayers.UnitMask))
        {
            // Duplicates are judged by position, so two enemies on exactly the same spot give one
            // entry.
            if (!DrawsCamera(unit) || camera.NearbyEnemies.Contains(unit.Position))
                continue;
            camera.NearbyEnemies.Add(unit.Position);
            // Each accepted enemy goes into both lists, which were cleared together, so this
            // method leaves them matching index by index.
            param.nearestEnemyUnitsPos.Add(
                new(unit.Position, unit.param.characterType, unit.param.id, unit.param.characterID)
            );
        }
    }

    /// <summary>
    /// Sight is judged for this unit's team, and the enemy's character row must opt in with a
    /// non-zero flag.
    /// </summary>
    bool DrawsCamera(Unit unit) =>
        !param.SameTeam(unit.param.team)
        && !unit.IsDeadOrInactive()
        && unit.IsVisible(param.team)
        && unit.CharacterData.is_variable_camera != 0;
}
