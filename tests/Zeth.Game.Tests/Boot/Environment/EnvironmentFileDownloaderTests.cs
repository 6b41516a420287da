/*
 * Checks how the download of the server addresses ends on a good answer, a bad one, silence or a
 * refused connection. Fetch sends the request, lets the test answer it, and returns the result
 * code of the one callback that ran.
 */
using Zeth.Game.AppServer;
using Zeth.Game.AppServer.Environment;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Boot.Environment;
using Zeth.Game.MasterData.Records;
using Zeth.Game.Tests.AppServer;

namespace Zeth.Game.Tests.Boot.Environment;

public sealed class EnvironmentFileDownloaderTests : RequestTest
{
    /// <summary>
    /// 1,920 bytes are enough and bytes beyond them are ignored; one byte less, or a status of 404
    /// with a full body, gives 285 and keeps the old address.
    /// </summary>
    [Theory]
    [InlineData(200, 1920, 0)]
    [InlineData(200, 2000, 0)]
    [InlineData(200, 1919, 285)]
    [InlineData(404, 1920, 285)]
    public void Only_a_whole_record_replaces_the_addresses(int status, int length, int expected)
    {
        byte[] body = StructUtil.getBytes(new EnvironmentData.Environment { application_server_url = "abc" });
        Assert.Equal((byte)'a', body[128]);
        Array.Resize(ref body, length);

        Assert.Equal((ResultCode)expected, Fetch(() => NextRequest().Send(body, status)));
        Assert.Equal(expected == 0 ? "abc" : Server.Address, EnvironmentData.application_server_url);
    }

    [Fact]
    public void Silence_is_reported_as_a_time_out()
    {
        AppServerSettings.Current = AppServerSettings.Current with { Timeout = TimeSpan.FromSeconds(0.1) };
        Assert.Equal(ResultCode.RC_CLIENT_PERSONAL_TIMEOUT, Fetch(answer: null));
    }

    [Fact]
    public void A_server_that_refuses_the_connection_is_a_failed_connection()
    {
        // The address stays configured, but nothing listens there any more.
        Server.Dispose();
        Assert.Equal(ResultCode.RC_CLIENT_PERSONAL_CONNECTION_FAILED, Fetch(answer: null));
    }

    ResultCode Fetch(Action? answer)
    {
        // Both callbacks fill one list, so Single also fails if success and failure are both
        // reported.
        List<ResponseData> outcomes = [];
        new EnvironmentFileDownloader { CallbackOnSuccess = outcomes.Add, CallbackOnFailure = outcomes.Add }.Send();
        answer?.Invoke();
        StepUntil(() => outcomes.Count > 0);
        return Assert.Single(outcomes).resultCode;
    }
}
