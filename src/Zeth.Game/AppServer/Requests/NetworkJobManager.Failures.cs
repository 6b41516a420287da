/*
 * Turns refusals and failed connections into what the player sees next. An answer's code is mapped
 * to an abort kind, and any kind but None makes OnAbort drop all requests before it shows a dialog
 * or loads the title. Functional maintenance only shows a message, and the manager goes on taking
 * jobs. A post that got no usable answer goes to the retry path, which counts failures in
 * m_retryNum and holds the cancellation token of its time, so that an abort or restart makes a
 * pending offer lapse.
 */
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Core;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;

namespace Zeth.Game.AppServer.Requests;

public sealed partial class NetworkJobManager
{
    public enum AbortKind
    {
        /// <summary>
        /// CheckCommon takes this as leave to go on handling the answer.
        /// </summary>
        None,
        GotoTitleDialog,
        Maintenance,
        VersionError,
        TransitionOldAccessError,
        ResourceVersionError,
        AccountBlockError,
        BattleResourceVersionError,
        ShowResultCode,
        ConnectionFailure,
        LoadSceneTitle,
        SessionError,
    }

    /// <summary>The aborts that only say why before they lead to the title.</summary>
    static readonly Dictionary<AbortKind, string> AbortMessages = new()
    {
        [AbortKind.TransitionOldAccessError] = BuildInTextId.B_IN_ERR_MSG_TRANSITION_OLD_ACCESS,
        [AbortKind.ResourceVersionError] = BuildInTextId.B_IN_ERR_MSG_RESOURCE_VERSION,
        [AbortKind.AccountBlockError] = BuildInTextId.B_IN_ERR_MSG_ACCOUNT_BLOCK,
        [AbortKind.BattleResourceVersionError] = BuildInTextId.B_IN_ERR_MSG_BATTLE_RES_VER,
        [AbortKind.ConnectionFailure] = BuildInTextId.B_IN_ERR_MSG_GO_TO_TITLE,
        [AbortKind.SessionError] = BuildInTextId.B_IN_ERR_MSG_SESSION,
    };

    static RequestNotice.Button ToTitleButton => new(BuildInTextId.B_IN_TEXT_GO_TO_TITLE, LoadSceneTitle);

    /// <summary>Ends the session over a refusal that the caller has no message for.</summary>
    public static void ErrorPopup(ResultCode code)
    {
        Log.Warning($"A request was refused with {code}.");
        instance.Abort();
        // The player reads only the general text; the code goes to the log alone.
        instance.GoToTitleDialog(MasterDataAccessor.GetMessageText(BuildInTextId.B_IN_ERR_MSG_GO_TO_TITLE));
    }

    public void ShowResultCodeDialog(ResultCode resultCode)
    {
        // OnAbort may have aborted already; the second call finds sending disabled and drops
        // nothing more.
        Abort();
        GoToTitleDialog(MasterDataAccessor.GetMessageText(BuildInTextId.B_IN_ERR_MSG_RESULT_CODE, (int)resultCode));
    }

    public void GoToTitleDialog(string msg) => Show(new(msg, ToTitleButton));

    /// <summary>
    /// The first matching arm wins, so a code with its own kind must stand above the system error
    /// range, which shows just the number.
    /// </summary>
    static AbortKind AbortKindOf(ResultCode code) =>
        code switch
        {
            ResultCode.RC_MAINTENANCE => AbortKind.Maintenance,
            ResultCode.RC_SESSION_ERROR => AbortKind.SessionError,
            ResultCode.RC_ACCOUNT_BLOCK_ERROR => AbortKind.AccountBlockError,
            ResultCode.RC_VERSION_ERROR => AbortKind.VersionError,
            ResultCode.RC_RESOURCE_VERSION_ERROR => AbortKind.ResourceVersionError,
            ResultCode.RC_IN_BATTLE_RESOURCE_VERSION_ERROR => AbortKind.BattleResourceVersionError,
            ResultCode.RC_TRANSITION_OLD_ACCESS_ERROR => AbortKind.TransitionOldAccessError,
            >= ResultCode.RC_SYSTEM_ERROR_START and <= ResultCode.RC_SYSTEM_ERROR_END => AbortKind.ShowResultCode,
            _ => AbortKind.None,
        };

    static string MaintenanceText(Payload data)
    {
        string text = data["information_message"]
            .Or(MasterDataAccessor.GetMessageText(BuildInTextId.B_IN_ERR_MSG_DEFAULT_MAINTENANCE));
        // Double slashes go before the unescaping, so escaped ones survive: "a//b%2F%2Fc" becomes
        // "ab//c".
        return Uri.UnescapeDataString(text.Replace("//", ""));
    }

    static void OpenStore()
    {
        LoadSceneTitle();
        Host.Current.OpenInBrowser(new Uri(GlobalConst.STORE_PAGE_ID));
    }

    void OnAbort(AbortKind kind, NetworkJob job)
    {
        // Comes first for every kind: it empties the queue and cancels the token, and jobs sent
        // from here on are dropped until Init.
        Abort();
        switch (kind)
        {
            case AbortKind.Maintenance:
                GoToTitleDialog(MaintenanceText(job.Response.data));
                break;
            case AbortKind.VersionError:
                string text = MasterDataAccessor.GetMessageText(BuildInTextId.B_IN_ERR_MSG_APP_VERSION);
                Show(new(text, new(BuildInTextId.B_IN_TEXT_GO_TO_STORE, OpenStore), ToTitleButton));
                break;
            case AbortKind.ShowResultCode:
                ShowResultCodeDialog(job.Response.resultCode);
                break;
            case AbortKind.LoadSceneTitle:
                LoadSceneTitle();
                break;
            case var _ when AbortMessages.TryGetValue(kind, out string? textId):
                GoToTitleDialog(MasterDataAccessor.GetMessageText(textId));
                break;
        }
    }

    /// <summary>
    /// RequestComplete has set the state back to SendCheck by now, so other jobs go on. Neither the
    /// success nor the failure callback runs.
    /// </summary>
    void ExecuteFunctionalMaintenance(NetworkJob job)
    {
        if (job.Response.resultCode == ResultCode.RC_FUNCTINAL_MAINTENANCE_BATTLE)
            Matching?.ForgetJoinRoom();

        string textId = $"FUNCTIONAL_MAINTENANCE_{(int)job.Response.resultCode}";
        string text = MasterDataAccessor.GetMessageText(textId);
        // A text equal to its id counts as missing, and the default message stands in.
        if (text == textId)
            text = MasterDataAccessor.GetMessageText(TextId.FUNCTIONAL_MAINTENANCE_DEFAULT);
        Show(new(text, new(TextId.COMMON_CLOSE, job.CallbackOnMaintenance)) { KeepsOtherDialogs = true });
    }

    /// <summary>No other job is posted while the player decides.</summary>
    void RetryDialogOpen(NetworkJob job)
    {
        // Only a decoded answer or Init sets this back to zero. With RET_MAX_NUM at 3, failures
        // one to three offer a retry, and the fourth makes it 4 and ends the session.
        m_retryNum++;
        StartRoutine(OfferRetry(job, current.Token));
    }

    IEnumerator<Wait> OfferRetry(NetworkJob job, CancellationToken dropped)
    {
        yield return Wait.EndOfFrame;
        // The requests may have been dropped during the wait, and then no dialog may appear.
        if (dropped.IsCancellationRequested)
            yield break;
        if (m_retryNum > RET_MAX_NUM)
        {
            OnAbort(AbortKind.ConnectionFailure, job);
            yield break;
        }

        var giveUp = new RequestNotice.Button(
            BuildInTextId.B_IN_TEXT_GO_TO_TITLE,
            () => OnAbort(AbortKind.LoadSceneTitle, job)
        );
        var retry = new RequestNotice.Button(BuildInTextId.B_IN_TEXT_RETRY, Retry);
        Show(
            new(MasterDataAccessor.GetMessageText(BuildInTextId.B_IN_ERR_MSG_COMMUNICATE_FAILD), giveUp, retry)
            {
                KeepsOtherDialogs = true,
            }
        );

        // A retry tries every server of the world again.
        void Retry()
        {
            // A press does nothing once the requests were dropped or while another post is on the
            // wire.
            if (dropped.IsCancellationRequested || IsConnecting)
                return;
            ResetServersLeft();
            // Posts directly, ahead of the queued jobs, and ConnectHttp reads the job's keys anew.
            ConnectHttp(job, showConnectingOverlay: true);
        }
    }
}
