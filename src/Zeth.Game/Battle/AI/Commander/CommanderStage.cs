using Zeth.Game.Battle.AI.Evaluators;
using Zeth.Game.Battle.AI.Scheduling;
using Zeth.Game.Content.AI;

namespace Zeth.Game.Battle.AI.Commander;

/// <summary>One of the commander's duties, with its view of the team.</summary>
public abstract class CommanderStage(AIObject commander)
{
    protected readonly AIObject o = commander;

    protected AISlotList Team => o.server.ChampionsOf(o.etype);

    /// <summary>Summons do not count.</summary>
    protected int TeamSize
    {
        get
        {
            int size = 0;
            foreach (var champion in Team)
                size += champion.IsSummon ? 0 : 1;
            return size;
        }
    }

    protected bool Call(EvalState evaluator) => AIEval.Call(evaluator, o);
}
