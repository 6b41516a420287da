using Zeth.Game.AppServer.Environment;
using Zeth.Game.AppServer.Transport;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.MasterData.Messages;

namespace Zeth.Game.AppServer.Requests;

// Going on with another server of the world when the one in use does not answer.
public sealed partial class NetworkJobManager
{
    /// <summary>Long enough to read that the game turns to another server, however soon that one answers.</summary>
    const float MovingOnSeconds = 1.5f;

    /// <summary>A status at which a server's front says that the server behind it is not there.</summary>
    const int FirstServerErrorStatus = 500;

    /// <summary>The servers of the world not yet tried since the last answer.</summary>
    int serversLeft;

    void ResetServersLeft() => serversLeft = AppServerSettings.Current.OtherServers;

    static bool IsSilent(HttpResult result) => !result.IsAnswered || result.Status >= FirstServerErrorStatus;

    /// <summary>Turns to the next server and posts the job there. False once every server has been tried.</summary>
    bool TryAnotherServer(NetworkJob job)
    {
        if (serversLeft <= 0)
            return false;
        serversLeft--;
        StartRoutine(MoveOn(job, current.Token));
        return true;
    }

    /// <summary>The next server's settings first, since every address of the game is one of its server's.</summary>
    IEnumerator<Wait> MoveOn(NetworkJob job, CancellationToken dropped)
    {
        AppServerSettings.MoveOn();
        IsConnecting = true;
        SetOverlay(true, TextId.SYSTEM_TRYING_ANOTHER_SERVER);
        ResultCode? fetched = null;
        EnvironmentData.Fetch(code => fetched = code, dropped);
        yield return Wait.RealSeconds(MovingOnSeconds);
        while (fetched is null && !dropped.IsCancellationRequested)
            yield return Wait.Frame;
        if (dropped.IsCancellationRequested)
            yield break;

        EndConnecting();
        if (fetched == ResultCode.RC_OK)
            ConnectHttp(job, job.IsShowConnectingOverlay);
        else if (!TryAnotherServer(job))
            RetryDialogOpen(job);
    }
}
