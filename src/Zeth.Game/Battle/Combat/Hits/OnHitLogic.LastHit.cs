/*
 * Settles what surrounds a death, in three flows that don't call one another. OnLastHit pays out a
 * kill's table rewards, triggers, assists and team bonus, and uses the dying list so that a nested
 * kill of the same victim isn't paid twice. ProcessRevive refills a unit and swaps its old states
 * for AtRevive. DeathPenalty and ApplyPenaltyRotation choose buildings of the victim's team and
 * hit them through Strike, which goes back into OnHit like any other skill hit.
 */
using Zeth.Game.Battle.Driver.Authority;
using Zeth.Game.Battle.Units;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Stages;
using Zeth.Game.MasterData.Tuning;
using static Zeth.Game.Battle.Combat.SpecialStates.SpecialStateIDConst;
using static Zeth.Game.MasterData.Characters.CharacterType;
using static Zeth.Game.MasterData.SpecialStates.Vocabulary.InvokeCondition;
using static Zeth.Game.MasterData.Stages.LaneType;

namespace Zeth.Game.Battle.Combat.Hits;

// What follows from a unit's dying, or nearly dying.
public sealed partial class OnHitLogic
{
    const float ReviveSeconds = 4;

    /// <summary>A heal of this amount shows no number.</summary>
    const float UnseenHeal = -1;

    static readonly LaneType[] penaltyLanes = [LaneTypeTop, LaneTypeMid, LaneTypeBot];
    /// <summary>
    /// The order settles ties in ApplyPenaltyRotation, where the earlier lane keeps its place:
    /// bottom, then top, then middle.
    /// </summary>
    static readonly LaneType[] rotatingPenaltyLanes = [LaneTypeBot, LaneTypeTop, LaneTypeMid];

    /// <summary>The units whose last hit is being resolved. They still live, so its effects can kill them a second time.</summary>
    readonly List<Unit> dying = [];

    /// <summary>Hands out what a kill earns, just before the damage that kills is sent.</summary>
    public void OnLastHit(Unit killer, Unit victim, int skillId)
    {
        // A trigger below can deal damage that would kill this victim again; that inner call ends
        // here, so the rewards are paid once. Other victims may nest, which is why this is a list
        // and not a flag.
        if (dying.Contains(victim))
            return;
        dying.Add(victim);
        try
        {
            // The killer's rewards and triggers come first, then those of the assistants, then the
            // victim's own, and the team bonus last.
            CheckDefeatMonsterSpecialState(killer, victim);
            CheckDefeatMonsterSummonPet(killer, victim);
            Triggers.CheckInvocationAll(InvokeConditionOnKill, skillId, killer, victim);
            RaiseAssists(killer, victim, skillId);
            Triggers.CheckInvocationAll(InvokeConditionOnDead, skillId, victim, killer);
            if (Main.GetInstance() is { isForceBurst: true })
                GiveKillTeamBonus(killer, victim);
        }
        finally
        {
            // Runs even when a trigger throws. A unit left in the list would earn its killers
            // nothing at later deaths.
            dying.Remove(victim);
        }
    }

    /// <summary>Revives a unit where it stands, with the percentage of its hit points that its Revive state names.</summary>
    public static void ProcessRevive(Unit unit)
    {
        var param = unit.param;
        // Read before EndAllStates, which may take the Revive state away. A missing state counts
        // as 0 and is raised to 1 percent: with maxHp 2000, a value of 30 gives 600 hit points and
        // no state gives 20.
        var percent = unit.FirstSpecialState(static id => id == Revive)?.value ?? 0;
        var hp = param.maxHp * MathF.Max(percent, 1) / 100;

        // The flag stays up through the cancelling, the heal and the change of states, and drops
        // once AtRevive has been started.
        param.isRevive = true;
        param.weapon.CancelAll(true, false);
        Channel.ProcessHeal(param.id, ownerId: 0, UnseenHeal, hp);
        // Must precede the grant of AtRevive, or it could end that new state together with the old
        // ones.
        EndAllStates(unit, force: false);
        var revival = new SpecialStateGrant { SpecialStateId = AtRevive, Duration = ReviveSeconds };
        Start(unit, revival, new(unit, unit, SkillId: 0, unit.Position));
        param.isRevive = false;
    }

    public void CheckDefeatMonsterSpecialState(Unit killer, Unit victim)
    {
        // The scan doesn't stop at a match, so a monster listed in several rows grants the killer
        // the state of each.
        foreach (var row in MasterDataAccessor.GetDefeatMonsterSpecialStateMasterTable().All)
        {
            if (row.special_state_id > 0 && row.character_id == victim.param.characterID)
                ProcessSpecialState(SpecialStateGrant.From(row), new(killer, victim, SkillId: 0, victim.Position));
        }
    }

    /// <summary>A champion's death strikes the foremost building of each of its team's lanes.</summary>
    public void DeathPenalty(Unit? killer, Unit? victim)
    {
        if (killer is null || victim is not { IsChampion: true } || Main.GetInstance() is not { isDeathPenalty: true })
            return;
        // Both teams must be playing sides; a kill by anyone else costs no building anything.
        if (!IsPlayingSide(killer.param.team) || !IsPlayingSide(victim.param.team))
            return;
        // A lane may yield no building; ApplyPenalty takes the null and does nothing.
        foreach (var lane in penaltyLanes)
            ApplyPenalty(killer, Registry.GetForefrontTower(lane, victim.param.team));
    }

    /// <summary>True when the building is one of a lane's first three towers.</summary>
    public bool ApplyPenalty(Unit? killer, Unit? tower)
    {
        if (killer is null || tower is null)
            return false;
        // Null stands for any other position, which is struck with the core's skill and makes the
        // method return false.
        int? towerSkill = tower.param.positionType switch
        {
            TowerPositionType.TowerPositionTypeFirst => GlobalConstPVP.deathPenaltySkillId1,
            TowerPositionType.TowerPositionTypeSecond => GlobalConstPVP.deathPenaltySkillId2,
            TowerPositionType.TowerPositionTypeThird => GlobalConstPVP.deathPenaltySkillId3,
            _ => null,
        };
        Strike(towerSkill ?? GlobalConstPVP.deathPenaltySkillIdCore, killer, tower);
        return towerSkill is not null;
    }

    /// <summary>The penalty that strikes only the one building that stands furthest out.</summary>
    public void ApplyPenaltyRotation(Unit killer, Unit victim)
    {
        Unit? outermost = null;
        foreach (var lane in rotatingPenaltyLanes)
        {
            var tower = Registry.GetForefrontTower(lane, victim.param.team);
            // The first lane's result is taken even if null. After that a null tower compares as
            // false and is passed over, and an equal position doesn't replace the earlier one: if
            // top and middle tie ahead of bottom, top is struck.
            if (outermost is null || tower?.param.positionType > outermost.param.positionType)
                outermost = tower;
        }
        if (outermost is null)
            return;
        // Tested by character type, not by position as in ApplyPenalty, so towers of any position
        // share the rotation skill.
        var isCore = outermost.param.characterType == CharacterTypeCore;
        Strike(
            isCore ? GlobalConstPVP.deathPenaltySkillIdCore : GlobalConstPVP.deathPenaltySkillIdRotation,
            killer,
            outermost
        );
    }

    void Strike(int skillId, Unit killer, Unit building) =>
        OnHit(skillId, hitCount: 1, groupHitCount: 1, killer, building, building.Position);

    static void RaiseAssists(Unit killer, Unit victim, int skillId)
    {
        using var assistants = ScratchList<Unit>.Borrow();
        // The list is complete before the first trigger runs, so a trigger that changes the
        // victim's attackers can't disturb the loop.
        AddAssistants(killer, victim, assistants.Items);
        foreach (var assistant in assistants)
            Triggers.CheckInvocationAll(InvokeConditionOnAssist, skillId, assistant, victim);
    }

    /// <summary>Appends, once each, the other champions that the victim remembers being hit by.</summary>
    static void AddAssistants(Unit killer, Unit? victim, List<Unit> units)
    {
        if (victim is null)
            return;
        foreach (var hit in victim.GetRecentAttacker(CharacterTypeChampion))
        {
            // An attacker that the registry no longer finds is skipped. The killer is left out
            // because it has its own OnKill trigger.
            if (Registry.GetUnit(hit.key) is { } champion && champion != killer && !units.Contains(champion))
                units.Add(champion);
        }
    }

    void GiveKillTeamBonus(Unit killer, Unit victim)
    {
        if (!victim.IsChampion)
            return;
        // A kill landed by a pawn, structure or monster is credited to the champion that hit the
        // victim last. If none is found, the original killer stays and must still pass the team
        // test below.
        if (killer.IsPawn || killer.IsStructure || killer.param.characterType == CharacterTypeMonster)
            killer = Registry.GetUnit(victim.GetMostRecentAttacker(championsOnly: true)) ?? killer;
        // Keeps the bonus to kills by the opposing team, so a death caused by the victim's own
        // side or by a third one pays nothing.
        if (killer.param.team != victim.param.GetEnemyTeamId())
            return;

        using var team = ScratchList<Unit>.Borrow();
        AddChampions(killer.param.team, team.Items);
        foreach (var champion in team)
            AddSpecialStateLimited(GlobalConstPVP.killTeamBonusAddSpecialStateId, champion);
    }
}
