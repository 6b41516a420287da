using Zeth.Game.AppServer.Identity;
using Zeth.Game.AppServer.Tracking;
using Zeth.Game.AppServer.Transport;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Core;
using Zeth.Game.Core.Clocks;

namespace Zeth.Game.AppServer.Requests;

/// <summary>The one road to the application server. It posts one job at a time, the newest first.</summary>
public sealed partial class NetworkJobManager : ComponentSingleton<NetworkJobManager, SingletonDefaultPolicy>
{
    static IMatchingLink? Matching => AppServerHooks.Matching;

    public enum State
    {
        None = 0,
        WaitInit = 1,
        SendCheck = 2,
        WaitingResponse = 4,
        SendEnable = SendCheck | WaitingResponse,
        Abort = 8,
    }

    /// <summary>Retry dialogs in a row; the next failure leads to the title.</summary>
    const int RET_MAX_NUM = 3;
    const int FirstErrorStatus = 400;

    /// <summary>The start of the year 9999, past which a date no longer fits.</summary>
    const long LatestServerTime = 253_370_764_800;

    readonly Stack<NetworkJob> m_stackJob = [];
    readonly IndicatorTrackController m_indicatorTrackController = new();
    State m_state = State.WaitInit;
    int m_retryNum;

    /// <summary>Cancelled by an abort or a restart, so that no answer or retry from before it has any effect.</summary>
    CancellationTokenSource current = new();

    /// <summary>A request is on the wire. Screens hold back input meanwhile.</summary>
    public bool IsConnecting { get; set; }

    public bool IsSendEnable => (m_state & State.SendEnable) != 0;

    /// <summary>Queues a job. After an abort, and until <see cref="Init"/>, it is dropped without a callback.</summary>
    public static void Send(NetworkJob job, bool showConnectingOverlay = true)
    {
        if (!instance.IsSendEnable)
            return;
        job.IsShowConnectingOverlay = showConnectingOverlay;
        instance.m_stackJob.Push(job);
    }

    /// <summary>Drops all that is under way and accepts jobs again.</summary>
    public static void Init()
    {
        var manager = instance;
        manager.DropRequests();
        manager.m_retryNum = 0;
        manager.ResetServersLeft();
        manager.m_state = State.SendCheck;
        manager.m_indicatorTrackController.Init();
    }

    public static void TrackInstall(int? viewerId = null) => instance.m_indicatorTrackController.TrackInstall(viewerId);

    public static void TrackSession(int? viewerId = null) => instance.m_indicatorTrackController.TrackSession(viewerId);

    public static void TrackEvent(string eventName, int ltvPointId) =>
        instance.m_indicatorTrackController.TrackEvent(eventName, ltvPointId);

    public static bool IsInternetReachable() => NetworkUtil.IsNewWarkAlive();

    /// <summary>Drops all that is under way and accepts no job until <see cref="Init"/>.</summary>
    public void Abort()
    {
        if (IsSendEnable)
        {
            m_state = State.Abort;
            Matching?.Close();
            DropRequests();
        }
        m_indicatorTrackController.Abort();
    }

    protected override void OnStart()
    {
        if (m_state == State.WaitInit)
            Init();
    }

    protected override void OnFrame()
    {
        if (m_state == State.SendCheck && m_stackJob.TryPop(out var job))
            ConnectHttp(job, job.IsShowConnectingOverlay);
    }

    protected override void OnApplicationPause(bool paused) =>
        TrackSession(Certification.ViewerId is not 0 and var id ? id : null);

    protected override void OnDestroyed() => current.Cancel();

    void DropRequests()
    {
        current.Cancel();
        current = new();
        m_stackJob.Clear();
        EndConnecting();
    }

    void ConnectHttp(NetworkJob job, bool showConnectingOverlay)
    {
        m_state = State.WaitingResponse;
        job.MakeParam();
        byte[] body = WireFormat.Encode(job.Param);

        if (!IsInternetReachable())
            RetryDialogOpen(job);
        else if (job.checkNodeConnection && Matching?.IsOpen != true)
        {
            Matching?.DropQueued();
            RetryDialogOpen(job);
        }
        else if (!Http.TryParse(job.GetUrl(), out var address))
            ShowResultCodeDialog(ResultCode.RC_CLIENT_PERSONAL_INVALID_URL);
        else
        {
            IsConnecting = true;
            SetOverlay(showConnectingOverlay);
            Http.Post(address, body, result => RequestComplete(result, job), current.Token);
        }
    }

    void EndConnecting()
    {
        IsConnecting = false;
        SetOverlay(false);
    }

    void RequestComplete(HttpResult result, NetworkJob job)
    {
        EndConnecting();
        if (IsSilent(result) && TryAnotherServer(job))
            return;
        if (
            !result.IsAnswered
            || result.Status >= FirstErrorStatus
            || !ResponseData.TryDecode(result.Body, out var response)
        )
        {
            RetryDialogOpen(job);
            return;
        }

        m_retryNum = 0;
        ResetServersLeft();
        job.Response = response;
        if (CheckCommon(job, response))
            return;

        m_state = State.SendCheck;
        if (response.resultCode == ResultCode.RC_OK)
            Succeed(job);
        else if (
            response.resultCode
            is >= ResultCode.RC_FUNCTINAL_MAINTENANCE_START
                and <= ResultCode.RC_FUNCTINAL_MAINTENANCE_END
        )
            ExecuteFunctionalMaintenance(job);
        else
            Fail(job);
    }

    /// <summary>Takes the clock and the session from an answer. True when the answer has ended the session instead.</summary>
    bool CheckCommon(NetworkJob job, ResponseData response)
    {
        var header = new ResponseHeaderData(response);
        if (header.servertime is > 0 and < LatestServerTime)
            TimeScaleUtil.ApiServerTimeSync(header.servertime);

        if (
            job.CanCommonErrorProcessing(header.result_code)
            && AbortKindOf(header.result_code) is not AbortKind.None and var kind
        )
        {
            OnAbort(kind, job);
            return true;
        }
        if (header.sid != "")
            Certification.SessionId = header.sid;
        return false;
    }

    void Succeed(NetworkJob job)
    {
        try
        {
            job.AttachResponseData();
        }
        catch (PayloadException exception)
        {
            Log.Warning($"The answer to {ApiType.PathOf(job.Type)} is malformed: {exception.Message}");
            job.Response = job.Response with { resultCode = ResultCode.RC_DATA_VALIDATION_ERROR };
            Fail(job);
            return;
        }
        job.CallbackOnSuccess?.Invoke(job.Response);
    }

    void Fail(NetworkJob job)
    {
        if (job.CallbackOnFailure is { } callback)
            callback(job.Response);
        else
            ShowResultCodeDialog(job.Response.resultCode);
    }
}
