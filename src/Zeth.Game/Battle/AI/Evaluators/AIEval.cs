/*
 * Holds the table that maps each EvalState to its evaluator, and runs entries from it for the AI
 * rules. Init fills the table once, when the class is initialised, from the four groups of
 * evaluators; Exists then guards the lookup that Call makes.
 */
using Zeth.Game.Battle.AI.Scheduling;
using Zeth.Game.Battle.Units;
using Zeth.Game.BattleNet.Events;
using Zeth.Game.Content.AI;
using Zeth.Game.Core.Clocks;

namespace Zeth.Game.Battle.AI.Evaluators;

/// <summary>The vocabulary of AI rules: every test and order, by its <see cref="EvalState"/>.</summary>
public static partial class AIEval
{
    // Skill slots.
    const int Basic = Unit.BasicAttackSlot;
    const int Skill1 = 1;
    const int Skill2 = 2;
    const int Ult = 3;

    // Kinds of unit.
    const int Pawn = AIObject.CharacterTypeMinion;
    const int Champion = AIObject.CharacterTypeChampion;
    const int Tower = AIObject.CharacterTypeTower;
    const int Core = AIObject.CharacterTypeCore;
    const int AnyKind = AIObject.CharacterTypeAll;

    const int Unlimited = AIObject.Unlimited;

    static readonly Evaluator?[] evalList = Init();

    /// <summary>A test answers whether it holds, and an order, loosely, whether it acted.</summary>
    delegate bool Evaluator(AIObject o, float[] p);

    static float BattleTime => TimeScaleUtil.GetIngameTime();

    static MultiEventEmitter Channel => MultiEventEmitter.Instance;

    /// <summary>
    /// The cast turns a negative state into a huge number, so one comparison checks both ends of
    /// the table.
    /// </summary>
    public static bool Exists(EvalState state) => (uint)state < evalList.Length && evalList[(int)state] is not null;

    /// <summary>
    /// Missing parameters become an empty array, so an evaluator may read the length without a null
    /// check.
    /// </summary>
    public static bool Call(EvalState state, AIObject o, float[]? parameters = null) =>
        Exists(state)
            ? evalList[(int)state]!(o, parameters ?? [])
            : throw new InvalidOperationException($"{state} has no evaluator.");

    static Evaluator?[] Init()
    {
        var table = new Evaluator?[(int)EvalState.EvalStateMax];
        // When two groups list the same state, the later one wins; a state that none lists stays
        // null and makes Call throw.
        foreach (
            var (state, evaluator) in Conditions().Concat(TestFunctions()).Concat(OrderFunctions()).Concat(Actions())
        )
            table[(int)state] = evaluator;
        return table;
    }
}
