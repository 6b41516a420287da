using System.Runtime.InteropServices;

namespace Zeth.Engine.Desktop.Gpu;

/// <summary>
/// Two tables of the same size as one texture on the card, so that a shader reads both in one look-up: the red and
/// green of the first in its red and green, those of the second in its blue and alpha.
/// </summary>
sealed unsafe class GpuTablePair : IDisposable
{
    Texture? first;
    int firstVersion,
        secondVersion;
    uint[] pixels = [];

    public uint Id { get; private set; }

    /// <exception cref="ArgumentException">The tables are not of one size.</exception>
    public GpuTablePair UpToDateWith(Texture first, Texture second)
    {
        if (first.Width != second.Width || first.Height != second.Height)
            throw new ArgumentException("Tables read together are of one size.", nameof(first));
        if (Id != 0 && first == this.first && first.Version == firstVersion && second.Version == secondVersion)
            return this;
        (this.first, firstVersion, secondVersion) = (first, first.Version, second.Version);
        var (width, height) = (second.Width, second.Height);
        if (Id == 0 || pixels.Length != width * height)
        {
            Dispose();
            pixels = new uint[width * height];
            Id = Rlgl.LoadTexture(null, width, height, Gl.Rgba, 1);
            Gl.SetSampling(Id, second.Repeats);
        }
        var one = MemoryMarshal.Cast<byte, ushort>(first.Pixels);
        var other = MemoryMarshal.Cast<byte, ushort>(second.Pixels);
        // Each pixel's red and green are its first two bytes.
        for (int i = 0; i < pixels.Length; i++)
            pixels[i] = one[2 * i] | (uint)other[2 * i] << 16;
        FrameTrace.Note(FrameTrace.Work.TexturesUploaded);
        Gl.UploadRect(Id, 0, 0, 0, width, height, pixels);
        return this;
    }

    public void Dispose()
    {
        if (Id != 0)
            Rlgl.UnloadTexture(Id);
        Id = 0;
    }
}
