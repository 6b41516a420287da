/*
 * Exec gives a lane to enabled champions marked IsNPC whose character is found in the master data,
 * and leaves the others as they are. StartAI runs it once, before SecondAI starts to relieve
 * crowded lanes.
 */
using Zeth.Game.Battle.AI.Scheduling;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.Battle.AI.Commander;

/// <summary>Sends each computer champion to the lane that its character recommends.</summary>
public sealed class FirstAI(AIObject commander) : CommanderStage(commander)
{
    public void Exec()
    {
        for (int slot = 0, size = TeamSize; slot < size; slot++)
        {
            if (
                Team[slot] is { isEnable: true, param.IsNPC: true } champion
                && MasterDataAccessor.GetCharacters().Get(champion.param.characterID, out var character)
            )
                champion.AssignLane(LaneChoice.Played(LaneChoice.Any, character.recommend_lane));
        }
    }
}
