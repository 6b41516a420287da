/*
 * Collects the failures of a download run and turns them into one error dialog. Failing steps add
 * to the list through Fail, the run stops starting requests once IsError is true, and EndInvoke
 * calls CheckError at its end. The dialog offers the title and, for some failures, a retry.
 */
using Zeth.Game.AppServer.Requests;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Boot.Download;

public sealed partial class BytesFileDownloader
{
    readonly List<ErrorInfo> m_errorList = [];

    /// <summary>A failure, and what the player is told of it.</summary>
    public sealed record ErrorInfo(ErrorInfo.Type ErrorType, string Message)
    {
        /// <summary>From the lightest to the gravest.</summary>
        public enum Type
        {
            /// <summary>
            /// The order of the members matters: CheckError compares their values to choose the
            /// failure it shows.
            /// </summary>
            None,
            DLFaileToFileList,
            DLFaildToBytesFile,
            StorageWriteFaildToFileList,
            StorageWriteFaildToBytesFile,
            StorageFreeNonSpace,
        }
    }

    public bool IsError => m_errorList.Count > 0;

    bool HasArrived(IDownloadObject fetch, ErrorInfo.Type otherwise)
    {
        if (!fetch.IsError)
            return true;
        // The technical detail goes to the log only; the player gets the general message about
        // communication.
        Log.Warning(fetch.ErrorMessage);
        return Fail(otherwise, BuildInTextId.B_IN_ERR_MSG_COMMUNICATE_FAILD);
    }

    /// <summary>Collects a failure. Always false, for the failing step to return.</summary>
    bool Fail(ErrorInfo.Type type, string textId, params ReadOnlySpan<object?> arguments)
    {
        m_errorList.Add(new(type, GetMessageText(textId, arguments)));
        return false;
    }

    /// <summary>Shows the gravest failure.</summary>
    void CheckError()
    {
        // Needs at least one failure in the list, which EndInvoke checks before the call.
        var (type, message) = m_errorList.MaxBy(error => error.ErrorType)!;
        // A failed list is fetched again from the start, whereas failed files resume with the
        // contents not yet stored. An unreadable list or a full storage offers no retry, only the
        // title.
        Action? again = type switch
        {
            ErrorInfo.Type.DLFaileToFileList => OnDownloadFileList,
            ErrorInfo.Type.DLFaildToBytesFile or ErrorInfo.Type.StorageWriteFaildToBytesFile => FetchUnstored,
            _ => null,
        };
        DialogManager.instance.CreateErrorDialog(
            message,
            NetworkJobManager.LoadSceneTitle,
            again is null ? null : () => OnRetry(again),
            GetMessageText(BuildInTextId.B_IN_TEXT_GO_TO_TITLE),
            again is null ? "" : GetMessageText(BuildInTextId.B_IN_TEXT_RETRY)
        );
    }

    void OnRetry(Action again)
    {
        // Must come before the new attempt, since an old failure would keep IsError true and end
        // that attempt as well.
        m_errorList.Clear();
        again();
    }
}
