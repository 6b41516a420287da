using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.Battle.AI.Scheduling;

/// <summary>The mind of one unit.</summary>
public interface ICharacterAI
{
    /// <summary>Takes one decision. Unless it makes its unit wait, it is asked again in the next frame.</summary>
    void Next();

    void LaneChangeTrigger(LaneType newLane) { }
}
