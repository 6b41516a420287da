using Zeth.Game.Home.History;
using Zeth.Game.Tests.AppServer;

namespace Zeth.Game.Tests.Home.History;

/// <summary>
/// A replay that the server refuses because its battle is gone, or one that comes cut short, is a replay that cannot be
/// played: the history then tells the player so, and no part of it is queued.
/// </summary>
public sealed class ReplayDownloadTests : RequestTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_replay_refused_as_gone_or_cut_short_cannot_be_played(bool isCut)
    {
        bool? playable = null;
        ReplayStart.Prepare(Server.Address + "replays/5150", success => playable = success);
        var asked = NextRequest();
        Assert.Equal("replays/5150", asked.Path);
        if (isCut)
        {
            asked.Response.ContentLength64 = 100;
            asked.Response.OutputStream.Write("cut off"u8);
            asked.Response.Abort();
        }
        else
            asked.Send([], status: 404);

        StepUntil(() => playable is not null);
        Assert.False(playable);
        Assert.Empty(Zeth.Game.BattleNet.Replay.ReplayDatamanager.Instance.replayObjList!);
    }
}
