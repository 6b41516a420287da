/*
 * Changes a running battle on command, to try things out: OnDebugCmd turns an operation code into
 * one of the private commands and runs it on the unit with the given view id. Most commands edit
 * the unit's base stats and then have Character.ResetParameter work on the unit. The changes stay
 * in the unit's parameters, and nothing here takes them back.
 */
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.Units.Stats;
using Zeth.Game.Core;
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.BattleNet.Events.Debugging;

/// <summary>Carries out the cheats with which a battle is tried out.</summary>
public sealed partial class DebugMultiEventEmitter : ZethSingleton<DebugMultiEventEmitter>
{
    public enum DEBUG_OP_CODE
    {
        /// <summary>No more cool-downs.</summary>
        B1 = 1,

        /// <summary>Tough and fast.</summary>
        B2 = 2,

        /// <summary>Deadly.</summary>
        B3 = 3,

        /// <summary>Harmless.</summary>
        B4 = 4,
        ADD_SOUL = 5,

        /// <summary>The enemy's computer champions become practice targets.</summary>
        DEBUG_COM = 6,
    }

    const float StatBoost = 4000;
    const float MoveSpeedBoost = 4;
    const float AttackSpeedBoost = 1;
    const int StoneGift = 99999;
    const float EndlessRegeneration = 9999999;

    public void OnDebugCmd(int viewId, DEBUG_OP_CODE debugOPCode)
    {
        // A code without a command gives null and a view id without a unit fails the test below,
        // so either one makes the call do nothing.
        Action<Unit>? command = debugOPCode switch
        {
            DEBUG_OP_CODE.B1 => b1,
            DEBUG_OP_CODE.B2 => b2,
            DEBUG_OP_CODE.B3 => b3,
            DEBUG_OP_CODE.B4 => b4,
            DEBUG_OP_CODE.ADD_SOUL => addSoul,
            DEBUG_OP_CODE.DEBUG_COM => setComto0,
            _ => null,
        };
        if (BattleDataManager.Instance.GetUnit(viewId) is { } unit)
            command?.Invoke(unit);
    }

    static void b1(Unit unit)
    {
        // Array.Clear zeroes the elements but keeps the length, so indexes into both arrays stay
        // valid.
        Array.Clear(unit.param.skillCTIngameTime);
        Array.Clear(unit.param.skillCTMax);
        unit.param.skillCTData.Clear();
    }

    static void b2(Unit unit)
    {
        // The boosts add up when the command is repeated: two calls raise baseDef by 8000.
        unit.param.baseDef += StatBoost;
        unit.param.baseHpReg += StatBoost;
        unit.param.baseMoveSpeed += MoveSpeedBoost;
        Character.Instance.ResetParameter(unit);
    }

    static void b3(Unit unit)
    {
        unit.param.baseAtk += StatBoost;
        unit.param.baseSkillAtk += StatBoost;
        unit.param.baseAtkSpd += AttackSpeedBoost;
        Character.Instance.ResetParameter(unit);
    }

    static void b4(Unit unit)
    {
        // Assigns instead of adding, so this also wipes out earlier b3 boosts to these two stats;
        // the attack speed gained there remains.
        unit.param.baseAtk = unit.param.baseSkillAtk = 1;
        Character.Instance.ResetParameter(unit);
    }

    static void addSoul(Unit unit) => unit.AddForceStone(StoneGift);

    static void setComto0(Unit unit)
    {
        // The given unit only tells which team is the caller's. Computer champions of other teams
        // are changed, and human players are skipped.
        foreach (var champion in BattleDataManager.Instance.fullChampionList)
        {
            if (champion.Get<Unit>() is not { param.IsNPC: true } enemy || enemy.param.SameTeam(unit.param.team))
                continue;
            enemy.param.baseHpReg += EndlessRegeneration;
            Character.Instance.ResetParameter(enemy);
            enemy.param.IsAUTO = false;
            MultiEventEmitterServer.HandToAI(enemy.param.id, isPlayedByAI: false);
            // Moves the champion to the origin, if it has a movement controller.
            enemy.param.zethMovementController?.SetPosition(Vector3.Zero);
        }
    }

    [FixedRecord]
    public partial struct ParamDebugCmd
    {
        public int viewId;
        public DEBUG_OP_CODE debugOPCode;
    }
}
