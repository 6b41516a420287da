using Zeth.Game.AppServer.Device;
using Zeth.Game.AppServer.Jobs.Startup;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.Boot.Root;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;

namespace Zeth.Game.Boot.Download;

/// <summary>The last step of the start-up, once the resources are in place: the tables, and then the player's data.</summary>
static class GameEntry
{
    public static void Begin()
    {
        try
        {
            MasterManagerBehaviourEx.MasterDataLoaderAfter();
        }
        catch (Exception exception) when (exception is InvalidDataException or FileNotFoundException)
        {
            // Without a version the title sends the player through the download, which mends the stored files.
            Log.Warning($"The stored resources cannot be used: {exception.Message}");
            ClientSaveDataManager.ClearResVer();
            NetworkJobManager.instance.GoToTitleDialog(
                MasterDataAccessor.GetMessageText(BuildInTextId.B_IN_ERR_MSG_FAILD_TO_READ_FILE)
            );
            return;
        }
        new TitleOrDownloadSceneLoadNetworkJob().Send();
    }
}
