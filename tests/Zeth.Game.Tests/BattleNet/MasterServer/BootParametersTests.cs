/*
 * Checks the text report of the boot parameters and their conversion to server data. One fixed set
 * of parameters, with a recognisable key, serves both tests, and the second varies only the replay
 * path.
 */
using Zeth.Game.BattleNet.MasterServer;

namespace Zeth.Game.Tests.BattleNet.MasterServer;

public sealed class BootParametersTests
{
    const string Key = "0f1e2d3c4b5a69788796a5b4c3d2e1f0";

    static readonly MasterServerBootParameters Parameters = new()
    {
        roomId = 12,
        cpu_mask_for_boot = 31,
        delete_PlayerPrefs = true,
        replay_file_path = "",
        key = Key,
    };

    [Fact]
    public void The_report_lists_every_parameter_in_order_and_only_says_that_a_key_was_given()
    {
        string[] lines = Parameters.BootReport().Split('\n');

        Assert.Equal("[BootParameters]", lines[0]);
        Assert.Equal(24, lines.Length);
        Assert.Equal(["  roomId=12", "  teamId=0"], lines[1..3]);
        // The mask is written as four hex digits: 31 is 16 + 15, hence 0x001F.
        Assert.Equal("  cpu_mask_for_boot=0x001F", lines[6]);
        Assert.Equal("  boot_sema_name=", lines[9]);
        Assert.Equal("  delete_PlayerPrefs=True", lines[20]);
        Assert.Equal("  key=(given)", lines[21]);
        // Joining the strings calls ToString on the parameters and on the converted data, so the
        // key must be missing there too.
        Assert.DoesNotContain(Key, Parameters.BootReport() + Parameters + Parameters.ToData());
    }

    /// <summary>
    /// Null and the empty path both count as no file.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData(null, false)]
    [InlineData("/tmp/replay.bytes", true)]
    public void Only_a_replay_path_makes_the_recording_a_file(string? path, bool isFile) =>
        Assert.Equal(isFile, (Parameters with { replay_file_path = path }).ToData().replay_file_enabled);
}
