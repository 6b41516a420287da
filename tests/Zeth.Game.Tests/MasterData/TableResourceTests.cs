using Zeth.Game.Core.Bundles;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Gacha;
using Zeth.Game.MasterData.Presentation;
using Zeth.Testing;

namespace Zeth.Game.Tests.MasterData;

/// <summary>The tables that find their file in a way of their own.</summary>
public sealed class TableResourceTests : IDisposable
{
    readonly TemporaryFolder folder = new();
    readonly HeadlessHost host;

    public TableResourceTests() => host = new(new HostOptions(folder.Path) { ResourceFolder = folder.Path });

    public void Dispose()
    {
        host.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void The_built_in_sounds_may_be_absent()
    {
        var sounds = new SoundsMasterTable();
        sounds.LoadBuildIn();
        Assert.Empty(sounds.All);

        Ship("table/sounds", sounds, "sound_id,name\n7,tap\n7,other");
        sounds.LoadBuildIn();

        var row = new soundsTable();
        Assert.True(sounds.Get(7, ref row));
        Assert.Equal("tap", row.name);
    }

    [Fact]
    public void The_odds_come_from_the_file_that_is_named()
    {
        AssetBundleResourcesUtil.isAssetBundleMode = false;
        var odds = new GachaEquipmentTable { FileNameSet = "rookie" };
        Ship("table/gacha_odds/rookie", odds, "ratio\n70\n30");
        odds.Load();

        List<gacha_equipmentTable> entries = [];
        odds.Get(ref entries);
        Assert.Equal([70, 30], entries.Select(entry => entry.ratio));
    }

    void Ship(string path, MasterTable table, string text)
    {
        var file = Path.Combine(folder.Path, path + AssetKinds.Data);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, table.LoadCsv(text)!);
    }
}
