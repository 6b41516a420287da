using System.Globalization;
using Zeth.Game.Core.Clocks;

namespace Zeth.Game.MasterData;

/// <summary>The stretch of server time between two date cells of a row.</summary>
public readonly record struct Period(DateTime Start, DateTime End)
{
    /// <summary>None when a date is malformed, which is logged against the table that holds it.</summary>
    public static Period? Read(string start, string end, MasterTable table)
    {
        if (Time(start) is { } from && Time(end) is { } until)
            return new(from, until);

        Log.Error(
            $"{table.FilePath}: the period \"{start}\" to \"{end}\" is not in the form {TimeScaleUtil.DateFormat}."
        );
        return null;
    }

    /// <summary>The start belongs to the period, the end does not.</summary>
    public bool Contains(DateTime time) => Start <= time && time < End;

    public bool ContainsThroughEnd(DateTime time) => Start <= time && time <= End;

    /// <summary>A row's date and time columns of its start and of its end, or none when either end does not read.</summary>
    public static Period? Of(string startDate, string startTime, string endDate, string endTime) =>
        Time(startDate, startTime) is { } start && Time(endDate, endTime) is { } end ? new(start, end) : null;

    /// <summary>A date column and a time column of a row, joined by one space, as one moment.</summary>
    public static DateTime? Time(string date, string time) => Time($"{date} {time}");

    /// <summary>A date cell in the tables' one form, or none when it is in another.</summary>
    public static DateTime? Time(string text) =>
        DateTime.TryParseExact(
            text,
            TimeScaleUtil.DateFormat,
            CultureInfo.InvariantCulture,
            DateTimeStyles.None,
            out var time
        )
            ? time
            : null;
}
