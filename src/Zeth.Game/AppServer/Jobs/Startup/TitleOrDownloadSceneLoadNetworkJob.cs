using Zeth.Game.AppServer.Requests;

namespace Zeth.Game.AppServer.Jobs.Startup;

/// <summary>The load with which the title and the download scene hand over to the game.</summary>
public sealed class TitleOrDownloadSceneLoadNetworkJob : LoadNetworkJob
{
    public void Send()
    {
        CallbackOnSuccess = CallbackLoadOnSuccess;
        // Nothing is left to do in those scenes without the player's data.
        CallbackOnMaintenance = NetworkJobManager.LoadSceneTitle;
        NetworkJobManager.Send(this, showConnectingOverlay: false);
    }
}
