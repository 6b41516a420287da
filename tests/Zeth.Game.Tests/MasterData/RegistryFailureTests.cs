/*
 * Shows what state a failed Init leaves behind. The constructor copies the built tables to a
 * temporary folder without one file and starts the host on that folder. The test then runs Init
 * and reads the tables before, at and after the gap.
 */
using Zeth.Game.Core.Bundles;
using Zeth.Testing;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Tests.MasterData;

/// <summary>The registry over built tables of which one file is missing.</summary>
public sealed class RegistryFailureTests : HostedTest
{
    const string Missing = "table/map_object_prefab_data";

    readonly TemporaryFolder resources;

    /// <summary>
    /// The folder has to be ready before the base constructor runs, and it also has to be kept for
    /// Dispose, so one constructor makes it and the other takes it.
    /// </summary>
    public RegistryFailureTests()
        : this(TablesWithout(Missing)) { }

    RegistryFailureTests(TemporaryFolder resources)
        : base(resources.Path) => this.resources = resources;

    public override void Dispose()
    {
        // The host was started on this folder, so it is shut down before the folder is deleted.
        base.Dispose();
        resources.Dispose();
    }

    [Fact]
    public void A_missing_file_stops_the_load_at_its_table()
    {
        AssetBundleResourcesUtil.isAssetBundleMode = false;

        var failure = Errors.During(() => Assert.Throws<FileNotFoundException>(Init));

        Assert.Contains(failure, error => error.Message.Contains(Missing));
        // Tables load one after another: the one before the gap is there, the failing one exists
        // but is empty, and the later ones were never created.
        Assert.NotNull(GetMapPrefabData());
        Assert.Equal(0, GetMapObjectPrefabData().Length);
        Assert.Null(GetGrowTypeMasterTable());
        Assert.Null(GetKillingExpModifierMasterTable());
    }

    static TemporaryFolder TablesWithout(string table)
    {
        var folder = new TemporaryFolder();
        var tables = Path.Combine(BuiltAssets.Loose, "table");
        foreach (var file in Directory.EnumerateFiles(tables, "*" + AssetKinds.Data, SearchOption.AllDirectories))
        {
            var copy = Path.Combine(folder.Path, "table", Path.GetRelativePath(tables, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        // The file is deleted from the copy, so the built tables that other tests use stay whole.
        File.Delete(Path.Combine(folder.Path, table + AssetKinds.Data));
        return folder;
    }
}
