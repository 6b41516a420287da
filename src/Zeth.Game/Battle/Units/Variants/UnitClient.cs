using Zeth.Game.Battle.Combat.SpecialStates;
using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.Battle.Units.State;
using static Zeth.Game.Battle.Units.State.UnitParameter.unitState;

namespace Zeth.Game.Battle.Units.Variants;

/// <summary>A unit on a participant that only carries out what the authority sends.</summary>
public sealed class UnitClient : Unit
{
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
            View.loopMinionAttack();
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
