using System.Text;
using Zeth.AssetBuilder.Pipeline;
using Zeth.Game.Core.Bundles;
using static Zeth.Game.Core.Bundles.AssetBundleResourcesUtil;

namespace Zeth.AssetBuilder.Bundles;

/// <summary>Makes what the resource server offers: bundles, plain files, the maps, the manifest and their list.</summary>
sealed class DownloadPacker(IReadOnlyList<BuiltAsset> assets, BuildCache cache)
{
    readonly List<BuiltAsset> downloads = [.. assets.Where(built => built.Asset.Delivery.HasFlag(Delivery.Download))];

    /// <summary>The hash of each file to offer, by its name on the server.</summary>
    public Dictionary<string, string> Pack()
    {
        var bundled = downloads.Where(built => built.Asset.PlainFileName is null).ToList();
        var bundles = bundled.ToLookup(BundleOf);
        var files = new SortedDictionary<string, string>(
            bundles.AsParallel().ToDictionary(bundle => bundle.Key, bundle => PackAssets(bundle.Key, bundle)),
            StringComparer.Ordinal
        )
        {
            [ASSET_FULL_PATH_MAP] = PackMap(FullPathMapAsset, bundled.ToDictionary(MapKeyOf, AssetPathOf)),
            [ASSET_BUNDLE_MAP] = PackMap(BundleMapAsset, bundled.ToDictionary(MapKeyOf, BundleOf)),
            [ManifestBundle] = PackMap(ManifestAsset, Dependencies(bundles)),
        };
        foreach (var (asset, hash, _) in downloads.Except(bundled))
            files.Add(asset.PlainFileName!, hash);

        var offered = files.Values.Distinct().ToDictionary(hash => hash);
        string list = string.Join('\n', files.Select(file => $"{file.Value},{file.Key},{SizeOf(file.Value)}"));
        offered[ResourceOffer.ListFileName] = StoreText(ResourceOffer.ListFileName, list);
        offered[ResourceOffer.VersionFileName] = StoreText(ResourceOffer.VersionFileName, $"{VersionOf(list)}");
        return offered;
    }

    static string MapKeyOf(BuiltAsset built) => MapKeyPrefix + built.Asset.Path;

    static string AssetPathOf(BuiltAsset built) => Bundle.AssetPathOf(built.Asset.Path, built.Asset.Extension);

    static string BundleOf(BuiltAsset built)
    {
        string group = built.Asset.Group ?? built.Asset.Path[..Math.Max(built.Asset.Path.LastIndexOf('/'), 0)];
        return $"assets_resources_{group.Replace('/', '_').ToLowerInvariant()}.bytes";
    }

    /// <summary>Follows the content, so that every machine gives the same assets the same positive version.</summary>
    static int VersionOf(string list) => Convert.ToInt32(Stamps.Of([list])[..7], 16) + 1;

    /// <summary>For each bundle that has any, all the bundles that it needs, directly or through others.</summary>
    static Dictionary<string, string[]> Dependencies(ILookup<string, BuiltAsset> bundles)
    {
        var bundleOfPath = bundles.SelectMany(bundle => bundle).ToDictionary(built => built.Asset.Path, BundleOf);
        Dictionary<string, string[]> dependencies = [];
        foreach (var bundle in bundles)
        {
            List<string> reached = [bundle.Key];
            for (int i = 0; i < reached.Count; i++)
            {
                var used = bundles[reached[i]].SelectMany(built => built.Asset.Uses).Where(bundleOfPath.ContainsKey);
                reached.AddRange(used.Select(path => bundleOfPath[path]).Except(reached).ToList());
            }
            if (reached is [_, _, ..])
                dependencies[bundle.Key] = [.. reached.Skip(1)];
        }
        return dependencies;
    }

    string PackAssets(string name, IEnumerable<BuiltAsset> members) =>
        Make(
            name,
            Stamps.Of([FormatStamp, .. members.Select(built => $"{AssetPathOf(built)} {built.Hash}")]),
            () => Decryption(Bundle.Pack(members.Select(built => (AssetPathOf(built), cache.Read(built.Hash)))))
        );

    /// <summary>A small bundle's hash changes with the format and the mask, and with no other change of code.</summary>
    static string FormatStamp { get; } = BundleData.Hash(Decryption(Bundle.Pack([("sample", [1])])));

    string PackMap<T>(string assetPath, Dictionary<string, T> map)
    {
        var bytes = Decryption(Bundle.Pack([(assetPath, BundleSerializer.Serialize(map))]));
        return Make(assetPath, BundleData.Hash(bytes), () => bytes);
    }

    string StoreText(string name, string text) => Make(name, Stamps.Of([text]), () => Encoding.UTF8.GetBytes(text));

    /// <summary>The hash of a file, which is made only if the last build had another recipe for it.</summary>
    string Make(string name, string recipe, Func<byte[]> make)
    {
        string key = $"{nameof(DownloadPacker)} {name}";
        var result =
            cache.Find(key, recipe)
            ?? new JobResult { Recipe = recipe, Assets = [new(new Asset(name), cache.Store(make()), new(name))] };
        cache.Keep(key, result);
        return result.Assets[0].Hash;
    }

    long SizeOf(string hash) => new FileInfo(cache.PathOf(hash)).Length;
}
