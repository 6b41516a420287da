using Zeth.Game.Battle.AI.Scheduling;
using Zeth.Game.Content.AI;
using static Zeth.Game.Battle.AI.Commander.LaneEntries;

namespace Zeth.Game.Battle.AI.Commander;

/// <summary>During the opening, moves one computer champion at a time out of a crowded lane.</summary>
public sealed class SecondAI(AIObject commander) : CommanderStage(commander)
{
    const float RestSeconds = 2;

    /// <summary>A lane to relieve. Its champion goes to the lane of first choice unless that is manned.</summary>
    readonly record struct Relief(
        EvalState Crowded,
        EvalState HasComputer,
        EvalState FirstChoiceManned,
        EvalState ToFirstChoice,
        EvalState ToSecondChoice
    );

    static readonly Relief Mid = new(TwoInMid, ComputerInMid, TwoInBot, MidToBot, MidToTop);
    static readonly Relief Bot = new(ThreeInBot, ComputerInBot, OneInMid, BotToMid, BotToTop);
    static readonly Relief Top = new(TwoInTop, ComputerInTop, OneInMid, TopToMid, TopToBot);

    static readonly Relief[] ChangeLane5 = [Mid, Bot, Top with { Crowded = ThreeInTop }];
    static readonly Relief[] ChangeLane4 = [Mid, Bot, Top];
    static readonly Relief[] ChangeLane23 =
    [
        Mid with
        {
            FirstChoiceManned = OneInBot,
        },
        Bot with
        {
            Crowded = TwoInBot,
        },
        Top,
    ];

    public void Exec()
    {
        int size = TeamSize;
        if (size < 2)
            return;
        var reliefs = size switch
        {
            5 => ChangeLane5,
            4 => ChangeLane4,
            _ => ChangeLane23,
        };
        if (!Relieve(reliefs))
            o.Wait(RestSeconds);
    }

    // Only the first crowded lane is looked at, even when nobody there takes orders.
    bool Relieve(Relief[] reliefs)
    {
        foreach (var lane in reliefs)
        {
            if (Call(lane.Crowded))
                return Call(lane.HasComputer)
                    && Call(Call(lane.FirstChoiceManned) ? lane.ToSecondChoice : lane.ToFirstChoice);
        }
        return false;
    }
}
