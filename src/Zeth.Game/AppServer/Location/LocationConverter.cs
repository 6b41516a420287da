using System.Globalization;

namespace Zeth.Game.AppServer.Location;

/// <summary>Projects latitude and longitude onto a plane in metres: transverse Mercator on GRS80, from 36°N 138°30′E.</summary>
public static class LocationConverter
{
    /// <summary>The ellipsoid's semi-major axis, in metres.</summary>
    const double AG = 6378137.0;

    /// <summary>Its inverse flattening.</summary>
    const double FG = 298.257222101;

    /// <summary>The scale on the central meridian.</summary>
    const double sbyS = 0.9999;

    const double EccentricitySquared = (2 * FG - 1) / (FG * FG);
    const double RadiansPerDegree = Math.PI / 180;
    const double glat0 = 36 * RadiansPerDegree;
    const double glon0 = 138.5 * RadiansPerDegree;

    /// <summary>Row k holds the factors of e^2k, e^(2k+2), ... e^16 in the meridian arc's k-th coefficient.</summary>
    // csharpier-ignore
    static readonly double[][] ArcSeries =
    [
        [1, 3d / 4, 45d / 64, 175d / 256, 11025d / 16384, 43659d / 65536, 693693d / 1048576, 2760615d / 4194304,
            703956825d / 1073741824],
        [3d / 4, 15d / 16, 525d / 512, 2205d / 2048, 72765d / 65536, 297297d / 262144, 19324305d / 16777216,
            78217425d / 67108864],
        [15d / 64, 105d / 256, 2205d / 4096, 10395d / 16384, 1486485d / 2097152, 6441435d / 8388608,
            109504395d / 134217728],
        [35d / 512, 315d / 2048, 31185d / 131072, 165165d / 524288, 6441435d / 16777216, 29864835d / 67108864],
        [315d / 16384, 3465d / 65536, 99099d / 1048576, 585585d / 4194304, 49774725d / 268435456],
        [693d / 131072, 9009d / 524288, 585585d / 16777216, 3828825d / 67108864],
        [3003d / 2097152, 45045d / 8388608, 1640925d / 134217728],
        [6435d / 16777216, 109395d / 67108864],
        [109395d / 1073741824],
    ];

    /// <summary>Metres north (x) and east (y) of the origin, from degrees.</summary>
    public static (double x, double y) ConvertToXY(double lat, double lon)
    {
        var packed = ConvertTo10(lat, lon);
        return bl2xy(packed.lat, packed.lon);
    }

    /// <summary>The "x" and "y" of a request: plane coordinates, or the integer 0 while the position is unknown.</summary>
    public static (object x, object y) ToWire(string? latitude, string? longitude) =>
        IsKnown(latitude, out double lat) && IsKnown(longitude, out double lon)
            ? ConvertToXY(lat, lon)
            : ((object)0, (object)0);

    /// <summary>Degrees as DDDMMSS.sss, cut to whole milliseconds of arc.</summary>
    public static (double lat, double lon) ConvertTo10(double lat1, double lng1) => (Pack(lat1), Pack(lng1));

    /// <summary>Radians from a packed angle.</summary>
    public static double deg2rad(double deg)
    {
        double packed = Math.Abs(deg);
        double degrees = Math.Truncate(packed / 10000);
        double minutes = Math.Truncate(packed / 100) - 100 * degrees;
        double seconds = packed - 10000 * degrees - 100 * minutes;
        return Math.CopySign(degrees + (seconds / 60 + minutes) / 60, deg) * RadiansPerDegree;
    }

    /// <summary>Metres along the meridian from the equator to a latitude in radians.</summary>
    public static double kocyou(double lat)
    {
        double sum = ArcCoefficient(0) * lat;
        for (int k = 1; k < ArcSeries.Length; k++)
            sum += (k % 2 == 0 ? 1 : -1) * ArcCoefficient(k) / (2 * k) * Math.Sin(2 * k * lat);
        return AG * (1 - EccentricitySquared) * sum;
    }

    /// <summary>The Gauss–Krüger series, for packed angles.</summary>
    public static (double x, double y) bl2xy(double lat, double lon)
    {
        double latitude = deg2rad(lat);
        var (sin, cos) = Math.SinCos(latitude);
        double radius = AG / Math.Sqrt(1 - EccentricitySquared * sin * sin);
        double eta2 = cos * cos * EccentricitySquared / (1 - EccentricitySquared);
        double t = Math.Tan(latitude);
        var (t2, t4, t6) = (t * t, Math.Pow(t, 4), Math.Pow(t, 6));
        double east = cos * (deg2rad(lon) - glon0);

        double bend =
            Math.Pow(east, 2) / 2
            + (5 - t2 + 9 * eta2 + 4 * eta2 * eta2) * Math.Pow(east, 4) / 24
            - (-61 + 58 * t2 - t4 - 270 * eta2 + 330 * t2 * eta2) * Math.Pow(east, 6) / 720
            - (-1385 + 3111 * t2 - 543 * t4 + t6) * Math.Pow(east, 8) / 40320;
        double across =
            east
            - (-1 + t2 - eta2) * Math.Pow(east, 3) / 6
            - (-5 + 18 * t2 - t4 - 14 * eta2 + 58 * t2 * eta2) * Math.Pow(east, 5) / 120
            - (-61 + 479 * t2 - 179 * t4 + t6) * Math.Pow(east, 7) / 5040;
        return (sbyS * (kocyou(latitude) - kocyou(glat0) + radius * t * bend), sbyS * radius * across);
    }

    static bool IsKnown(string? text, out double degrees) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out degrees)
        && text != "0"
        && double.IsFinite(degrees);

    static double ArcCoefficient(int k) =>
        ArcSeries[k].Select((factor, i) => factor * Math.Pow(EccentricitySquared, k + i)).Sum();

    static double Pack(double angle)
    {
        double degrees = Math.Abs(angle);
        double minutes = degrees % 1 * 60;
        double seconds = minutes % 1 * 60;
        double whole = Math.Floor(degrees) * 10000 + Math.Floor(minutes) * 100 + Math.Floor(seconds);
        return Math.CopySign((whole * 1000 + Math.Floor(seconds % 1 * 1000)) / 1000, angle);
    }
}
