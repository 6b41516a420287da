/*
 * Checks the download of asset files against a scripted server. Run starts a downloader and
 * answers its request for the list; the test then answers the file requests by hand, or lets Serve
 * do so until the end callback sets hasEnded. Results are read back through Stored, the saved
 * version and the message on screen. The size text of the check dialog is tested here too, without
 * a server.
 */
using System.Text;
using Zeth.Game.AppServer.Device;
using Zeth.Game.AppServer.Environment;
using Zeth.Game.Boot.Download;
using Zeth.Game.Core.Bundles;
using Zeth.Game.Core.Storage;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Tests.AppServer;
using Zeth.Game.Toolkit.Dialogs;

namespace Zeth.Game.Tests.Boot.Download;

public class BytesFileDownloaderTests : RequestTest
{
    /// <summary>
    /// Has the form of a hash, for lists whose file is not served, so no content has to match it.
    /// </summary>
    const string SomeHash = "0123456789012345678901234567890123456789";

    bool hasEnded;

    public BytesFileDownloaderTests()
    {
        DialogManager.CreateLayer();
        FileUtil.InitDirectory();
        (EnvironmentData.resource_server_url, EnvironmentData.resource_download_file_name) = (Server.Address, "list");
    }

    [Fact]
    public void Equal_contents_are_fetched_once_and_no_name_becomes_a_path()
    {
        // The byte order mark stands before the first hash and must not be read as part of it.
        Run(7, "\uFEFF" + Line("a", "same") + Line("../../escape", "same"));

        Assert.Equal(["same"], Serve(["same"]));
        Assert.Equal(("same", "same", "7"), (Stored("a"), Stored("../../escape"), ClientSaveDataManager.ResVer));
        Assert.Equal(3, Directory.GetFiles(FileUtil.ZethResoucesPath).Length);
    }

    [Fact]
    public void A_later_version_fetches_only_what_has_changed_or_been_damaged()
    {
        string[] contents = ["kept", "old", "new", "rots"];
        Run(1, Line("a", "kept") + Line("b", "old") + Line("c", "rots"));
        Serve(contents);
        // The damage keeps the length of four bytes, so comparing sizes alone would miss it.
        File.WriteAllText(Path.Combine(FileUtil.ZethResoucesPath, AssetBundleResourcesUtil.Sha1List["c"]), "rot!");

        Run(2, Line("a", "kept") + Line("b", "new") + Line("c", "rots"));

        Assert.Equal(["new", "rots"], Serve(contents).Order());
        Assert.Equal(("new", "rots", "2"), (Stored("b"), Stored("c"), ClientSaveDataManager.ResVer));
    }

    [Fact]
    public void One_file_served_twice_does_not_pass_for_the_other()
    {
        Run(7, Line("a", "one") + Line("b", "two"));
        NextRequest().Send("one"u8.ToArray());
        // One of the two requests asked for "two": its answer has the right length, three bytes,
        // but the wrong hash.
        NextRequest().Send("one"u8.ToArray());
        AwaitMessage(BuildInTextId.B_IN_ERR_MSG_FILE_SAVE_FAILD);

        Press(BuildInTextId.B_IN_TEXT_RETRY);

        Assert.Equal(["two"], Serve(["one", "two"]));
    }

    [Fact]
    public void Five_files_are_asked_for_at_once_and_a_failure_waits_for_the_others()
    {
        string[] contents = [.. Enumerable.Range(0, 8).Select(i => $"file {i}")];
        Run(7, string.Concat(contents.Select(content => Line(content, content))));
        var asked = Enumerable.Range(0, BytesFileDownloader.MAX_REQUEST_NUM).Select(_ => NextRequest()).ToArray();

        // Announces 100 bytes and sends seven before the abort, so the client meets a broken
        // transfer.
        asked[0].Response.ContentLength64 = 100;
        asked[0].Response.OutputStream.Write("cut off"u8);
        asked[0].Response.Abort();
        StepUntil(() => Errors.Warnings.Any(warning => warning.StartsWith("Download Error!")));
        // Four requests are still open here; the failure must neither show a dialog yet nor let a
        // sixth request start.
        Assert.Null(Message);
        Assert.Empty(Server.Pending);
        foreach (var exchange in asked[1..])
            Answer(exchange, contents);
        AwaitMessage(BuildInTextId.B_IN_ERR_MSG_COMMUNICATE_FAILD);

        Press(BuildInTextId.B_IN_TEXT_RETRY);
        // Four of the eight files arrived in the first round; the failed one and the three not yet
        // asked for remain.
        Assert.Equal(4, Serve(contents).Count);
    }

    /// <summary>
    /// In order: a blank line, a missing size, a size that is no number, a negative size, and a
    /// path where the hash belongs.
    /// </summary>
    [Theory]
    [InlineData($"{SomeHash},a,1\n\n")]
    [InlineData($"{SomeHash},a\n")]
    [InlineData($"{SomeHash},a,many\n")]
    [InlineData($"{SomeHash},a,-5\n")]
    [InlineData("../api/tool/signup,a,1\n")]
    public void An_unreadable_list_offers_no_retry(string list)
    {
        Run(7, list);

        AwaitMessage(BuildInTextId.B_IN_ERR_MSG_FAILD_TO_READ_FILE);
        Assert.Single(Scenes.FindAll<Button>());
    }

    /// <summary>
    /// Room for exactly 5,000,000 bytes is still too little and is told as 1 MB. A shortage of
    /// 3,670,016 bytes is 3.5 times 1,048,576 and is told as 3.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(3_670_016, 3)]
    public void Too_little_room_is_reported_in_whole_megabytes(long shortage, int reported)
    {
        Host.DiskSpaceLimit = 5_000_000 - shortage;
        Run(7, $"{SomeHash},a,5000000");

        StepUntil(() => Message is not null);
        Assert.Contains($"\n{reported}MB", Message);
    }

    [Fact]
    public void The_size_asked_before_a_download_counts_only_what_the_device_lacks_and_stores_nothing()
    {
        Run(1, Line("a", "kept") + Line("b", "old"));
        Serve(["kept", "old"]);
        // Null is a possible result, so -1 marks that the callback has not run yet.
        long? told = -1;
        var downloader = new BytesFileDownloader();
        downloader.Measure(2, size => told = size);
        NextRequest().Send(Encoding.UTF8.GetBytes(Line("a", "kept") + Line("b", "newer") + Line("c", "added")));
        StepUntil(() => told != -1);

        Assert.Equal("newer".Length + "added".Length, told);
        Assert.Equal(("old", "1"), (Stored("b"), ClientSaveDataManager.ResVer));

        // A list that cannot be had gives no size, and no dialog: the download itself will tell.
        told = -1;
        downloader.Measure(2, size => told = size);
        NextRequest().Send([], status: 500);
        StepUntil(() => told != -1);
        Assert.Null(told);
        Assert.Null(Message);
    }

    /// <summary>
    /// Kilobytes are rounded up to whole ones: 1,536 bytes are 1.5 KB and read as 2. From 1,048,576
    /// bytes on, megabytes are shown with one decimal.
    /// </summary>
    [Theory]
    [InlineData(1, "1 KB")]
    [InlineData(1_536, "2 KB")]
    [InlineData(1_048_576, "1.0 MB")]
    [InlineData(48_758_784, "46.5 MB")]
    public void A_download_size_reads_in_kilobytes_or_megabytes(long bytes, string shown) =>
        Assert.Equal(shown, AssetDownloadCheckDialog.Amount(bytes));

    static string HashOf(string content) => BundleData.Hash(Encoding.UTF8.GetBytes(content));

    /// <summary>
    /// The size is a count of characters, which equals the count of UTF-8 bytes only while the test
    /// contents stay plain ASCII.
    /// </summary>
    static string Line(string name, string content) => $"{HashOf(content)},{name},{content.Length}\r\n";

    static string Stored(string name) =>
        Encoding.UTF8.GetString(
            AssetBundleResourcesUtil.Read(AssetBundleResourcesUtil.ReadLocalDic()![name].FileNameHashValue)
        );

    /// <summary>
    /// A file is requested by its hash, so the content is found by hashing the candidates. Single
    /// throws if none matches or if the same text is listed twice.
    /// </summary>
    static string Answer(ScriptedServer.Exchange exchange, string[] contents)
    {
        string content = contents.Single(content => HashOf(content) == exchange.Path);
        exchange.Send(Encoding.UTF8.GetBytes(content));
        return content;
    }

    void Run(int version, string list)
    {
        // Cleared before the start, because a second Run in a test would otherwise let Serve stop
        // at the end of the first.
        hasEnded = false;
        var downloader = new BytesFileDownloader();
        downloader.eventCallbackDownloadAssetBundleEnd += () => hasEnded = true;
        downloader.Run(version);
        NextRequest().Send(Encoding.UTF8.GetBytes(list));
    }

    /// <summary>Answers truthfully until the download ends, and gives what was asked for.</summary>
    List<string> Serve(string[] contents)
    {
        List<string> served = [];
        StepUntil(() =>
        {
            while (Server.Pending.TryDequeue(out var exchange))
                served.Add(Answer(exchange, contents));
            return hasEnded;
        });
        return served;
    }

    /// <summary>
    /// Also checks that the version still reads "0", so it suits only tests in which no download
    /// has finished before.
    /// </summary>
    void AwaitMessage(string textId)
    {
        StepUntil(() => Message is not null);
        Assert.Equal((BuildInTextId.GetMessageText(textId), "0"), (Message, ClientSaveDataManager.ResVer));
    }
}
