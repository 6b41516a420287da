using Zeth.Game.Battle.AI.Scheduling;
using Zeth.Game.Battle.Driver.Authority;

namespace Zeth.Game.Battle.AI.Commander;

/// <summary>A team's commander, which has no body: it spreads the team's computer champions over the lanes.</summary>
public sealed class StartAI : ICharacterAI
{
    const float OpeningSeconds = 30;

    readonly AIObject o;
    readonly FirstAI ai1;
    readonly SecondAI ai2;
    readonly ThirdAI ai3;
    bool isFirst;
    bool isStarted;

    public StartAI(AIObject o)
    {
        (this.o, ai1, ai2, ai3) = (o, new(o), new(o), new(o));
        o.isInvokeAI = true;
    }

    public void Next()
    {
        if (isStarted || !Main.instance.Init)
            return;
        if (!isFirst)
        {
            ai1.Exec();
            isFirst = true;
        }
        else if (o.server.Elapsed <= OpeningSeconds)
            ai2.Exec();
        else
        {
            foreach (var champion in o.server.ChampionsOf(o.etype))
                champion.baseLane = champion.currentLane;
            isStarted = true;
        }
    }

    /// <param name="damage">False when the hit destroyed the receiver.</param>
    public void OnReceived(bool damage, AIObject receiver) => ai3.Exec(damage, receiver);
}
