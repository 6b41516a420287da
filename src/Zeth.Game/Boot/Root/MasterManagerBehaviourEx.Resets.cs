using Zeth.Game.AppServer.Device;
using Zeth.Game.AppServer.Identity;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Dialogs;

namespace Zeth.Game.Boot.Root;

// Throwing away what this device has stored.
public sealed partial class MasterManagerBehaviourEx
{
    /// <summary>Deletes the downloaded resources behind the overlay. While one clear runs, another is ignored.</summary>
    public static void CacheDataClear(Action? callback)
    {
        SetConnectiongDisplay(true);
        BytesFileDeleteThread.Run(() =>
        {
            SetConnectiongDisplay(false);
            callback?.Invoke();
        });
    }

    /// <summary>Makes this device the one of the account that a transfer code has opened, and starts over.</summary>
    public static void DataTakeoverComplete(ResponseData response) =>
        DataOverwriteCommonProcess(response, BuildInTextId.B_IN_DIALOG_MSG_TAKEOVER_COMPLETE, isDataLinkage: false);

    /// <summary>The same for an account that is linked to the player's game services.</summary>
    public static void DataLinkageComplete(ResponseData response) =>
        DataOverwriteCommonProcess(response, BuildInTextId.B_IN_DIALOG_MSG_LINKAGE_COMPLETE, isDataLinkage: true);

    static void DataOverwriteCommonProcess(ResponseData response, string messageId, bool isDataLinkage)
    {
        if (TakenAccount.Read(response.data) is not { } account)
        {
            NetworkJobManager.instance.ShowResultCodeDialog(ResultCode.RC_DATA_VALIDATION_ERROR);
            return;
        }
        Become(account, isDataLinkage);
        CacheDataClear(() =>
        {
            var dialogs = DialogManager.instance;
            dialogs.CreateDialog(
                MasterDataAccessor.GetMessageText(messageId),
                Restart,
                buttonText1: MasterDataAccessor.GetMessageText(BuildInTextId.B_IN_TEXT_OK)
            );
            dialogs.SetCurrentDialogBackKeyAction(Restart);
        });
    }

    /// <summary>The keys are saved once, at the end, so that the disk holds either the old identity or the new.</summary>
    static void Become(TakenAccount account, bool isDataLinkage)
    {
        string installId = Certification.Udid;
        SavedataManager.DeleteAll();
        Certification.InitializeFileds();
        ClientSaveDataManager.Delete();
        Certification.ViewerId = account.ViewerId;
        Certification.SetUdid(installId, isSave: false);
        SavedataManager.SetInt(PlayerPrefKeyWold.ACCEPT_TERMS_OF_USE, 1);
        if (isDataLinkage)
            SavedataManager.SetInt(PlayerPrefKeyWold.DATA_MIGRATION, 1);
        PlayerPrefKeyWold.SaveList(PlayerPrefKeyWold.CHARACTER_READ_IDS, account.Characters);
        PlayerPrefKeyWold.SaveList(PlayerPrefKeyWold.EQUIP_READ_IDS, account.Equipment);
        SavedataManager.Save();
    }

    static void Restart()
    {
        NetworkJobManager.instance.Abort();
        NetworkJobManager.LoadSceneTitle();
    }

    /// <summary>An account that comes to this device, with what it owns and so need not be marked as new.</summary>
    sealed record TakenAccount(int ViewerId, List<int> Characters, List<int> Equipment)
    {
        /// <summary>None for a malformed answer.</summary>
        public static TakenAccount? Read(Payload data)
        {
            try
            {
                int viewerId = data["viewer_id"].Int;
                return viewerId > 0 ? new(viewerId, Ids(data["character_ids"]), Ids(data["equip_serial_ids"])) : null;
            }
            catch (PayloadException exception)
            {
                Log.Warning($"The account was not taken over: {exception.Message}");
                return null;
            }
        }

        static List<int> Ids(Payload list) => list.Exists ? [.. list.Ints] : [];
    }
}
