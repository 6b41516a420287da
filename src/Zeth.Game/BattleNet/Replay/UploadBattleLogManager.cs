using Zeth.Game.AppServer.Transport;

namespace Zeth.Game.BattleNet.Replay;

/// <summary>Posts a finished replay to a server.</summary>
public static class UploadBattleLogManager
{
    /// <summary>How a post ended.</summary>
    public enum State
    {
        Finished,
        Error,
        Aborted,
        ConnectionTimedOut,
        TimedOut,
    }

    /// <param name="callBack">Told how the post ended, on the main thread.</param>
    public static void UploadLogFile(Uri url, byte[] postData, Action<State>? callBack) =>
        Http.Post(
            url,
            postData,
            result =>
                callBack?.Invoke(
                    result.TimedOut ? State.TimedOut
                    : !result.IsAnswered ? State.ConnectionTimedOut
                    : result.IsSuccess ? State.Finished
                    : State.Error
                )
        );
}
