/*
 * Drives the home scene's location reporting with a substituted LocationService. The constructor
 * enters the scene first; each test then sets LocationService.Current, lets the locator or passing
 * time act, and checks either the request that goes out or the texts gathered in `answers`. In
 * that list an empty string stands for success and any other text is the reason for a failure.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.Home.Location;
using Zeth.Game.Home.Shell;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;

namespace Zeth.Game.Tests.Home.Shell;

public class LocationTests : HomeTest
{
    readonly List<string> answers = [];

    public LocationTests() => Enter();

    static HomeLocationManager Locator => HomeLocationManager.instance;

    [Fact]
    public void A_position_is_reported_and_later_stands_in_for_a_reading_of_zero()
    {
        // The second reading has latitude 0, so its request must repeat 48.25 and 16.5 instead of
        // sending 0 and 3.
        foreach (var reading in (LocationReading[])[new(48.25f, 16.5f), new(0, 3)])
        {
            LocationService.Current = new(reading);
            Locator.LocationGet(answers.Add);
            var request = NextRequest();
            Assert.Equal(
                ("48.25", "16.5", 1),
                (request.Keys["latitude"].Text, request.Keys["longitude"].Text, request.Keys["status"].Int)
            );
            request.Answer();
            AwaitAnswer();
        }
        Locator.StartRoutine(Locator.ReUpdateList(answers.Add));
        StepSeconds(1.1f);
        Assert.Equal(["", "", ""], answers);
    }

    [Fact]
    public void Without_a_position_the_player_is_told_why_and_the_service_stops()
    {
        Locator.LocationGet(answers.Add);
        // Set only after the first call, so that each call meets a different failure. A fix would
        // take 60 seconds, and 17 are enough for the locator to give up.
        LocationService.Current = new(new(1, 1), secondsToFix: 60);
        Locator.LocationGet(answers.Add);
        StepSeconds(17);
        string[] reasons = [TextId.BATTLE_NEIGHBORS_LIST_REFLESH_UNABLED, TextId.BATTLE_NEIGHBORS_LIST_REFLESH_FAILED];
        Assert.Equal(reasons.Select(id => MasterDataAccessor.GetMessageText(id)), answers);
        Assert.Equal(LocationStatus.Stopped, LocationService.Current.Status);
    }

    [Fact]
    public void The_background_refresh_waits_until_the_player_has_left_the_room()
    {
        Home.PushContent(HomeManager.ContentType.freeBattleRoomSearch);
        (LocationService.Current, VesselManager.lastLocationGetTime) = (new(new(1, 2)), 0);
        StepSeconds(1);
        // Still zero, so no refresh has run while the room search is in front.
        Assert.Equal(0, VesselManager.lastLocationGetTime);
        Home.PopContent();
        Assert.EndsWith("tool/update_location", NextRequest().Path);
    }
}
