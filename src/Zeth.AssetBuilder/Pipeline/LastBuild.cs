/*
 * Decides whether a build can be skipped by comparing the bytes of the cache's last-build file
 * with hashes of the program, the asset listing and the output listing. The constructor opens that
 * file exclusively and sets IsCurrent, Record is for after a successful build, and Dispose lets a
 * waiting build in.
 */
using System.Text;

namespace Zeth.AssetBuilder.Pipeline;

/// <summary>Tells at a glance whether anything changed since the last good build, and keeps other builds out meanwhile.</summary>
sealed class LastBuild : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(10);
    static readonly TimeSpan RetryPause = TimeSpan.FromMilliseconds(100);

    readonly BuildFolders folders;
    readonly FileStream record;
    readonly string inputs;

    public LastBuild(BuildFolders folders)
    {
        this.folders = folders;
        record = OpenAlone(Path.Combine(Directory.CreateDirectory(folders.Cache).FullName, "last-build"));
        // Taken once, before the build, so an asset edited while it runs makes the next run build
        // again.
        inputs = Stamps.Program + Stamps.OfListing(folders.Assets);

        var recorded = new byte[record.Length];
        record.ReadExactly(recorded);
        IsCurrent = recorded.SequenceEqual(State());
    }

    public bool IsCurrent { get; }

    public void Record()
    {
        // Cutting the length to zero also moves the position, left at the end by the constructor's
        // read, back to the start.
        record.SetLength(0);
        record.Write(State());
    }

    public void Dispose() => record.Dispose();

    byte[] State() => Encoding.UTF8.GetBytes(inputs + Stamps.OfListing(folders.Output));

    static FileStream OpenAlone(string path)
    {
        // Retries only while the file exists; after ten minutes of pauses the IOException reaches
        // the caller.
        for (var waited = TimeSpan.Zero; ; waited += RetryPause)
        {
            try
            {
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException) when (File.Exists(path) && waited < Patience)
            {
                Thread.Sleep(RetryPause);
            }
        }
    }
}
