/*
 * Checks what the client keeps on the device: the option file, the install id and a stored list of
 * integers. The tests save a value through the game's own static methods, or plant a damaged one
 * in the file or preference, and then read it back. Where a value has to outlive the session,
 * Restart stands between writing and reading.
 */
using System.Text;
using Zeth.Game.AppServer.Device;
using Zeth.Game.AppServer.Identity;
using Zeth.Game.Core.Storage;
using Zeth.Testing;

namespace Zeth.Game.Tests.AppServer.Device;

public sealed class DeviceRecordTests : HostedTest
{
    static OptionSaveData Options => ClientSaveDataManager.OptionSaveData;
    static string OptionFile => FileUtil.GetLocalClientSaveDataFilePath("OptionSaveData.bytes");

    /// <summary>
    /// Landscape carries no side, so turning to manual from there lands on the left, while
    /// RightAuto stays on the right. The volume in the assertion shows that the other options came
    /// back too.
    /// </summary>
    [Theory]
    [InlineData(OptionSaveData.ScreenSetting.RightAuto, true, false, OptionSaveData.ScreenSetting.RightManual)]
    [InlineData(OptionSaveData.ScreenSetting.Landscape, true, false, OptionSaveData.ScreenSetting.LeftManual)]
    [InlineData(OptionSaveData.ScreenSetting.RightManual, false, true, OptionSaveData.ScreenSetting.Landscape)]
    public void The_servers_controls_keep_the_side_and_outlive_a_restart(
        OptionSaveData.ScreenSetting before,
        bool manual,
        bool landscape,
        OptionSaveData.ScreenSetting after
    )
    {
        ClientSaveDataManager.Init();
        Options.battleScreenSetting = before;
        Options.SaveManualTargetByBattle(manual, landscape);
        Restart();
        ClientSaveDataManager.Init();
        Assert.Equal((after, 1f), (Options.battleScreenSetting, Options.bgmVolume));
    }

    /// <summary>
    /// A readable object keeps what it names, and the omitted isResolutionHigh reads as false.
    /// Truncated JSON, a JSON null and an empty text give volume 1 and high resolution instead.
    /// </summary>
    [Theory]
    [InlineData("""{"seVolume": 0.5}""", 0.5f, false)]
    [InlineData("""{"seVolume": 0.""", 1f, true)]
    [InlineData("null", 1f, true)]
    [InlineData("", 1f, true)]
    public void Missing_members_are_zero_but_a_damaged_file_gives_the_defaults(string json, float volume, bool high)
    {
        ClientSaveDataManager.Init();
        File.WriteAllBytes(OptionFile, ClientSaveDataUtil.Encrypt(Encoding.UTF8.GetBytes(json)));
        ClientSaveDataManager.Init();
        Assert.Equal((volume, high), (Options.seVolume, Options.isResolutionHigh));
        Assert.NotNull(Options.Get());
    }

    [Fact]
    public void No_length_leaves_a_file_unmasked()
    {
        // The input is all zeros, so a zero first byte in the output would be the plain byte
        // showing through.
        for (int length = 1; length <= 256; length++)
            Assert.NotEqual(0, ClientSaveDataUtil.Encrypt(new byte[length])[0]);
    }

    [Theory]
    [InlineData("zzzz-not-scrambled")]
    [InlineData("0024123")]
    [InlineData("abc")]
    public void A_malformed_install_id_is_replaced_once(string stored)
    {
        SavedataManager.SetString(PlayerPrefKeyWold.UDID, stored);
        Certification.GenerateUdid();
        string udid = Certification.Udid;
        Assert.True(Guid.TryParse(udid, out _));

        // The second GenerateUdid must accept the replacement as valid; making another would give
        // the player a new identity at each start.
        Restart();
        Certification.GenerateUdid();
        Assert.Equal(udid, Certification.Udid);
    }

    [Fact]
    public void A_stored_list_comes_back_and_an_unreadable_one_is_empty()
    {
        PlayerPrefKeyWold.SaveList<int>("list", [3, -1, 2]);
        Assert.Equal([3, -1, 2], PlayerPrefKeyWold.LoadList<int>("list"));
        foreach (string damaged in (string[])["", "!", "3f////8="])
        {
            SavedataManager.SetString("list", damaged);
            Assert.Empty(PlayerPrefKeyWold.LoadList<int>("list"));
        }
    }
}
