/*
 * Formats and parses message dates under the invariant culture, so regional settings don't alter
 * them; Read builds on TryRead.
 */
using System.Globalization;
using Zeth.Game.Core.Clocks;

namespace Zeth.Game.AppServer.Wire;

/// <summary>Dates as answers spell them, in the device's local time.</summary>
public static class WireDate
{
    public static string Format(DateTime time) => time.ToString(TimeScaleUtil.DateFormat, CultureInfo.InvariantCulture);

    /// <summary>
    /// Throws instead of answering false when a strict payload holds neither text nor number.
    /// </summary>
    public static bool TryRead(Payload value, out DateTime time) =>
        DateTime.TryParse(value.Or(""), CultureInfo.InvariantCulture, out time);

    public static DateTime Read(Payload value) =>
        TryRead(value, out var time) ? time : throw new PayloadException($"{value} is not a date.");
}
