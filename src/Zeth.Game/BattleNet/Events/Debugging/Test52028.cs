/*
 * Plays a fixed sequence of events on the first two players, as an iterator whose caller must
 * honour each Wait. The steps come about 4, 5, 6 and 7 real seconds after the start: placing,
 * stones, state, attack. All of them go through the MultiEventEmitter instance.
 */
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.Core.Clocks;
using static Zeth.Game.BattleNet.Events.CLIENT_INPUT_TYPE;

namespace Zeth.Game.BattleNet.Events.Debugging;

/// <summary>A scenario to start by hand: the first champion, fully grown, attacks the second while a state holds it.</summary>
public static class Test52028
{
    const float FirstStepSeconds = 4;
    const float StepSeconds = 1;
    const int StoneGifts = 5;
    const int StateId = 6;
    const float StateSeconds = 5;

    static MultiEventEmitter Events => MultiEventEmitter.Instance;

    public static IEnumerator<Wait> Run()
    {
        yield return Wait.RealSeconds(FirstStepSeconds);
        // With fewer than two players the scenario ends here, before it has sent anything.
        if (BattleDataManager.Instance.playerList is not [var attacker, var victim, ..])
            yield break;
        var (attackerId, victimId) = (attacker.param.id, victim.param.id);
        Events.SetPosition(attackerId, Vector3.Zero, noEffect: true);
        Events.SetPosition(victimId, Vector3.UnitX, noEffect: true);

        yield return Wait.RealSeconds(StepSeconds);
        for (int i = 0; i < StoneGifts; i++)
            Events.DebugCmd(attackerId, DebugMultiEventEmitter.DEBUG_OP_CODE.ADD_SOUL);

        yield return Wait.RealSeconds(StepSeconds);
        // The end is a moment on the in-game clock, whereas the waits between the steps count real
        // seconds.
        float endTime = TimeScaleUtil.GetIngameTime() + StateSeconds;
        Events.SpecialState(
            victimId,
            StateId,
            skillId: 0,
            attackerId,
            StateSeconds,
            endTime,
            value: 0,
            Vector3.Zero,
            speed: 0,
            stack: 0,
            permanenceFlag: false,
            id: 0,
            parentSpecialStateId: 0
        );

        yield return Wait.RealSeconds(StepSeconds);
        // The attack names whatever the attacker is targeting at this moment, not the victim as
        // such; without a target it sends 0.
        Events.ClientInput(
            attackerId,
            new() { type = CLIENT_INPUT_TYPEATTACK, targetId = attacker.Target?.param.id ?? 0 }
        );
    }
}
