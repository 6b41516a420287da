using Zeth.Game.Battle.Combat.SpecialStates;
using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.Battle.Units.State;
using Zeth.Game.MasterData.Motions;
using static Zeth.Game.Battle.Units.State.UnitParameter.unitState;

namespace Zeth.Game.Battle.Units.Variants;

/// <summary>A unit on a participant that only carries out what the authority sends.</summary>
public sealed class UnitClient : Unit
{
    // The pause that a basic attack's motion leaves room for, in seconds.
    const float PawnAttackSlack = 0.1f;
    const float MonsterAttackSlack = 0.3f;

    public override bool IsGameRuning() => !SceneManager.isGameSet;

    public override Vector3 GetSpawnPosition() => InGameSceneManager.GetSpawnPosition(param.team, 0);

    // The authority sends only a pawn's changes of target; its attacks are repeated here.
    protected override void UpdateCoolTimeMinion()
    {
        if (
            IsPawn
            && param.attackTarget is not null
            && IsSkillCoolTime(BasicAttackSlot)
            && param.GetCCCount(UnitLock.BasicAttack) == 0
            && param.state != STATE_DEAD
        )
            LoopMinionAttack();
    }

    /// <summary>Repeats a pawn's or monster's basic attack where it is watched, since the authority sends no word of it.</summary>
    void LoopMinionAttack()
    {
        if (View is null || SceneManager.isGameSet)
            return;
        float period = (IsPawn ? PawnAttackSlack : MonsterAttackSlack) + 1 / param.atkSpd;
        float speed = MathF.Max(param.autoAttackAnimationLength / period, 1);
        param.weapon.Play(CharacterMotionType.CharacterMotionType0600通常攻撃, param.attackTarget, null, false, speed);
        UseAttack();
    }

    protected override void UpdateCoolTimeConsumeSkillCoolTimes()
    {
        if (IsLocalPlayers)
            ConsumeSkillCoolTimes();
    }

    protected override void CheckSpecialStatesSetLook(Vector3 destination, int stateIndex) =>
        LookAt(destination, instantly: false);

    protected override void SpecialStateOnEndCheckInvocationAll(SpecialStateStructure.SpecialStateData state) =>
        RemoveSpceialState(state);
}
