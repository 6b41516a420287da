/*
 * Checks the download offer by building small notes and reading the output back. One test installs
 * the offer in the local resource folder and loads it through the game's own store; the other
 * compares version numbers across rebuilds. Each test gets its own TestBuild, disposed with the
 * test class.
 */
using Zeth.Game.Core.Bundles;
using Zeth.Game.Core.Loading;
using Zeth.Game.Core.Storage;
using Zeth.Testing;
using static Zeth.Game.Core.Bundles.AssetBundleResourcesUtil;

namespace Zeth.AssetBuilder.Tests.Bundles;

public sealed class DownloadPackerTests : HostedTest
{
    readonly TestBuild build = new(new NoteStep());

    public override void Dispose()
    {
        build.Dispose();
        base.Dispose();
    }

    [Fact]
    public void The_store_loads_what_the_list_offers()
    {
        build.Write("notes/A/first.yaml", "{ text: one, uses: [B/second] }");
        build.Write("notes/B/second.yaml", "{ text: two, uses: [C/third, A/first] }");
        build.Write("notes/C/third.yaml", "{ text: three, delivery: both }");
        build.Write("notes/C/inside.yaml", "{ text: four, delivery: builtin }");
        build.Write("notes/Sound/tune.yaml", "{ text: la, plain: tune.cues.bytes }");
        Assert.Empty(build.Run());
        InstallOffer();
        Init();

        Assert.Equal("one", ResourcesUtil.LoadCsv("A/first"));
        // The manifest has opened the bundle two steps away, so its file is no longer needed.
        File.Delete(Path.Combine(FileUtil.ZethResoucesPath, Sha1List["assets_resources_c.bytes"]));
        Assert.Equal("three", ResourcesUtil.LoadCsv("C/third"));
        // A note with built-in delivery must stay out of the download, though it shares a folder
        // with one that is delivered both ways.
        Assert.Null(ResourcesUtil.Find<DataAsset>("C/inside"));
        Assert.Equal("la"u8, Read(Sha1List["tune.cues.bytes"]));
    }

    [Fact]
    public void The_version_follows_the_downloaded_content_alone()
    {
        int first = VersionWith("text: one");
        Assert.True(first > 0);
        Assert.NotEqual(first, VersionWith("text: two"));

        // Without the cache the note is built anew, so an equal number must come from equal
        // content. The added built-in note must not change it either.
        Directory.Delete(build.Folders.Cache, recursive: true);
        build.Write("notes/inside.yaml", "delivery: builtin");
        Assert.Equal(first, VersionWith("text: one"));

        int VersionWith(string note)
        {
            build.Write("notes/a.yaml", note);
            Assert.Empty(build.Run());
            return int.Parse(File.ReadAllText(Offered(ResourceOffer.VersionFileName)));
        }
    }

    string Offered(string name) => Path.Combine(build.Folders.Output, "download", name);

    /// <summary>
    /// Does a download's work by hand: a file is offered under its content hash but stored under
    /// the hash of its name. The list must not end in a newline, since an empty line has no second
    /// field to read.
    /// </summary>
    void InstallOffer()
    {
        Directory.CreateDirectory(FileUtil.ZethResoucesPath);
        Dictionary<string, BundleData> stored = [];
        foreach (
            string[] line in File.ReadAllText(Offered(ResourceOffer.ListFileName)).Split('\n').Select(l => l.Split(','))
        )
        {
            var file = stored[line[1]] = BundleData.Of(line[0], line[1], 1, long.Parse(line[2]));
            var bytes = File.ReadAllBytes(Offered(file.FileHashValue));
            Assert.Equal((file.FileHashValue, file.fileSize), (BundleData.Hash(bytes), bytes.LongLength));
            File.WriteAllBytes(Path.Combine(FileUtil.ZethResoucesPath, file.FileNameHashValue), bytes);
        }
        File.WriteAllBytes(LocalDicPath, BundleSerializer.Serialize(stored));
    }
}
