using Zeth.Game.Battle.Driver.Authority;
using Zeth.Game.Battle.Units.Stats;
using Zeth.Game.Battle.World.Movement;
using Zeth.Game.MasterData.Tuning;
using static Zeth.Game.MasterData.Characters.CharacterType;

namespace Zeth.Game.Battle.Units.Variants;

/// <summary>A unit on the authority, which decides for it and tells all participants.</summary>
public sealed partial class UnitServer : Unit
{
    public override bool IsGameRuning() => !Main.instance.isGameSet;

    public override Vector3 GetSpawnPosition() => Main.GetSpawnPosition(param.team, 0);

    public override void MoveToEmitter()
    {
        if (param.attackTarget is { } target)
            SendMove(Position, target.Position, force: false);
    }

    protected override void UpdateCoolTimeConsumeSkillCoolTimes() => ConsumeSkillCoolTimes();

    protected override void AddForceStoneForNpc() => SpendStonesOfAI();

    /// <summary>
    /// A champion that the AI plays, a computer's or a player's on auto, buys equipment steps with its stones wherever
    /// they may be bought, as a player's automatic reinforcement does: otherwise, where steps are sold at the base camp
    /// alone, its stones would pile up for the whole battle.
    /// </summary>
    public void SpendStonesOfAI()
    {
        if ((param.IsNPC || param.IsAUTO) && MayLiberateHere)
            Character.Instance.AutoLiberation(this);
    }

    protected override void StopCharacterForMaster()
    {
        if (param.zethMovementController is not null)
            StopWhereItStands();
    }

    protected override void SetTargetForMaster(SceneObject? target)
    {
        if (IsPawn && target is not null && target != param.attackTarget)
            Channel.MinionAutoAttack(param.id, Of(target).param.id);
    }

    protected override void ProcessCommonStateUpdateForMaster()
    {
        if (param.characterType == CharacterTypeCore || IsDeadOrInactive())
            return;
        AdvanceCombatTimers(Clock.Delta);
        if (param.GetIsTount() && param.skillMoveOKFlag)
            MoveToEmitter();
        if (RefusesAttackOrders)
            return;

        if (!param.IsAUTO && param.attackTarget is null && param.zethMovementController?.IsStop() != false)
            TakeTargetInRange();
        if (param.attackTarget is not null)
            TryAttackOrMove(param.attackSkill, Vector3.Zero, ATTACK_TYPE.ATTACK_TYPEAUTO);
    }

    void AdvanceCombatTimers(float seconds)
    {
        param.noDamageTime += seconds;
        param.noDamageFromChampionTime += seconds;
        param.outOfCombatTime += seconds;
        param.inCombatTime = param.outOfCombatTime < GlobalConstPVP.combatTime ? param.inCombatTime + seconds : 0;
        if (IsChampion && param.chasingAttackTargetRemainingTime > 0)
            param.chasingAttackTargetRemainingTime -= seconds;
        if (param.attackTarget is null)
            param.noAttackTargetTime += seconds;
    }

    void TakeTargetInRange()
    {
        if (FindNearCharacter(BasicAttackSlot, 0, withoutMonsters: true, nearestFirst: false) is not { } target)
            return;
        SetTarget(target, ignoreManualTarget: false);
        param.IsNoneMoveAttack = true;
    }

    void StopWhereItStands()
    {
        Channel.StopCharacter(param.id, true);
        Channel.SetPosition(param.id, Position, true);
    }

    void SendMove(Vector3 from, Vector3 to, bool force) =>
        MultiNavmeshController.Instance.SendMove(0, 0, param.id, param.moveSpeed, from, to, force);
}
