using System.Globalization;
using Zeth.Server.Tests;
using Zeth.Testing;
using ApiType = Zeth.Game.AppServer.Wire.ApiType;
using ResponseData = Zeth.Game.AppServer.Wire.ResponseData;
using ResultCode = Zeth.Game.AppServer.Wire.ResultCode;

namespace Zeth.Scenarios.Online;

/// <summary>
/// <c>serve</c> processes on machines set to time zones a day apart, which keep the one calendar of their world: each
/// daily thing comes once a day, whichever of them a player asks, and a moment is written alike by all.
/// </summary>
public sealed class WorldCalendarTests : IDisposable
{
    /// <summary>UTC+14 and UTC−12: at every moment the two machines' own calendars show different dates.</summary>
    const string Ahead = "Pacific/Kiritimati";
    const string Behind = "Etc/GMT+12";

    const int DailySummon = 103;
    const int DailyChapter = 2000;
    const int DailyQuest = 20001;
    const string BoxDate = "yyyy-MM-dd HH:mm:ss";

    readonly TemporaryFolder folder = new();
    readonly List<ServeProcess> servers = [];

    [PostgresFact]
    public void Two_servers_on_machines_a_day_apart_give_each_daily_thing_once_a_day_and_write_every_date_alike()
    {
        using var database = new TestDatabase();
        var ahead = Serve("ahead", Ahead, database.Address);
        var behind = Serve("behind", Behind, database.Address);
        var player = OnFirstDay(ahead);
        var first = WhatIsShown(player);

        // Six loads in turn on the two servers stamp the day once, as the first did.
        for (int turn = 0; turn < 6; turn++)
        {
            player.Server = (turn % 2 == 0 ? behind : ahead).Address;
            Assert.False(player.Ask(ApiType.Type.Load)["login_bonuses"].Has("normal"));
        }
        player.Server = behind.Address;
        OnTheSameDayElsewhere(player, first);
    }

    /// <summary>One world's data folder, served first on one machine's zone and then, after a restart, on another's.</summary>
    [Fact]
    public void A_machine_s_time_zone_changes_none_of_the_days_and_dates_of_a_world()
    {
        var ahead = Serve("world", Ahead, database: null);
        var player = OnFirstDay(ahead);
        var first = WhatIsShown(player);
        ahead.Terminate();

        var behind = Serve("world", Behind, database: null);
        player.Server = behind.Address;
        Assert.False(player.Ask(ApiType.Type.Load)["login_bonuses"].Has("normal"));
        OnTheSameDayElsewhere(player, first);
    }

    public void Dispose()
    {
        foreach (var server in servers)
            server.Dispose();
        folder.Dispose();
    }

    ServeProcess Serve(string name, string machineZone, string? database)
    {
        var server = new ServeProcess(
            ServeProcess.BuiltGame,
            FreePort.Pick(),
            folder[name],
            SharedWorld.Start,
            new Dictionary<string, string> { ["TZ"] = machineZone },
            database is null ? [] : ["--database", database]
        );
        servers.Add(server);
        return server;
    }

    /// <summary>
    /// A new player past the tutorial takes the day's login bonus, draws the daily summon and buys the daily chapter,
    /// and every date that he is shown is the moment it stands for in the world's zone.
    /// </summary>
    static WireClient OnFirstDay(ServeProcess server)
    {
        var player = new WireClient(server.Address).SignUp();
        WithinOneDay(player);
        long before = player.Post(ApiType.Type.Tutorial, new { step = 0, skip = 1 }).Clock();
        var load = player.Post(ApiType.Type.Load);
        var zone = TimeZoneInfo.FindSystemTimeZoneById(load.data["common_define"]["time_zone"].Text);
        Assert.Equal(1, load.data["login_bonuses"]["normal"]["step"].Int);

        // Each present of the day is dated by the server's clock between the requests, as the world's clocks show it.
        var box = player.Post(ApiType.Type.PresentIndex, new { page = 1 });
        Assert.NotEmpty(box.data["present_list"].Items);
        Assert.All(
            box.data["present_list"].Items,
            present => Assert.InRange(Moment(present["create_time"].Text, BoxDate, zone), before, box.Clock())
        );
        Assert.Equal(ResultCode.RC_OK, player.Post(ApiType.Type.GachaExec, Draw).resultCode);

        var unlock = player.Post(ApiType.Type.QuestChapterUnlock, new { chapter_id = DailyChapter });
        Assert.Equal(ResultCode.RC_OK, unlock.resultCode);
        long end = Moment(unlock.data["user_chapter_unlock"]["unlock_end_time"].Text, "yyyy/MM/dd HH:mm:ss", zone);
        Assert.InRange(end - unlock.Clock(), 1, 24 * 3600);
        return player;
    }

    /// <summary>On another server, or the same world's server on another machine, the same day goes on.</summary>
    static void OnTheSameDayElsewhere(WireClient player, Shown first)
    {
        Assert.Equal(ResultCode.RC_GACHA_DRAW_LIMIT_ERROR, player.Post(ApiType.Type.GachaExec, Draw).resultCode);
        Assert.Equal(
            ResultCode.RC_DATA_VALIDATION_ERROR,
            player.Post(ApiType.Type.QuestChapterUnlock, new { chapter_id = DailyChapter }).resultCode
        );
        Assert.Equal(
            ResultCode.RC_OK,
            player
                .Post(
                    ApiType.Type.QuestStart,
                    new
                    {
                        quest_id = DailyQuest,
                        deck_id = 1,
                        supporter_id = 0,
                        supporter_character_id = 0,
                        quest_token = 1000001,
                    }
                )
                .resultCode
        );
        Assert.Equal(first, WhatIsShown(player));
    }

    static readonly object Draw = new { gacha_id = DailySummon, number = 1 };

    /// <summary>The dates of the player's presents and unlocks, and the draws of today, as a server shows them.</summary>
    sealed record Shown(string Presents, string Unlocks, int DrawnToday);

    static Shown WhatIsShown(WireClient player)
    {
        var presents = player.Ask(ApiType.Type.PresentIndex, new { page = 1 })["present_list"];
        var load = player.Ask(ApiType.Type.Load);
        var daily = player
            .Ask(ApiType.Type.GachaIndex)["gacha_list"]
            .Items.Single(offer => offer["gacha_id"].Int == DailySummon);
        return new(
            string.Join(
                "; ",
                presents.Items.Select(present =>
                    $"{present["present_id"].Int} {present["create_time"].Text} until {present["reward_limit_time"].Text}"
                )
            ),
            string.Join("; ", load["user_chapter_unlock"].Items.Select(unlock => unlock.ToString())),
            daily["drew_cnt"].Int
        );
    }

    /// <summary>A run takes seconds: one that would cross the world's midnight waits for it, by the server's clock.</summary>
    static void WithinOneDay(WireClient player)
    {
        var zone = TimeZoneInfo.FindSystemTimeZoneById(
            player.Ask(ApiType.Type.Load)["common_define"]["time_zone"].Text
        );
        var now = TimeZoneInfo.ConvertTime(
            DateTimeOffset.FromUnixTimeSeconds(player.Post(ApiType.Type.Load).Clock()),
            zone
        );
        var left = now.Date.AddDays(1) - now.DateTime;
        if (left < TimeSpan.FromMinutes(2))
            Thread.Sleep(left + TimeSpan.FromSeconds(2));
    }

    /// <summary>A date that the world's clocks show, in seconds since 1970 UTC.</summary>
    static long Moment(string text, string format, TimeZoneInfo zone) =>
        new DateTimeOffset(
            TimeZoneInfo.ConvertTimeToUtc(DateTime.ParseExact(text, format, CultureInfo.InvariantCulture), zone)
        ).ToUnixTimeSeconds();
}

static class WorldCalendarAnswers
{
    /// <summary>The server's clock when it answered, in seconds since 1970 UTC.</summary>
    public static long Clock(this ResponseData answer) => answer.dataHeader["servertime"].Or(0L);
}
