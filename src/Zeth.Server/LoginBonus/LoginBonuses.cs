using System.Globalization;
using Zeth.Game.Core;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Rewards;
using Zeth.Server.Presents;

namespace Zeth.Server.LoginBonus;

/// <summary>
/// Stamps the running login bonuses once per day of the world's calendar and puts their gifts into the present box. A
/// player still in the tutorial cannot be shown the sheet, so his first day is stamped by the first load after it.
/// </summary>
static class LoginBonuses
{
    /// <summary>The kinds of login bonus by their table's <c>bonus_type</c>.</summary>
    public const int Daily = 1;
    public const int Campaign = 2;

    /// <summary>The texts of the presents that each kind puts into the box.</summary>
    const int DailyMessage = 100001;
    const int CampaignMessage = 900000;

    /// <summary>The login bonuses that are due today, by the name under which the game shows them.</summary>
    public static Dictionary<string, object> Grant(Call call)
    {
        var now = call.Calendar.Time(call.Now);
        int today = call.Calendar.Day(call.Now);
        var shown = new Dictionary<string, object>();
        if (call.Profile.tutorial_flag != GlobalConst.TutorialStepEnd)
            return shown;
        foreach (var bonus in call.Table<LoginBonusesMasterTable>().All)
        {
            if (
                Period.Read(bonus.start_at, bonus.end_at, call.Table<LoginBonusesMasterTable>()) is not { } running
                || !running.Contains(now)
            )
                continue;
            var days = call.Table<LoginBonusePresentsMasterTable>().Get(bonus.id).OrderBy(row => row.step).ToArray();
            var progress = call.Get(new LoginBonusProgress { login_bonus_id = bonus.id });
            if (days.Length == 0 || progress?.day == today)
                continue;
            if (bonus.bonus_type == Campaign)
            {
                // The box titles a present by its first reward, so the text names all that the gift holds.
                if (progress is null)
                    Send(call, days[0], CampaignMessage, [days[0].now_description], Until(call, bonus));
                call.Put(
                    new LoginBonusProgress
                    {
                        login_bonus_id = bonus.id,
                        step = 1,
                        day = today,
                    }
                );
                continue;
            }
            if (bonus.bonus_type != Daily)
                continue;
            int last = progress?.step ?? 0;
            if (last >= days.Length && bonus.loop_flag == 0)
                continue;
            var day = days[last % days.Length];
            Send(call, day, DailyMessage, [day.step.ToString(CultureInfo.InvariantCulture)], 0);
            call.Put(
                new LoginBonusProgress
                {
                    login_bonus_id = bonus.id,
                    step = day.step,
                    day = today,
                }
            );
            shown["normal"] = Sheet(bonus, day, days);
        }
        return shown;
    }

    static void Send(Call call, login_bonus_presentsTable day, int message, string[] messageParams, long until)
    {
        List<present_setsTable> rows = [];
        call.Table<PresentSetsMasterTable>().GetAll(day.present_set_id, rows);
        if (rows.Count > 0)
            Present.SendSet(call, rows[0], message, messageParams, until);
    }

    static object Sheet(login_bonusesTable bonus, login_bonus_presentsTable day, login_bonus_presentsTable[] days) =>
        new
        {
            bonus.id,
            bonus.start_at,
            bonus.end_at,
            day.step,
            day.present_set_id,
            stamp_list = days.Select(row => new { row.step, row.present_set_id }),
        };

    /// <summary>The end of a campaign, a time of the world's clocks, as a deadline in seconds since 1970-01-01 UTC.</summary>
    static long Until(Call call, login_bonusesTable bonus) =>
        Period.Time(bonus.end_at) is { } end ? call.Calendar.UnixTime(end) : 0;
}
