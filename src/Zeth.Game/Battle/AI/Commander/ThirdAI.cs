/*
 * Reacts to hits on the team's towers, which StartAI passes on through OnReceived. Exec tells a
 * loss from a first hit and looks up a reaction by the tower's place and lane, and for a loss also
 * by team size. A reaction is a chain of tests ending in an order, and short-circuiting keeps the
 * order from running unless the tests before it allow it.
 */
using Zeth.Game.Battle.AI.Scheduling;
using Zeth.Game.Content.AI;
using Zeth.Game.MasterData.Stages;
using static Zeth.Game.Battle.AI.Commander.LaneEntries;
using static Zeth.Game.MasterData.Stages.LaneType;
using static Zeth.Game.MasterData.Stages.TowerPositionType;

namespace Zeth.Game.Battle.AI.Commander;

/// <summary>Moves champions when one of the team's towers is first damaged, or falls.</summary>
public sealed class ThirdAI(AIObject commander) : CommanderStage(commander)
{
    const int FullTeam = 5;

    public void Exec(bool damage, AIObject receiver)
    {
        if (!receiver.IsTower)
            return;
        var (place, lane) = (receiver.param.positionType, receiver.param.lane);
        // A loss is answered at any team size that has a matching arm, and does not depend on
        // whether the tower's first hit was recorded.
        if (!damage)
            AnswerLoss(place, lane, TeamSize);
        else if (o.server.firstAttackChecker.Add(receiver.id) && TeamSize == FullTeam)
            AnswerAttack(place, lane);
    }

    // Each reaction answers whether it moved anybody.
    bool AnswerAttack(TowerPositionType place, LaneType lane) =>
        (place, lane) switch
        {
            (TowerPositionTypeSecond, LaneTypeTop) => SpareOneFromMid(TwoInTop, MidToTop),
            (TowerPositionTypeSecond, LaneTypeMid) => ReinforceMid(enough: TwoInMid),
            (TowerPositionTypeSecond, LaneTypeBot) => SpareOneFromMid(TwoInBot, MidToBot),
            (TowerPositionTypeFirst, LaneTypeTop) => NeedsHelp(AheadInTop) && (Call(MidToTop) || Call(BotToMid)),
            (TowerPositionTypeFirst, LaneTypeMid) => Call(AllToMid),
            (TowerPositionTypeFirst, LaneTypeBot) => NeedsHelp(AheadInBot) && (Call(MidToBot) || Call(TopToMid)),
            _ => false,
        };

    bool AnswerLoss(TowerPositionType place, LaneType lane, int teamSize) =>
        place switch
        {
            TowerPositionTypeSecond => AnswerInnerLoss(lane, teamSize),
            TowerPositionTypeThird or TowerPositionTypeFourth => AnswerOuterLoss(lane, teamSize),
            _ => false,
        };

    /// <summary>
    /// A full team shifts at most one champion through the evaluators, while a team of three or
    /// four gathers as a whole for top or mid. Other combinations, such as bot with four, change
    /// nothing.
    /// </summary>
    bool AnswerInnerLoss(LaneType lane, int teamSize) =>
        (lane, teamSize) switch
        {
            (LaneTypeTop, FullTeam) => SpareOneFromMid(TwoInTop, MidToTop),
            (LaneTypeMid, FullTeam) => ReinforceMid(enough: ThreeInMid),
            (LaneTypeBot, FullTeam) => SpareOneFromMid(TwoInBot, MidToBot),
            (LaneTypeTop or LaneTypeMid, 3 or 4) => GatherIn(lane),
            _ => false,
        };

    bool AnswerOuterLoss(LaneType lane, int teamSize) =>
        (lane, teamSize) switch
        {
            (LaneTypeTop, 3) => !Call(TwoInTop) && Call(MidToTop),
            (LaneTypeMid, 3) => !Call(TwoInMid) && Call(MidToTop),
            (LaneTypeMid, 4) => !Call(TwoInMid) && Call(MidToBot),
            (LaneTypeBot, 4) => !Call(ThreeInBot) && Call(MidToBot),
            _ => false,
        };

    /// <summary>
    /// The order runs last and only while ThreeInMid holds, so that mid is not thinned out for a
    /// lane that already has enough.
    /// </summary>
    bool SpareOneFromMid(EvalState enough, EvalState order) => !Call(enough) && Call(ThreeInMid) && Call(order);

    /// <summary>
    /// Top is asked first, and bot only if that order moved nobody and TwoInBot holds. The
    /// threshold depends on the event: with two in mid, a first hit on the second tower moves
    /// nobody, but its loss, which asks for ThreeInMid, can still bring one more.
    /// </summary>
    bool ReinforceMid(EvalState enough) =>
        Call(TwoInTop) && !Call(enough) && (Call(TopToMid) || Call(TwoInBot) && Call(BotToMid));

    bool NeedsHelp(EvalState ahead) => !Call(MidTowerUnderAttack) && !Call(ahead);

    /// <summary>
    /// Assigns the lane directly instead of going through an evaluator, so it covers the team's
    /// champions other than summons, whether or not a computer plays them. It answers true even if
    /// all were there already.
    /// </summary>
    bool GatherIn(LaneType lane)
    {
        foreach (var champion in Team)
        {
            if (!champion.IsSummon)
                champion.AssignLane(lane);
        }
        return true;
    }
}
