using Zeth.Game.Boot.Bundles;
using Zeth.Game.MasterData;
using Zeth.Testing;

namespace Zeth.Game.Tests.Content;

/// <summary>A hosted test whose only resources are those that it adds.</summary>
public abstract class ContentTest : HostedTest
{
    protected ContentTest()
        : this(new TemporaryFolder()) { }

    ContentTest(TemporaryFolder folder)
        : base(folder.Path)
    {
        Folder = folder;
        AssetBundleResourcesUtil.isAssetBundleMode = false;
    }

    protected TemporaryFolder Folder { get; }

    public override void Dispose()
    {
        Folder.Dispose();
        base.Dispose();
    }

    protected void AddResource(string path, byte[] bytes)
    {
        var file = Folder[path + AssetKinds.Data];
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
    }

    protected void LoadEmptyTables()
    {
        foreach (var table in MasterDataAccessor.NewTables())
            AddResource(table.FilePath, new byte[MasterTable.HeaderSize]);
        MasterDataAccessor.Init();
    }
}
