using Zeth.Game.AppServer.Requests;

namespace Zeth.Game.BattleNet.Matching;

/// <summary>Lets the requests reach the matching node's connection without naming it.</summary>
public sealed class MatchingLink : IMatchingLink
{
    public bool IsOpen => WebSocketManager.GetState() == WebSocketManager.STATE.Open;

    public void Close() => PreMatchingJob.Instance.Close();

    public void DropQueued() => PreMatchingJob.Instance.MessageQue.Clear();

    public void ForgetJoinRoom() => PreMatchingJob.Instance.SetCallBackToContentJoinRoom(null);
}
