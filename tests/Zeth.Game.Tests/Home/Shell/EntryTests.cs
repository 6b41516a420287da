/*
 * Checks what Home does on entry: which page opens, which notices appear and which requests go
 * out. Each test first puts the situation into shared state, such as the scene just left, a saved
 * restart or a lost connection, and then calls Enter, which reads it. Much of that state is meant
 * to work once, so tests also check that it has been cleared or that a second entry stays quiet.
 * Others go on from the opened page with room messages, server answers or the back key.
 */
using Zeth.Game.AppServer.Device;
using Zeth.Game.AppServer.Identity;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Multiplayer;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.BattleNet.Connection;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.Core;
using Zeth.Game.Home.Top;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Tests.AppServer;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.Home.Shell.HomeManager;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Tests.Home.Shell;

public class EntryTests : HomeTest
{
    static VesselMultiBattleUserSaveData Saved => VesselManager.multiBattleUserSaveData;
    static PreMatchingJob Node => PreMatchingJob.Instance;

    /// <summary>
    /// No previous scene, or one without a page of its own, leads to the top page. The backdrop
    /// column is checked by whether a main camera exists, and here it does so only on the top page.
    /// </summary>
    [Theory]
    [InlineData(null, ContentType.top, true, true)]
    [InlineData("Gatya", ContentType.top, true, true)]
    [InlineData("FreeBattle", ContentType.battletop, true, false)]
    [InlineData("ThreeBattle", ContentType.battleNormalTopContent, false, false)]
    [InlineData("replayEnd", ContentType.battleHistoryContent, true, false)]
    public void The_first_page_follows_from_the_scene_left(string? from, ContentType page, bool footer, bool backdrop)
    {
        SharedState.currentSceneName = from;
        Enter();
        AssertStack(page);
        Assert.Equal((footer, backdrop), (Home.footer.canvasGroup.TakesTouches, Camera.Main is not null));
        Assert.Equal("Home", SharedState.currentSceneName);
    }

    /// <summary>
    /// Parts 1 and 2 open the same list and differ in the create flag, which only 1 sets. Parts 0
    /// and 3 fall back to the top page, and the restart is used up there too.
    /// </summary>
    [Theory]
    [InlineData(0, ContentType.top)]
    [InlineData(1, ContentType.freeBattleJoinedUserListContent)]
    [InlineData(2, ContentType.freeBattleJoinedUserListContent)]
    [InlineData(3, ContentType.top)]
    public void A_restart_is_used_once_and_always_opens_a_page(int part, ContentType page)
    {
        Saved.lastBattleTeamBuildingData = new()
        {
            restart = true,
            restartTeamBuildingOperationType = (RESTART_TEAM_BUILDING_OPERATION_TYPE)part,
        };
        Enter();
        AssertStack(page);
        Assert.False(Saved.lastBattleTeamBuildingData.restart);
        Assert.Equal(part == 1, VesselManager.vesselHomeSceneParameter.FREE_BATTLE_OPEN_USER_LIST_TYPE_CREATE);
        Assert.Equal(page == ContentType.top, Home.tapCreateObject.Active);
    }

    /// <summary>
    /// The "s" value is compared with the player's id, 7. A match resumes the pick phase and
    /// another id opens the top page. If "v" is not an object, the entry goes on to the page of the
    /// scene left. The pending flag is cleared in each case.
    /// </summary>
    [Theory]
    [InlineData("""{"c": {"s": 7}, "v": {"battle_master_id": 3}}""", ContentType.multiBattlePrepareContent)]
    [InlineData("""{"c": {"s": 8}, "v": {"battle_master_id": 3}}""", ContentType.top)]
    [InlineData("""{"c": {"s": 7}, "v": 5}""", ContentType.battletop)]
    public void A_pending_pick_phase_is_resumed_only_when_it_is_the_players_own(string message, ContentType page)
    {
        (Certification.ViewerId, SharedState.currentSceneName) = (7, "FreeBattle");
        Saved.battlePrepareData = new() { connectToBattlePrepareContent = true, data = Payload.Parse(message) };
        Enter();
        AssertStack(page);
        Assert.False(Saved.battlePrepareData.connectToBattlePrepareContent);
    }

    [Fact]
    public void A_lost_connection_is_reported_once()
    {
        ClientSaveDataManager.multiBattleConnectionErrorData.SetDisconnectedType(
            DISCONNETEC_TYPE.DISCONNETEC_TYPEUNEXCEPTED
        );
        Enter();
        Assert.True(DialogManager.instance.HasDialog);
        // The first entry used up the stored disconnect, so the second finds nothing to report.
        Enter();
        Assert.False(DialogManager.instance.HasDialog);
    }

    [Theory]
    [InlineData(DISCONNETEC_TYPE.DISCONNETEC_TYPEBY_SELF, false)]
    [InlineData(DISCONNETEC_TYPE.DISCONNETEC_TYPENONE, true)]
    public void The_relay_is_let_go_only_after_a_battle_that_lost_it(DISCONNETEC_TYPE lost, bool staysConnected)
    {
        // Offline mode lets the relay count as connected without a server, so the test can see
        // whether entry drops it.
        RealtimeNetworkManager.Relay.IsOffline = true;
        ClientSaveDataManager.multiBattleConnectionErrorData.SetDisconnectedType(lost);
        Enter();
        Assert.Equal(staysConnected, RealtimeNetworkManager.Relay.IsConnected);
        Assert.False(DialogManager.instance.HasDialog);
    }

    [Fact]
    public void A_stored_error_comes_before_the_login_bonuses()
    {
        Saved.errorMsgId = TextId.DIALOG_INVALID_BATTLE;
        Enter();
        // The bonuses are still waiting while the error is on screen. Closing it with the back key
        // clears both the stored error and the bonus data.
        Assert.NotNull(VesselManager.loginBonusData);
        BackKey();
        Assert.Equal((null, null), (Saved.errorMsgId, VesselManager.loginBonusData));
        Assert.False(DialogManager.instance.HasDialog);
    }

    [Fact]
    public void A_player_removed_from_a_room_is_told_why_on_the_top_page()
    {
        Certification.ViewerId = 500;
        Enter();
        Home.ChangeContent(ContentType.normalBattleTeamMatchingContent);
        StepSeconds(1);
        // The player has to be seated by the join message first; the removal then names the same
        // seat and id, sent by player 501.
        Node.OnEventHandle(RoomMessage(WS_OP_CODE.JOIN_ROOM, 500, new { user_info = new[] { Seat(500, 1) } }));
        Node.OnEventHandle(RoomMessage(WS_OP_CODE.REMOVE_PLAYER, 501, new { player_idx = 1, viewer_id = 500 }));
        Assert.Equal(GetMessageText(TextId.DIALOG_INFO_DISOOLVED_ROOM), Shown()!.Message);

        // Confirming the first dialog returns to the top page, where a second one gives the
        // reason; confirming that leaves none.
        Shown()!.OnPressButton1();
        StepSeconds(2);
        AssertStack(ContentType.top);
        Assert.Equal(GetMessageText(TextId.BATTLE_ERR_LEADER_LEAVE_ROOM), Shown()!.Message);
        Shown()!.OnPressButton1();
        StepSeconds(1);
        Assert.Null(Shown());

        // Reads the dialog anew at each call and gives null when none is open.
        static DialogObject? Shown() => DialogManager.Instance?.CurrentDialog?.Get<DialogObject>();
        static object Seat(int viewerId, int seat) =>
            new
            {
                viewer_id = viewerId,
                player_idx = seat,
                player_type = 1,
            };
    }

    static byte[] RoomMessage(WS_OP_CODE code, int sender, object values) =>
        NodeProtocol.Frame(code, sender, [0], values);

    /// <summary>
    /// A time already past and a text that is no number both lead to a request.
    /// </summary>
    [Theory]
    [InlineData("1699999999")]
    [InlineData("soon")]
    public void The_counts_are_asked_for_when_the_timer_is_due_or_unreadable(string timer)
    {
        (User.info_timer, User.present_num) = (timer, 3);
        Enter();
        // Until the answer comes, the badges show the stored present count and 0. Afterwards 1200
        // is cut to "999+", while 999 still fits.
        Assert.Equal(["3", "0"], Counts());
        NextRequest().Answer(data: """{"present_count": 1200, "friend_count": 999}""");
        AwaitAnswer();
        Assert.Equal(["999+", "999"], Counts());

        static IEnumerable<string> Counts() =>
            Scenes.Find<HomeTopContent>()!.Owner.GetAllInChildren<Badge>().Select(badge => badge.Label.Text);
    }

    [Fact]
    public void A_player_in_the_tutorial_gets_one_overlay_and_no_request()
    {
        // An empty widget takes the place of the overlay's template, so it can be created and
        // counted by name.
        Templates.Register("UI/Home/Tutorial/TutorialManager", () => new Widget());
        (User.tutorial_flag, User.info_timer) = (1, $"{ScriptedServer.Time - 5}");
        Enter();
        // Going to another page and back shows the top page again, which must not add a second
        // overlay. The counts timer is five seconds overdue, so the missing request is due to the
        // tutorial and not to the timer.
        Home.ChangeContent(ContentType.news);
        Home.BackContent();
        Assert.Single(Scenes.FindAll<Widget>(), widget => widget.Name == "TutorialManager");
        Assert.False(Manager.IsConnecting);
    }
}
