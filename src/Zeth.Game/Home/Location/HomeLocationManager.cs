using Zeth.Game.AppServer;
using Zeth.Game.AppServer.Store;
using Zeth.Game.Core;
using Zeth.Game.Home.Shell;
using Zeth.Game.Home.Top;
using Zeth.Game.MasterData.Messages;
using static Zeth.Game.Home.Shell.HomeManager.ContentType;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Location;

/// <summary>Keeps the server informed of where the player is, for the search of nearby rooms.</summary>
/// <remarks>Callbacks get an empty text on success, and otherwise a message for the player.</remarks>
public sealed partial class HomeLocationManager : ComponentSingleton<HomeLocationManager, SingletonDefaultPolicy>
{
    // Seconds.
    const float LOCATION_UPDATE_TIME = 600;
    const float LOCATION_UNACQUIRED_TIME = 60;
    const float LOCATION_REUPDATE_WAIT_TIME = 20;
    const int LOCATION_TIME_OUT = 15;

    static readonly HomeManager.ContentType[] roomPages =
    [
        freeBattleRoomSearch,
        freeBattleJoinedUserListContent,
        battleFrendInviteContent,
        normalBattleTeamMatchingContent,
        normalBattleRoomSearchContent,
        oneOnOneBattleRoomSearchContent,
        multiBattlePrepareContent,
    ];

    float nextLocationTime = LOCATION_UPDATE_TIME;

    /// <summary>Allows the refresh in the background.</summary>
    public bool activeLocation { get; set; }

    static bool IsAvailable => LocationService.Current is { IsEnabled: true, Status: not LocationStatus.Failed };
    static float SinceLastAttempt => Clock.RealTime - VesselManager.lastLocationGetTime;
    static string Unavailable => GetMessageText(TextId.BATTLE_NEIGHBORS_LIST_REFLESH_UNABLED);

    bool MayRefresh => activeLocation && VesselManager.userData.IsTutorialEnd;

    /// <summary>Keeps the background refresh from disturbing a room, a search for one or the login bonuses.</summary>
    public void LocationActiveCheck()
    {
        var home = HomeManager.instance;
        activeLocation =
            !roomPages.Any(home.IsContentInStack) && home.currentContent is not HomeTopContent { isLoginBonus: true };
    }

    /// <summary>Makes one attempt; in the foreground, behind the connecting overlay.</summary>
    public void LocationGet(Action<string>? callback = null, bool isBackground = false)
    {
        VesselManager.lastLocationGetTime = Clock.RealTime;
        if (!IsAvailable)
        {
            callback?.Invoke(Unavailable);
            return;
        }
        if (!isBackground)
            AppServerHooks.Screens?.SetConnecting(true);
        StartRoutine(HomeManager.UpdateLocation(LOCATION_TIME_OUT, Reply));

        void Reply(bool success, string latitude, string longitude)
        {
            if (success)
                (VesselManager.getLocation, VesselManager.battleLatitude, VesselManager.battleLongitude) = (
                    true,
                    latitude,
                    longitude
                );
            nextLocationTime = VesselManager.getLocation ? LOCATION_UPDATE_TIME : LOCATION_UNACQUIRED_TIME;
            // Hidden first, as the callback may well send a request that shows it again.
            if (!isBackground)
                AppServerHooks.Screens?.SetConnecting(false);
            callback?.Invoke(Outcome(success));
        }
    }

    /// <summary>Makes an attempt for a list of nearby rooms, or answers from the last one if that was recent.</summary>
    public IEnumerator<Wait> ReUpdateList(Action<string> callback)
    {
        if (SinceLastAttempt >= LOCATION_REUPDATE_WAIT_TIME)
        {
            LocationGet(callback);
            yield break;
        }
        yield return Wait.Seconds(1);
        callback(IsAvailable ? Outcome(VesselManager.getLocation) : Unavailable);
    }

    protected override void OnFrame()
    {
        if (!MayRefresh || ShouldCheckPermission())
            return;
        if (VesselManager.lastLocationGetTime == 0 || SinceLastAttempt >= nextLocationTime)
            LocationGet(isBackground: true);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused && MayRefresh && HomeManager.instance.loginWindow.Children.Count == 0)
            LocationGet(isBackground: true);
    }

    static string Outcome(bool success) => success ? "" : GetMessageText(TextId.BATTLE_NEIGHBORS_LIST_REFLESH_FAILED);
}
