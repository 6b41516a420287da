/*
 * Reads the device's position in a coroutine and reports it to the server. UpdateLocation polls
 * the location service once a second, then ReportLocation picks the coordinates, sends them and
 * passes the outcome to the callback when the request succeeds.
 */
using System.Globalization;
using Zeth.Game.AppServer.Jobs.Matching;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.Home.Location;

namespace Zeth.Game.Home.Shell;

public sealed partial class HomeManager
{
    const string NoCoordinate = "0";

    /// <summary>Reads the device's position and reports it. Nothing is sent or answered during the tutorial.</summary>
    /// <param name="waitTime">Seconds to wait for a position.</param>
    /// <param name="callBack">Gets success, latitude and longitude.</param>
    public static IEnumerator<Wait> UpdateLocation(int waitTime, Action<bool, string, string> callBack)
    {
        var service = LocationService.Current;
        service.Start();
        // Failed is waited on like Initializing, so it ends in the timeout unless the status
        // changes.
        while (service.Status is LocationStatus.Initializing or LocationStatus.Failed)
        {
            yield return Wait.Seconds(1);
            // With waitTime 2, the checks after seconds one and two go on waiting and the third
            // gives up. That answer comes without a request and before the tutorial is looked at.
            if (--waitTime >= 0)
                continue;
            service.Stop();
            callBack(false, NoCoordinate, NoCoordinate);
            yield break;
        }

        if (VesselManager.userData.IsTutorialEnd)
            ReportLocation(service, callBack);
        // Stopped only after the report has read the status, since Stopped selects the stored
        // coordinates.
        service.Stop();
    }

    static void ReportLocation(LocationService service, Action<bool, string, string> callBack)
    {
        var reading = service.LastReading;
        var (latitude, longitude) =
            reading.Latitude == 0 || reading.Longitude == 0 || service.Status == LocationStatus.Stopped
                ? (VesselManager.battleLatitude, VesselManager.battleLongitude)
                : (TextOf(reading.Latitude), TextOf(reading.Longitude));
        // One missing half voids the pair: a stored "35.5" and "0" become "0" and "0", sent with
        // status 0.
        bool success = latitude != NoCoordinate && longitude != NoCoordinate;
        if (!success)
            latitude = longitude = NoCoordinate;

        var report = new GpsNetworkJob
        {
            altitude = TextOf(reading.Altitude),
            horizontal_accuracy = TextOf(reading.HorizontalAccuracy),
            vertical_accuracy = TextOf(reading.VerticalAccuracy),
            latitude = latitude,
            longitude = longitude,
            status = success ? 1 : 0,
            CallbackOnSuccess = _ => callBack(success, latitude, longitude),
        };
        NetworkJobManager.Send(report, showConnectingOverlay: false);

        static string TextOf(float value) => value.ToString(CultureInfo.InvariantCulture);
    }
}
