/*
 * Checks the request manager from sending a job to its callback, notice or retry. Watched jobs
 * note their outcome in calls, so an empty list means that no callback ran. The result code
 * decides the path: system errors end the session, closed features show a message first, and other
 * refusals go to the caller. Transport failures lead to a retry or, when the settings list several
 * servers, to the next one. NetworkJobManager.Init starts the manager over within a test, which
 * also allows sending again after an error stopped it.
 */
using Zeth.Game.AppServer;
using Zeth.Game.AppServer.Environment;
using Zeth.Game.AppServer.Identity;
using Zeth.Game.AppServer.Jobs.Player;
using Zeth.Game.AppServer.Jobs.Startup;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Tracking;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.Core;
using Zeth.Game.Core.Clocks;
using Zeth.Game.Core.SceneFlow;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.Tests.AppServer.Requests;

public sealed class NetworkJobManagerTests : RequestTest
{
    const string Renamed = """{"user_name": "Ann"}""";

    /// <summary>
    /// Outcomes in the order in which they happened. The test framework creates a new instance for
    /// each test, so the list starts empty.
    /// </summary>
    readonly List<string> calls = [];

    [Fact]
    public void Signing_up_gives_later_requests_their_identity()
    {
        var signup = Post(new SignupNetworkJob());
        string udid = Certification.Udid;
        Assert.Equal("tool/signup", signup.Path);
        // Without a session from the server, the session id is the hash of the viewer id followed
        // by the install id, and the viewer id is still 0.
        Assert.Equal(new(udid, 0, 0, Cryptographer.MakeMd5("0" + udid)), Claim(signup));

        signup.Answer(sid: "first", headers: new() { ["viewer_id"] = 123456789, ["user_id"] = 7 });
        var next = Run(Rename());
        // From here the session id is the hash of the sid that the answer carried.
        Assert.Equal(new(udid, 7, 123456789, Cryptographer.MakeMd5("first")), Claim(next));
        Assert.Equal(Cryptographer.MakeMd5("first"), Certification.SessionId);

        // The ids are kept across a restart but the session is not, so it falls back to the hash
        // of viewer id and install id, now with the real viewer id.
        Restart();
        Assert.Equal(new(udid, 7, 123456789, Cryptographer.MakeMd5("123456789" + udid)), Certification.Identity);
    }

    [Fact]
    public void A_sign_up_answer_without_ids_fails_and_stores_none()
    {
        // The user_id is missing. The viewer_id of 5 that did arrive must not be stored, since
        // half an identity would be sent with later requests.
        Post(Watched(new SignupNetworkJob())).Answer(sid: "s", headers: new() { ["viewer_id"] = 5 });
        AwaitAnswer();
        Assert.Equal(["failure 502"], calls);
        Assert.Equal(0, Certification.ViewerId);
    }

    /// <summary>
    /// With the flag set, codes 101 and 203 reach the caller and sending stays possible. Code 201
    /// ends the session regardless, and without the flag 203 does so too.
    /// </summary>
    [Theory]
    [InlineData(true, 101, true)]
    [InlineData(true, 203, true)]
    [InlineData(true, 201, false)]
    [InlineData(false, 203, false)]
    public void Sign_up_may_take_maintenance_and_a_block_for_itself(bool through, int code, bool reachesCaller)
    {
        Run(Watched(new SignupNetworkJob(through)), code);
        Assert.Equal(reachesCaller ? [$"failure {code}"] : [], calls);
        Assert.Equal(reachesCaller, Manager.IsSendEnable);
    }

    [Fact]
    public void Jobs_go_one_at_a_time_newest_first_and_the_store_changes_before_the_callback()
    {
        // The three jobs are queued before a frame runs, so the manager can choose among them: it
        // takes c first and a last.
        foreach (string name in (string[])["a", "b", "c"])
            NetworkJobManager.Send(
                new PlayerRenameNetworkJob
                {
                    name = name,
                    CallbackOnSuccess = _ => calls.Add(VesselManager.userData.name),
                }
            );

        for (int i = 0; i < 3; i++)
        {
            var request = NextRequest();
            // Frames pass while the request is unanswered, which would give a second job time to
            // be posted if the manager allowed it.
            Step(3);
            Assert.Empty(Server.Pending);
            Assert.True(Manager.IsConnecting && Manager.IsOverlayShown);
            // The name is echoed from the request, and the callback reads it from the store. The
            // list of names therefore proves both the order of the jobs and that the store was
            // written before the callback ran.
            request.Answer(data: $$"""{"user_name": {{request.Keys["name"]}} }""");
        }
        AwaitAnswer();
        Assert.Equal(["c", "b", "a"], calls);
        Assert.False(Manager.IsOverlayShown);
    }

    /// <summary>
    /// The codes 100 and 299 are the edges of the system errors: 99 and 300 are treated as ordinary
    /// refusals. Those without a message of their own share a general one.
    /// </summary>
    [Theory]
    [InlineData(100, BuildInTextId.B_IN_ERR_MSG_RESULT_CODE)]
    [InlineData(101, BuildInTextId.B_IN_ERR_MSG_DEFAULT_MAINTENANCE)]
    [InlineData(201, BuildInTextId.B_IN_ERR_MSG_SESSION)]
    [InlineData(203, BuildInTextId.B_IN_ERR_MSG_ACCOUNT_BLOCK)]
    [InlineData(204, BuildInTextId.B_IN_ERR_MSG_APP_VERSION)]
    [InlineData(211, BuildInTextId.B_IN_ERR_MSG_RESOURCE_VERSION)]
    [InlineData(215, BuildInTextId.B_IN_ERR_MSG_BATTLE_RES_VER)]
    [InlineData(216, BuildInTextId.B_IN_ERR_MSG_TRANSITION_OLD_ACCESS)]
    [InlineData(299, BuildInTextId.B_IN_ERR_MSG_RESULT_CODE)]
    public void A_system_error_ends_the_session_with_its_own_message(int code, string textId)
    {
        string session = Certification.SessionId;
        Run(Rename(), code, sid: "unused");
        AssertNotice(textId, code);
        // The sid of a system error is not taken over, but the server time in the same answer is.
        Assert.Equal(session, Certification.SessionId);
        Assert.Equal(DateTime.UnixEpoch.AddSeconds(ScriptedServer.Time), TimeScaleUtil.GetApiServerUtc());

        // Sending is shut off until the manager is started over, so this job is dropped without a
        // callback.
        NetworkJobManager.Send(Rename());
        Step(3);
        Assert.False(Manager.IsConnecting);
        Assert.Empty(calls);

        VesselManager.userData.tutorial_flag = GlobalConst.TutorialStepEnd;
        Settle();
        // The back button must not dismiss the notice; the way out is the button to the title.
        PressBack();
        AssertNotice(textId, code);

        Press(BuildInTextId.B_IN_TEXT_GO_TO_TITLE);
        Assert.Equal(GlobalConst.SCENE_NAME_MASTER_MANAGER, ZethSceneManager.Instance.nextScene);
        Assert.Null(Message);
    }

    [Fact]
    public void Maintenance_shows_the_servers_own_words_and_an_old_version_offers_the_store()
    {
        // The server's text is percent-encoded UTF-8: %20 becomes a space and %E2%98%80 the sun
        // sign, while the two slashes are dropped.
        Run(Rename(), 101, """{"information_message": "Back//%20at%20%E2%98%80"}""");
        Assert.Equal("Back at ☀", Message);

        // Maintenance has stopped sending, so without this the next job would not go out.
        NetworkJobManager.Init();
        Run(Rename(), 204);
        Press(BuildInTextId.B_IN_TEXT_GO_TO_STORE);
        Assert.Single(Host.OpenedAddresses);
    }

    /// <summary>
    /// The codes lie just outside the two special ranges: 99 and 300 around the system errors, 2200
    /// and 2251 around the closed features.
    /// </summary>
    [Theory]
    [InlineData(99)]
    [InlineData(300)]
    [InlineData(2200)]
    [InlineData(2251)]
    public void A_refusal_goes_to_the_caller_or_else_to_the_title(int code)
    {
        // The data of a refusal is ignored even though it is well formed, but its sid is taken
        // over, unlike that of a system error.
        Run(Rename(), code, Renamed, sid: "next");
        Assert.Equal([$"failure {code}"], calls);
        Assert.Equal("", VesselManager.userData.name);
        Assert.Equal(Cryptographer.MakeMd5("next"), Certification.SessionId);

        // This job has no failure callback, so the manager shows the notice itself and stops
        // sending.
        Run(new PlayerRenameNetworkJob(), code);
        AssertNotice(BuildInTextId.B_IN_ERR_MSG_RESULT_CODE, code);
        Assert.False(Manager.IsSendEnable);
    }

    /// <summary>
    /// The first and last code of the range stand for closed features in general; 2202 is there
    /// because it alone also discards the callback that waits to join a room.
    /// </summary>
    [Theory]
    [InlineData(2201)]
    [InlineData(2202)]
    [InlineData(2250)]
    public void A_closed_feature_releases_its_caller_once_the_message_is_read(int code)
    {
        PreMatchingJob.Instance.SetCallBackToContentJoinRoom(() => calls.Add("joined"));
        Run(Rename(), code);
        // The caller hears nothing while the message is open, so it cannot move on beneath it.
        Assert.Empty(calls);
        Assert.DoesNotContain($"{code}", Message);
        Assert.Equal(code == 2202, PreMatchingJob.Instance.CallBackToContentJoinRoom is null);

        Press(TextId.COMMON_CLOSE);
        Run(Rename());
        Assert.Equal(["maintenance", "success"], calls);
    }

    [Fact]
    public void Three_failures_offer_a_retry_and_the_fourth_leads_to_the_title()
    {
        var first = Post(Rename());
        first.Send([], status: 400);
        var second = Retry();
        // The install id is encrypted anew for each post, so differing texts show that the retry
        // was built afresh instead of resending the old bytes.
        Assert.NotEqual(first.Keys["UDID"].Text, second.Keys["UDID"].Text);
        second.Send("not an answer"u8.ToArray());
        // This answer can be decoded but does not have the shape of a response, and counts as a
        // failure like a bad status or unreadable bytes. With the 400 and the garbage before it
        // that makes three, so the 503 is the fourth.
        Retry().Send(WireFormat.Encode(new { data = 1 }));
        Retry().Send([], status: 503);

        AwaitAnswer();
        AssertNotice(BuildInTextId.B_IN_ERR_MSG_GO_TO_TITLE);
        Assert.False(Manager.IsSendEnable);
        Assert.Empty(calls);
    }

    [Fact]
    public void An_answer_starts_the_count_of_failures_afresh()
    {
        // Each round fails twice, four times in total. If the count carried over, the second round
        // would end at the title instead of succeeding.
        for (int round = 0; round < 2; round++)
        {
            Post(Rename()).Send([], status: 500);
            Retry().Send([], status: 500);
            // A status of 399 still lets the body be read as an answer; 400 is where failures
            // begin.
            Retry().Send(ResponseData.Encode(new(ResultCode.RC_OK, ScriptedServer.Time)), status: 399);
            AwaitAnswer();
        }
        Assert.Equal(["success", "success"], calls);
    }

    [Fact]
    public void A_server_that_refuses_the_connection_gives_way_to_the_next_of_the_world_and_its_addresses()
    {
        using var second = InWorld();
        Server.Dispose();
        NetworkJobManager.Send(Rename());

        // The next server is first asked for its settings, and the job is then posted to the
        // address that they name. The player sees a changed caption on the overlay, not a message.
        AnswerSettings(second);
        Assert.Equal(TextId.SYSTEM_TRYING_ANOTHER_SERVER, Manager.OverlayCaptionId);
        Assert.Null(Message);
        var moved = Next(second);
        Assert.Equal("player/rename", moved.Path);
        moved.Answer();
        AwaitAnswer();
        Assert.Equal(["success"], calls);
        Assert.Equal(new Uri(second.Address), AppServerSettings.Current.Server);
    }

    [Fact]
    public void Once_every_server_is_silent_a_retry_is_offered_and_tries_them_all_again()
    {
        using var second = InWorld();
        Post(Rename()).Send([], status: 503);
        AnswerSettings(second);
        // Both servers have now failed in the same round, so the player is asked.
        Next(second).Send([], status: 502);

        AwaitAnswer();
        AssertNotice(BuildInTextId.B_IN_ERR_MSG_COMMUNICATE_FAILD);
        Press(BuildInTextId.B_IN_TEXT_RETRY);
        // The retry starts with the server turned to last, not with the first of the list, and
        // comes round to the first when that one fails again.
        Next(second).Send([], status: 503);
        AnswerSettings(Server);
        Next(Server).Answer();
        AwaitAnswer();
        Assert.Equal(["success"], calls);
        Assert.Equal(new Uri(Server.Address), AppServerSettings.Current.Server);
    }

    [Fact]
    public void Sessions_follow_the_game_to_the_server_that_it_turned_to()
    {
        using var second = InWorld();
        EnvironmentData.Set(new() { application_server_url = Server.Address, analytics_server_url = Server.Address });
        Host.SetPaused(true);
        Host.SetPaused(false);
        // Both reports are taken from the queue while this server still exists; it is closed next.
        Assert.Equal(["analytics/track_session", "analytics/track_session"], [Next(Server).Path, Next(Server).Path]);

        Server.Dispose();
        NetworkJobManager.Send(Rename());
        // These settings also name the second server for analytics, so the report after the next
        // pause must arrive there.
        AnswerSettings(second, withAnalytics: true);
        Next(second).Answer();
        AwaitAnswer();
        Host.SetPaused(true);
        Host.SetPaused(false);
        Assert.Equal("analytics/track_session", Next(second).Path);
    }

    /// <summary>A second server, after the first in the world's order.</summary>
    ScriptedServer InWorld()
    {
        var second = new ScriptedServer();
        AppServerSettings.Current = AppServerSettings.Current with
        {
            World = [new(Server.Address), new(second.Address)],
        };
        // Starting over comes after the list is set, so that the manager begins with both servers
        // in view.
        NetworkJobManager.Init();
        return second;
    }

    ScriptedServer.Exchange Next(ScriptedServer server)
    {
        ScriptedServer.Exchange? exchange = null;
        StepUntil(() => server.Pending.TryDequeue(out exchange));
        return exchange!;
    }

    void AnswerSettings(ScriptedServer server, bool withAnalytics = false)
    {
        var request = Next(server);
        Assert.EndsWith("/settings", request.Path);
        // Settings travel as the bytes of the structure, without the envelope that job answers
        // have.
        request.Send(
            StructUtil.getBytes(
                new EnvironmentData.Environment
                {
                    application_server_url = server.Address,
                    analytics_server_url = withAnalytics ? server.Address : "",
                }
            )
        );
    }

    [Fact]
    public void Silence_offers_a_retry_which_a_restart_makes_void()
    {
        AppServerSettings.Current = AppServerSettings.Current with { Timeout = TimeSpan.FromSeconds(0.1) };
        NetworkJobManager.Send(Rename());
        StepUntil(() => Message is not null);

        // The retry button belongs to a job from before the restart. Pressing it closes the
        // message but must not post that job.
        NetworkJobManager.Init();
        Press(BuildInTextId.B_IN_TEXT_RETRY);
        Assert.False(Manager.IsConnecting);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_answer_to_a_request_from_before_an_abort_or_restart_is_discarded(bool abort)
    {
        Post(Rename()).Answer(data: Renamed, sid: "late");
        string session = Certification.SessionId;
        Thread.Sleep(50); // Lets the answer reach the main thread's queue, where cancelling the transfer cannot stop it.
        if (abort)
            Manager.Abort();
        else
            NetworkJobManager.Init();
        Assert.False(Manager.IsConnecting || Manager.IsOverlayShown);

        Step(5);
        Assert.Empty(calls);
        Assert.Null(Message);
        // An abort leaves sending off, while a restart turns it on. In both cases neither the name
        // nor the sid of the late answer is stored.
        Assert.Equal(
            ("", session, !abort),
            (VesselManager.userData.name, Certification.SessionId, Manager.IsSendEnable)
        );
    }

    [Theory]
    [InlineData("")]
    [InlineData("http://game.example/")]
    public void An_address_that_is_unusable_or_not_private_is_never_tried(string address)
    {
        EnvironmentData.Set(new() { application_server_url = address });
        NetworkJobManager.Send(Rename());
        // A single frame must do: the address is judged before a transfer starts, and the notice
        // carries code 281.
        Step();
        AssertNotice(BuildInTextId.B_IN_ERR_MSG_RESULT_CODE, 281);
    }

    [Fact]
    public void Sessions_are_posted_once_the_analytics_address_is_known_and_a_milestone_is_noted_once()
    {
        // This pause falls before an analytics address is known, so there is nowhere to post a
        // report until the resume.
        Host.SetPaused(true);
        EnvironmentData.Set(new() { analytics_server_url = Server.Address });
        Certification.ViewerId = 42;
        Host.SetPaused(false);
        var report = NextRequest();
        Assert.Equal("analytics/track_session", report.Path);
        Assert.True(RequestIdentity.TryDecryptViewerId(report.Keys["viewer_id"].Text, new(), out int viewerId));
        Assert.Equal(42, viewerId);

        // The second call repeats the event and its value, and the journal still holds one line
        // for it.
        NetworkJobManager.TrackEvent("join_guild", 9);
        NetworkJobManager.TrackEvent("join_guild", 9);
        Assert.Single(File.ReadLines(UsageJournal.FilePath), line => line.Contains("join_guild"));
    }

    static RequestIdentity Claim(ScriptedServer.Exchange request)
    {
        // The fields are decrypted as a server would do it, since their encrypted texts differ
        // from post to post and cannot be compared.
        Assert.True(RequestIdentity.TryRead(request.Keys, new(), out var claim));
        return claim;
    }

    static void AssertNotice(string textId, int code = 0) =>
        Assert.Equal(MasterDataAccessor.GetMessageText(textId, code), Message);

    ScriptedServer.Exchange Retry()
    {
        // The notice appears once the manager has given up the transfer, so waiting for idle comes
        // before reading it.
        AwaitAnswer();
        AssertNotice(BuildInTextId.B_IN_ERR_MSG_COMMUNICATE_FAILD);
        Press(BuildInTextId.B_IN_TEXT_RETRY);
        return NextRequest();
    }

    NetworkJob Rename() => Watched(new PlayerRenameNetworkJob());

    NetworkJob Watched(NetworkJob job)
    {
        // These assignments replace callbacks that the job may have set for itself. Tests of the
        // manager's own handling therefore send a bare job.
        job.CallbackOnSuccess = _ => calls.Add("success");
        job.CallbackOnFailure = response => calls.Add($"failure {(int)response.resultCode}");
        job.CallbackOnMaintenance = () => calls.Add("maintenance");
        return job;
    }
}
