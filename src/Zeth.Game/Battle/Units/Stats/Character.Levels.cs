using Zeth.Game.Battle.Combat.SpecialStates;
using Zeth.Game.Battle.Units.State;
using Zeth.Game.BattleNet.Events;
using Zeth.Game.Core;
using Zeth.Game.Core.Clocks;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Characters;
using Zeth.Game.MasterData.Tuning;
using static Zeth.Game.Battle.Units.State.UnitParameter.unitState;
using static Zeth.Game.MasterData.Characters.CharacterType;

namespace Zeth.Game.Battle.Units.Stats;

// Levels in battle ("reinforcement"), and the states that a unit is born with.
public abstract partial class Character
{
    /// <summary>A reinforcement type has rows for this many level-ups; then the character's next type takes over.</summary>
    const int StepsPerType = 5;

    /// <summary>Asks for one level if the unit has gathered enough stones for it. Towers need none.</summary>
    public void LevelUpInLane(Unit unit)
    {
        var param = unit.param;
        var isEarned = param.characterType == CharacterTypeTower || param.totalGetForceStone >= param.nextForceStone;
        if (isEarned && param.level < (unit.IsChampion ? LastChampionLevel : GlobalConstPVP.maxForceLevel))
            SendReinforcement(unit);
    }

    /// <summary>
    /// A champion's last level: the last row of the level table, and never past the battle's cap. Every participant
    /// holds it, so that no number of level-ups asked for, however late they arrive, can carry a champion beyond it.
    /// </summary>
    int LastChampionLevel => Math.Min(GlobalConstPVP.maxForceLevel, Math.Max(1, reinforcementStepMasterTable.Length));

    /// <summary>Raises a unit by one level, unless its reinforcement type has no row for it.</summary>
    public void Reinforcement(SceneObject unitObject)
    {
        var unit = Unit.Of(unitObject);
        var param = unit.param;
        var growth = new reinforcement_typeTable();
        if (
            (unit.IsChampion && param.level >= LastChampionLevel)
            || !reinforcementTypeMasterTable.Get(
                param.reinforcementType,
                (param.reinforcementStep - 1) % StepsPerType + 1,
                ref growth
            )
        )
            return;

        RaiseRates(param, growth);
        param.level++;
        if (unit.IsVisible(param.GetEnemyTeamId()))
            param.referenceLevel = param.level;
        GrowStats(unit);

        var bars = BarsOf(unit);
        var visibleBars = param.isVisible ? bars : null;
        visibleBars?.UpdateHealthBar(false, false);
        AdvanceReinforcementStep(param);
        bars?.currentLevelForceStone = param.nextForceStone;
        UpdateForceStoneValues(unit);
        visibleBars?.UpdateExphBar();
        CheckInvocationAll(unit);
    }

    public void SetOnBirthSpecialState(Unit unit)
    {
        foreach (var row in MasterDataAccessor.GetOnBirthSpecialStateMasterTable().GetAll(unit.param.characterID))
        {
            var endTime = TimeScaleUtil.GetIngameTime() + row.time;
            SendOwnState(
                unit,
                SpecialState.Instance.GetId(),
                row.special_state_id,
                row.time,
                endTime,
                row.param,
                1,
                row.permanence_flag
            );
        }
    }

    /// <summary>Starts a state that comes from the unit itself and from no skill.</summary>
    protected static void SendOwnState(
        Unit unit,
        int seqId,
        int specialStateId,
        float duration,
        float endTime,
        float value,
        int stack,
        int permanenceFlag
    ) =>
        MultiEventEmitter.Instance.SpecialState(
            unit.param.id,
            specialStateId,
            0,
            unit.param.id,
            duration,
            endTime,
            value,
            Vector3.Zero,
            0,
            stack,
            permanenceFlag == 1,
            seqId,
            0
        );

    static void RaiseRates(UnitParameter param, in reinforcement_typeTable growth)
    {
        param.reinforceRateMaxHp += growth.stack_param_hp;
        param.reinforceRateAtk += growth.stack_param_atk;
        param.reinforceRateSkillAtk += growth.stack_param_skill_atk;
        param.reinforceRateDef += growth.stack_param_def;
        param.reinforceRateAtkSpd += growth.stack_param_as_persec;
        param.reinforceRateMoveSpeed += growth.stack_param_move_spd;
        param.reinforceRateHpReg += growth.stack_param_hpreg;
    }

    static void AdvanceReinforcementStep(UnitParameter param)
    {
        MasterDataAccessor.GetCharacters().Get(param.characterID, out var character);
        param.reinforcementStep++;
        var nextType = param.reinforcementStep switch
        {
            StepsPerType + 1 => character.reinforcement_type_05_01,
            2 * StepsPerType + 1 => character.reinforcement_type_10_01,
            _ => 0,
        };
        if (nextType > 0)
            param.reinforcementType = nextType;
    }

    void SetFirstLevel(UnitParameter param, in charactersTable character)
    {
        param.level = param.referenceLevel = param.reinforcementStep = GlobalConst.BATTLE_FIRST_LEVEL;
        param.reinforcementType = character.reinforcement_type_01;
        param.reinforceRateMaxHp = param.reinforceRateAtk = param.reinforceRateSkillAtk = param.reinforceRateDef = 1;
        param.reinforceRateAtkSpd = param.reinforceRateMoveSpeed = param.reinforceRateHpReg = 1;

        var bounty = new force_stoneTable();
        var hasOwnBounty = MasterDataAccessor.GetForceStoneMasterTable().Get(param.characterID, ref bounty);
        param.forceStone = 0;
        param.teamForceStone = bounty.team_force_stone;
        param.personalForceStone = hasOwnBounty ? bounty.personal_force_stone : BountyOnTheWayTo(2);
        param.nextForceStone = hasOwnBounty ? 0 : StonesNeededFor(2);
    }

    void GrowStats(Unit unit)
    {
        var param = unit.param;
        var oldMaxHp = param.maxHp;
        ApplyRunes(unit, param.level - 1, param.level);
        ResetParameter(unit);

        // The new maximum has added its increase already: a level heals by twice that.
        if (param.state != STATE_DEAD && param.hp > 0)
            param.hp = MathF.Min(param.hp + (param.maxHp - oldMaxHp), param.maxHp);
    }

    void UpdateForceStoneValues(Unit unit)
    {
        var param = unit.param;
        if (!unit.IsChampion)
        {
            var bounty = new force_stoneTable();
            MasterDataAccessor.GetForceStoneMasterTable().Get(param.characterID, ref bounty);
            param.personalForceStone =
                bounty.personal_force_stone + bounty.personal_force_stone_increment * (param.level - 1);
        }
        else if (param.level <= reinforcementStepMasterTable.Length)
        {
            var nextLevel = Math.Min(param.level + 1, reinforcementStepMasterTable.Length);
            param.personalForceStone = BountyOnTheWayTo(nextLevel);
            param.nextForceStone = StonesNeededFor(nextLevel);
        }
    }

    /// <summary>A champion is worth a share of the stones between its level and the next.</summary>
    int BountyOnTheWayTo(int level) =>
        (int)((StonesNeededFor(level) - StonesNeededFor(level - 1)) * GlobalConstPVP.personalForceStoneFactor);

    int StonesNeededFor(int level)
    {
        var step = new reinforcement_stepTable();
        reinforcementStepMasterTable.Get(level, ref step);
        return step.need_force_stone;
    }
}
