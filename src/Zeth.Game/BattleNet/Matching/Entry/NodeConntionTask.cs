using Zeth.Game.Core.SceneFlow;

namespace Zeth.Game.BattleNet.Matching.Entry;

/// <summary>Opens the connection to the matching node, and waits through any number of attempts.</summary>
public sealed class NodeConntionTask : ZethTask
{
    public override void Excute()
    {
        tickCheck = true;
        if (PreMatchingJob.IsOpenOrOpening)
            ConnectToNodeSuccess();
        else
            PreMatchingJob.Instance.ConnectToNode(_ => CheckProcessStatus(), showConnectingOverlay: false);
    }

    public override void CheckProcessStatus()
    {
        if (WebSocketManager.GetState() == WebSocketManager.STATE.Open)
            ConnectToNodeSuccess();
    }

    void ConnectToNodeSuccess() => processStep = PROCESS_STEP.PROCESS_STEP_DONE;
}
