/*
 * Hands a temporary folder to the host as its resource folder, which tests fill through BuildIn.
 */
using SkiaSharp;

namespace Zeth.Testing;

/// <summary>A hosted test that writes the built-in resources itself.</summary>
public abstract class ResourceTest : HostedTest
{
    readonly TemporaryFolder resources;

    /// <summary>
    /// The base constructor needs the path before this class's constructor body runs, so the folder
    /// is made here and passed through the private constructor.
    /// </summary>
    protected ResourceTest()
        : this(new TemporaryFolder()) { }

    ResourceTest(TemporaryFolder resources)
        : base(resources.Path) => this.resources = resources;

    public override void Dispose()
    {
        // Goes first, since the base throws on unclaimed errors.
        resources.Dispose();
        base.Dispose();
    }

    /// <param name="file">A logical path with its extension.</param>
    protected void BuildIn(string file, ReadOnlySpan<byte> bytes)
    {
        // WriteAllBytes does not create missing folders.
        Directory.CreateDirectory(Path.GetDirectoryName(resources[file])!);
        File.WriteAllBytes(resources[file], bytes);
    }

    protected static byte[] SmallPicture()
    {
        using var pixels = new SKBitmap(2, 1);
        pixels.Erase(new SKColor(255, 0, 0, 128));
        return PictureFile.Write(pixels, new Edges(1, 0, 0, 0), unitsPerPixel: 2);
    }
}
