/*
 * Gives content tests their resources, a scratch file and blank master tables.
 */
using Zeth.Game.Core.Bundles;
using Zeth.Game.MasterData;
using Zeth.Testing;

namespace Zeth.Game.Tests.Content;

/// <summary>A hosted test whose only resources are the content files that it adds.</summary>
public abstract class ContentTest : ResourceTest
{
    protected ContentTest() => AssetBundleResourcesUtil.isAssetBundleMode = false;

    protected string ScratchFile => Path.Combine(Host.DataFolder, "scratch");

    protected void AddResource(string path, byte[] bytes) => BuildIn(path + AssetKinds.Data, bytes);

    protected void LoadEmptyTables()
    {
        // Each table gets a file of zeros as long as a header, so that Init finds one for each of
        // them.
        foreach (var table in MasterDataAccessor.NewTables())
            AddResource(table.FilePath, new byte[MasterTable.HeaderSize]);
        MasterDataAccessor.Init();
    }
}
