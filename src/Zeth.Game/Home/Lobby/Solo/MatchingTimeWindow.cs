using System.Globalization;
using Zeth.Game.AppServer.Store;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.Home.Lobby.Solo;

/// <summary>A window with the hours in which the current mode matches players: its period and its weekdays.</summary>
public sealed class MatchingTimeWindow(Label period, Label days) : Component
{
    const int Weekdays = 7;

    /// <summary>Shows the window for the mode that the play-mode record holds.</summary>
    public void Open()
    {
        var row = new battle_masterTable();
        MasterDataAccessor.GetBattleMasterTable().Get(VesselManager.challengeGameModeData.battleMasterId, ref row);
        period.Text = MasterDataAccessor.GetMessageText(
            TextId.BATTLE_MATCHING_TIME_PERIOD,
            $"{row.start_at} {row.start_time}",
            $"{row.end_at} {row.end_time}"
        );
        days.Text = DaysText((int)row.open_type, row.day_of_week);
        Owner.Active = true;
    }

    /// <param name="openType">0 for a mode whose weekdays do not limit it, as the schedule check reads it.</param>
    /// <param name="dayOfWeek">One bit a weekday, Sunday lowest; 0 for every day.</param>
    public static string DaysText(int openType, int dayOfWeek)
    {
        if (openType == 0 || dayOfWeek == 0 || (dayOfWeek & ((1 << Weekdays) - 1)) == (1 << Weekdays) - 1)
            return MasterDataAccessor.GetMessageText(TextId.BATTLE_MATCHING_TIME_EVERY_DAY);
        var names = CultureInfo.InvariantCulture.DateTimeFormat.AbbreviatedDayNames;
        var open = new List<string>(Weekdays);
        for (int day = 0; day < Weekdays; day++)
        {
            if ((dayOfWeek & (1 << day)) != 0)
                open.Add(names[day]);
        }
        return MasterDataAccessor.GetMessageText(TextId.BATTLE_MATCHING_TIME_DAYS, string.Join(", ", open));
    }
}
