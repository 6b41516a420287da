using Zeth.Game.Core.SceneFlow;

namespace Zeth.Game.BattleNet.Matching.Entry;

/// <summary>Closes the connection to the matching node.</summary>
public sealed class NodeDisConntionTask : ZethTask
{
    public override void Excute()
    {
        PreMatchingJob.Instance.Close();
        processStep = PROCESS_STEP.PROCESS_STEP_DONE;
    }
}
