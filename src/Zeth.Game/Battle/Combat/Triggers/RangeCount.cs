/*
 * Answers whether enough units stand within range of an effect's holder. CheckStayInRangeWithRange
 * picks the sides by the record's team rule, then CountSide and CountMonsters add up the character
 * types that the record counts, using CountUnits for live objects and CountPlaces for towers.
 * Distance and sight are measured from the holder, while ally and enemy are judged from the source
 * of the state.
 */
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.Battle.Units;
using Zeth.Game.Core.Geometry;
using Zeth.Game.MasterData.Skills.Vocabulary;
using Zeth.Game.MasterData.Stages;
using static Zeth.Game.MasterData.Characters.CharacterType;
using static Zeth.Game.MasterData.Skills.Vocabulary.TargetTeamType;
using static Zeth.Game.MasterData.Stages.TeamType;

namespace Zeth.Game.Battle.Combat.Triggers;

/// <summary>Counts the units around a holder that one of its range conditions asks about.</summary>
readonly struct RangeCount(AdditionalInvocation.AdditionalInvocationData record, Unit holder)
{
    static BattleDataManager Registry => BattleDataManager.Instance;

    /// <summary>Whether any one group (the blue side, the red side, the monsters) has so many in range. Groups never add up.</summary>
    public static bool CheckStayInRangeWithRange(
        AdditionalInvocation.AdditionalInvocationData record,
        Unit holder,
        int count
    )
    {
        // Without a source there is no team to judge by, so the answer is false.
        // StandingConditions negates this method for its upper limits, and those then hold.
        if (record.Source is not { } source)
            return false;
        var around = new RangeCount(record, holder);
        var (rule, team) = (record.invokeConditionTeamType, source.param.team);
        // With a count of 3, two red units and two monsters are not enough. Monsters belong to the
        // enemy and all rules, but not to TargetTeamTypeEnemyWithoutMonster.
        return Includes(rule, team, TeamTypeRed) && around.CountSide(TeamTypeRed) >= count
            || Includes(rule, team, TeamTypeBlue) && around.CountSide(TeamTypeBlue) >= count
            || rule is TargetTeamTypeEnemy or TargetTeamTypeAll && around.CountMonsters() >= count;
    }

    /// <summary>
    /// For a source on neither the blue nor the red team, the enemy rules include both sides and
    /// the ally rules include none.
    /// </summary>
    static bool Includes(TargetTeamType rule, TeamType sourceTeam, TeamType side) =>
        rule switch
        {
            TargetTeamTypeAlly or TargetTeamTypeAllyWithoutMySelf => side == sourceTeam,
            TargetTeamTypeEnemy or TargetTeamTypeEnemyWithoutMonster => side != sourceTeam,
            _ => rule == TargetTeamTypeAll,
        };

    /// <summary>
    /// Leaving out the holder applies to champions only. Towers and the core are counted by
    /// position, without the sight test that units go through.
    /// </summary>
    int CountSide(TeamType side)
    {
        var count = 0;
        if (record.Counts(CharacterTypeChampion))
            count += CountUnits(
                Registry.ChampionsOf(side),
                record.invokeConditionTeamType == TargetTeamTypeAllyWithoutMySelf
            );
        if (record.Counts(CharacterTypeMinion))
            count += CountUnits(Registry.MinionsOf(side));
        if (record.Counts(CharacterTypeTower))
            count += CountPlaces(side == TeamTypeBlue ? Registry.blueTowerPosList : Registry.redTowerPosList);
        if (
            record.Counts(CharacterTypeCore)
            && Registry.CoreOf(side) is { IsGone: false } core
            && IsInRange(core.Position)
        )
            count++;
        return count;
    }

    int CountMonsters() => record.Counts(CharacterTypeMonster) ? CountUnits(Registry.monsterList) : 0;

    /// <summary>
    /// The holder is at distance 0 from itself, so it can count itself unless withoutHolder is set.
    /// Units with a parentId of 1 or more, which belong to a summoner, are left out.
    /// </summary>
    int CountUnits(List<SceneObject> unitObjects, bool withoutHolder = false)
    {
        var count = 0;
        foreach (var unitObject in unitObjects)
        {
            if (unitObject.IsGone || !IsInRange(unitObject.Position))
                continue;
            var unit = Unit.Of(unitObject);
            if (
                IsSeen(unit)
                && !unit.IsDeadOrInactive()
                && unit.param.parentId < 1
                && !(withoutHolder && unit == holder)
            )
                count++;
        }
        return count;
    }

    int CountPlaces(List<Vector3> places)
    {
        var count = 0;
        foreach (var place in places)
            count += IsInRange(place) ? 1 : 0;
        return count;
    }

    /// <summary>Only the two sides are subject to the fog of war.</summary>
    bool IsSeen(Unit unit) =>
        holder.param.team is not (TeamTypeBlue or TeamTypeRed) || unit.IsVisible(holder.param.team);

    /// <summary>
    /// The edge counts as inside: with a range of 5, a unit at exactly 5 is in range.
    /// </summary>
    bool IsInRange(Vector3 place) => MathUtil.Magnitude(place, holder.Position) <= record.invokeConditionParam;
}
