/*
 * Feeds a frame-rate recorder hand-picked times and reads back the CSV file it leaves in a
 * temporary folder.
 */
using System.Globalization;
using Zeth.Game.BattleNet.Stats;
using Zeth.Testing;

namespace Zeth.Game.Tests.BattleNet.Stats;

public sealed class FpsTests : IDisposable
{
    readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_window_is_written_once_a_later_second_begins_and_the_first_two_never()
    {
        string path = folder["logs/fps.csv"];
        var fps = new Fps(roomId: 77, path);
        // By whole second the times group as 0.5 and 0.9, 1.2 and 1.8, 2.1 and 2.4, then 3.0.
        // Reaching 3.0 closes the third group, the one row expected; its duration runs from the
        // previous group's last update, 2.4 - 1.8 = 0.6.
        foreach (float time in (float[])[0.5f, 0.9f, 1.2f, 1.8f, 2.1f, 2.4f, 3.0f])
            fps.OnUpdate(time, delta: 0.1f, timescale: 1);
        fps.OnFixedUpdate(0.5f, delta: 0.033f, timescale: 1);
        fps.Term();

        string[] lines = File.ReadAllLines(path);
        Assert.Equal(2, lines.Length);
        Assert.StartsWith("time,room,label,ingame-time,duration,count,fps,", lines[0]);
        string[] columns = lines[1].Split(',');
        Assert.Equal(16, columns.Length);
        Assert.Equal(["77", "Update", "2.4"], columns[1..4]);
        Assert.Equal("2", columns[5]);
        Assert.Equal(0.6f, float.Parse(columns[4], CultureInfo.InvariantCulture), 0.001f);
        Assert.Equal(2 / 0.6f, float.Parse(columns[6], CultureInfo.InvariantCulture), 0.001f);
        // The lone fixed update's window never closed, so no count is published.
        Assert.Equal(0, fps.LastFixedUpdate.count);
    }

    [Fact]
    public void A_window_without_duration_has_no_rate() => Assert.Equal(0, new Fps.Stats(null, 1, "Update").fps);
}
