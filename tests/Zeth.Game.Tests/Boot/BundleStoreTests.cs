/*
 * Tests the bundle store on real files: how bundles are masked, found through maps, kept open and
 * released, and what follows when a file is missing or damaged. The constructor writes one bundle,
 * two maps and the local dictionary that lists them. One map leads from a resource path to a path
 * inside a bundle, the other to the bundle's name, and a path loads from a bundle only if both
 * know it. Tests alter these files, call Init to take the maps in, and then load; the mode and the
 * open bundles are static state.
 */
using Zeth.Game.Core.Bundles;
using Zeth.Game.Core.Loading;
using Zeth.Game.Core.Storage;
using Zeth.Testing;
using static Zeth.Game.Core.Bundles.AssetBundleResourcesUtil;

namespace Zeth.Game.Tests.Boot;

public sealed class BundleStoreTests : ResourceTest
{
    const string Things = "things.v1.bytes";

    /// <summary>
    /// Mirrors the dictionary on disk. PathOf reads file names from it, so a name must be stored
    /// before its path is asked for.
    /// </summary>
    readonly Dictionary<string, BundleData> stored = [];
    /// <summary>
    /// Decryption undoes itself when applied twice, so it also serves to mask the packed bundle.
    /// </summary>
    readonly byte[] things = Decryption(Bundle.Pack([("x/note.bytes", [7]), ("x/dot.picture", SmallPicture())]));

    public BundleStoreTests()
    {
        Directory.CreateDirectory(FileUtil.ZethResoucesPath);
        StoreMap(
            ASSET_FULL_PATH_MAP,
            FullPathMapAsset,
            ("note", "x/note.bytes"),
            ("dot", "x/dot.picture"),
            ("half", "x/note.bytes")
        );
        // "half" is left out here on purpose: it has a path inside a bundle but no bundle to look
        // in.
        StoreMap(ASSET_BUNDLE_MAP, BundleMapAsset, ("note", Things), ("dot", Things));
        Store(Things, things);
    }

    /// <summary>
    /// The rows fit length + 90 cut to a byte: 10 gives 100 and 50 gives 140. For 166 that sum is
    /// 256, which wraps to 0 and would mask nothing, so 0x5A is expected instead. At most 49 bytes
    /// are masked, so of 50 the last stays bare.
    /// </summary>
    [Theory]
    [InlineData(10, 10, 100)]
    [InlineData(49, 49, 139)]
    [InlineData(50, 49, 140)]
    [InlineData(166, 49, 0x5A)]
    public void The_mask_covers_the_first_bytes_and_is_never_zero(int length, int masked, byte mask)
    {
        var bytes = Decryption(new byte[length]);
        Assert.Equal([.. Enumerable.Repeat(mask, masked), .. new byte[length - masked]], bytes);
        Assert.Equal(new byte[length], Decryption(bytes));
    }

    [Fact]
    public void In_bundle_mode_only_mapped_paths_and_code_templates_load()
    {
        BuildIn("inside.bytes", [1]);
        Templates.Register("UI/Page", () => new SceneObject());
        Assert.NotNull(ResourcesUtil.Load<Template>("UI/Page"));
        Init();

        Assert.Equal([7], ResourcesUtil.LoadBytes("note"));
        Assert.IsType<Sprite>(ResourcesUtil.Load("dot", false, isSprite: true));
        Assert.IsType<Texture>(ResourcesUtil.Load("dot", false, isSprite: false));
        Assert.Null(ResourcesUtil.Find<DataAsset>("half"));
        // The built-in resource exists, yet bundle mode does not fall back on it for an unmapped
        // path: the load gives null and logs a single error. With the mode off, the built-in one
        // loads and the mapped one is no longer found.
        Assert.Single(Errors.During(() => Assert.Null(ResourcesUtil.LoadBytes("inside"))));

        isAssetBundleMode = false;
        Assert.Equal([1], ResourcesUtil.LoadBytes("inside"));
        Assert.Null(ResourcesUtil.Find<DataAsset>("note"));
    }

    [Theory]
    [InlineData(nameof(Unload), false, true)]
    [InlineData(nameof(UnLoad), false, true)]
    [InlineData(nameof(CompulsionUnLoad), false, true)]
    [InlineData(nameof(UnLoadTemporary), true, true)]
    [InlineData(nameof(UnLoadTemporary), false, false)]
    public void A_bundle_stays_open_until_it_is_released(string operation, bool isTemporary, bool closes)
    {
        Action release = operation switch
        {
            nameof(Unload) => () => ResourcesUtil.Unload("dot"),
            nameof(UnLoad) => ResourcesUtil.UnLoad,
            nameof(CompulsionUnLoad) => ResourcesUtil.CompulsionUnLoad,
            _ => ResourcesUtil.UnLoadTemporary,
        };
        // Releasing before anything is open must neither throw nor spoil the load that follows.
        release();
        Init();
        Assert.NotNull(ResourcesUtil.Load<DataAsset>("note", isTemporary));
        // Once the file is gone, a load can succeed only from the open bundle, which "dot" shares
        // with "note". After the release "note" must be gone too, except where only temporary
        // bundles are let go and this one was not loaded as temporary.
        File.Delete(PathOf(Things));
        Assert.NotNull(ResourcesUtil.Load<Sprite>("dot"));

        release();
        Assert.Equal(closes, ResourcesUtil.Find<DataAsset>("note") is null);
    }

    [Fact]
    public void The_built_in_copy_stands_in_for_a_missing_file_but_not_for_a_damaged_one()
    {
        BuildIn("BuildIn/Android/things.bytes", things);
        // Store lists the shortened bytes under their own hash and length, so the dictionary
        // agrees with the file and the damage lies in the content alone. The load then warns and
        // gives null, although an intact built-in copy is there.
        Store(Things, things[..^1]);
        Init();
        Assert.Null(LoadBytes("note"));
        Assert.Contains(Things, Assert.Single(Errors.Warnings));

        File.Delete(PathOf(Things));
        Assert.Equal([7], LoadBytes("note"));
        UnLoadBundle();
        Assert.Equal([7], LoadBytes("note"));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{\"cut\":")]
    [InlineData("null")]
    [InlineData("{\"a\":{}}")]
    [InlineData("{}")]
    public void An_unusable_dictionary_counts_as_missing(string? text)
    {
        // The store is sound to begin with, so the later refusal comes from the dictionary alone.
        // A null text leaves the file deleted.
        Assert.True(CheckLocalDicExists());
        File.Delete(LocalDicPath);
        if (text is not null)
            File.WriteAllText(LocalDicPath, text);

        Assert.False(CheckLocalDicExists());
        // With the error check disabled the start goes on without a dictionary; by default the
        // same state throws.
        Init(disableErrorCheck: true);
        Assert.Equal(
            "zeth_local_dic_bundle.bytes can't be read",
            Assert.Throws<InvalidDataException>(() => Init()).Message
        );
    }

    [Fact]
    public void An_empty_dictionary_is_valid_but_asks_for_a_download()
    {
        // Unlike the text "{}", a file of no bytes lets Init pass with its error check on; nothing
        // is mapped then, and the check still reports the dictionary as missing.
        File.WriteAllBytes(LocalDicPath, []);
        Init();
        Assert.Null(LoadBytes("note"));
        Assert.False(CheckLocalDicExists());
    }

    [Fact]
    public void A_damaged_or_unlisted_map_asks_for_a_download()
    {
        File.WriteAllBytes(PathOf(ASSET_BUNDLE_MAP), [1, 2, 3]);
        Assert.False(CheckLocalDicExists());
        Init();
        Assert.Null(LoadBytes("note"));

        stored.Remove(ASSET_BUNDLE_MAP);
        // Removing the entry changes only the memory; storing the unchanged bundle again rewrites
        // the dictionary on disk without the map.
        Store(Things, things);
        Assert.False(LoadSha1List());
        Assert.Empty(Sha1List);
    }

    [Theory]
    [InlineData("intact", true)]
    [InlineData("damaged map", false)]
    [InlineData("empty dictionary", false)]
    [InlineData("no dictionary", false)]
    public void Maps_read_ahead_serve_the_first_start_as_those_read_in_place_and_only_it(string store, bool loads)
    {
        if (store == "damaged map")
            File.WriteAllBytes(PathOf(ASSET_BUNDLE_MAP), [1, 2, 3]);
        else if (store == "empty dictionary")
            File.WriteAllBytes(LocalDicPath, []);
        else if (store == "no dictionary")
            File.Delete(LocalDicPath);

        // Must come before Init, which takes over what was read ahead. Each kind of store has to
        // end as it would with maps read in place, damaged ones included.
        ReadMapsAhead(Host.DataFolder);
        Init(disableErrorCheck: true);
        Assert.Equal(loads, LoadBytes("note") is [7]);

        // A download has replaced the maps since: the next start reads them again.
        StoreMap(ASSET_FULL_PATH_MAP, FullPathMapAsset, ("dot", "x/dot.picture"));
        StoreMap(ASSET_BUNDLE_MAP, BundleMapAsset, ("dot", Things));
        Store(Things, things);
        UnLoadBundle();
        Init();
        // "note" has left both maps, so finding it would mean that the maps read ahead had served
        // a second start.
        Assert.Null(LoadBytes("note"));
        Assert.NotNull(Load<Sprite>("dot"));
    }

    [Fact]
    public void Maps_read_ahead_for_another_folder_are_left_aside()
    {
        // Nothing was stored in that folder, so "note" can load only if Init drops the result and
        // reads the maps in place.
        ReadMapsAhead(Path.Combine(Host.DataFolder, "other"));
        Init();
        Assert.Equal([7], LoadBytes("note"));
    }

    string PathOf(string name) => Path.Combine(FileUtil.ZethResoucesPath, stored[name].FileNameHashValue);

    /// <summary>
    /// Records the entry first, because PathOf takes the file name from it, and rewrites the whole
    /// dictionary last, so that the listing on disk matches after each call.
    /// </summary>
    void Store(string name, byte[] bytes)
    {
        stored[name] = BundleData.Of(BundleData.Hash(bytes), name, 1, bytes.Length);
        File.WriteAllBytes(PathOf(name), bytes);
        File.WriteAllBytes(LocalDicPath, BundleSerializer.Serialize(stored));
    }

    /// <summary>
    /// Keys carry the prefix "Resources/", so "note" is listed as "Resources/note". The map is
    /// packed as the only asset of a bundle and masked like the others.
    /// </summary>
    void StoreMap(string name, string assetPath, params (string Path, string Value)[] entries)
    {
        var map = entries.ToDictionary(entry => "Resources/" + entry.Path, entry => entry.Value);
        Store(name, Decryption(Bundle.Pack([(assetPath, BundleSerializer.Serialize(map))])));
    }
}
