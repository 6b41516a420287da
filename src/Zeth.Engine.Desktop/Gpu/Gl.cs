using System.Runtime.InteropServices;
using Raylib_cs;

namespace Zeth.Engine.Desktop.Gpu;

/// <summary>GL's switches, in the engine's terms.</summary>
static partial class Gl
{
    public const PixelFormat Rgba = PixelFormat.UncompressedR8G8B8A8;

    const int MagnifyFilter = 0x2800;
    const int MinifyFilter = 0x2801;
    const int WrapAcross = 0x2802;
    const int WrapDown = 0x2803;
    const int Linear = 0x2601;
    const int LinearFromNearestLevel = 0x2701;
    const int Repeat = 0x2901;
    const int ClampToEdge = 0x812F;
    const int CullFront = 0;
    const int CullBack = 1;
    const int NearerOrEqual = 0x0203;
    const int Texture2D = 0x0DE1;
    const int MaxLevel = 0x813D;
    const int Rgba8 = 0x8058;
    const int RgbaOrder = 0x1908;
    const int UnsignedByte = 0x1401;
    const int Farther = 0x0204;
    const int Triangles = 0x0004;
    const int UnsignedShort = 0x1403;

    /// <summary>How many runs one call of <see cref="DrawRuns"/> hands the driver at a time.</summary>
    const int RunsAtOnce = 64;

    public static void SetSampling(uint texture, bool repeats = false, bool hasLevels = false)
    {
        Rlgl.TextureParameters(texture, MagnifyFilter, Linear);
        Rlgl.TextureParameters(texture, MinifyFilter, hasLevels ? LinearFromNearestLevel : Linear);
        Rlgl.TextureParameters(texture, WrapAcross, repeats ? Repeat : ClampToEdge);
        Rlgl.TextureParameters(texture, WrapDown, repeats ? Repeat : ClampToEdge);
    }

    public static void Bind(uint texture, int slot = 0)
    {
        Rlgl.ActiveTextureSlot(slot);
        Rlgl.EnableTexture(texture);
    }

    /// <summary>All colours on the card are multiplied by their alpha, so one formula both covers and adds.</summary>
    public static void SetBlending(bool on)
    {
        if (on)
            Rlgl.EnableColorBlend();
        else
            Rlgl.DisableColorBlend();
    }

    public static void SetDepth(bool test, bool write = false)
    {
        if (test)
            Rlgl.EnableDepthTest();
        else
            Rlgl.DisableDepthTest();
        if (write)
            Rlgl.EnableDepthMask();
        else
            Rlgl.DisableDepthMask();
    }

    /// <param name="outside">
    /// Whether to keep the outer or the inner faces; none for both. Clockwise faces count as GL's front because a
    /// <see cref="FrameBuffer"/> is drawn upside down.
    /// </param>
    public static void SetFaces(bool? outside)
    {
        if (outside is null)
        {
            Rlgl.DisableBackfaceCulling();
            return;
        }
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(outside.Value ? CullBack : CullFront);
    }

    /// <summary>Whether the depth test passes what lies behind what is drawn, rather than what lies in front.</summary>
    public static void SetDepthPassesBehind(bool behind) => glDepthFunc(behind ? Farther : NearerOrEqual);

    public static void SetColorWrites(bool on) => Rlgl.ColorMask(on, on, on, on);

    /// <summary>Clears colour and depth of the whole buffer that is in use.</summary>
    public static void Clear(Maths.Color color)
    {
        uint packed = (color * new Maths.Color(color.A, color.A, color.A)).Pack();
        Rlgl.EnableDepthMask();
        Rlgl.ClearColor((byte)packed, (byte)(packed >> 8), (byte)(packed >> 16), (byte)(packed >> 24));
        Rlgl.ClearScreenBuffers();
    }

    /// <summary>
    /// A texture with its first level and <paramref name="smallerLevels"/> more, each half the last, left undefined.
    /// Its storage is taken once: a level added to a texture of one level makes the driver take all of it again.
    /// </summary>
    public static unsafe uint CreateWithLevels(int width, int height, int smallerLevels)
    {
        uint texture;
        glGenTextures(1, &texture);
        Rlgl.EnableTexture(texture);
        glTexStorage2D(Texture2D, smallerLevels + 1, Rgba8, width, height);
        glTexParameteri(Texture2D, MaxLevel, smallerLevels);
        return texture;
    }

    /// <summary>Replaces a rectangle of one level of a texture.</summary>
    public static unsafe void UploadRect(
        uint texture,
        int level,
        int left,
        int top,
        int width,
        int rows,
        ReadOnlySpan<uint> pixels
    )
    {
        Rlgl.EnableTexture(texture);
        fixed (uint* first = pixels)
            glTexSubImage2D(Texture2D, level, left, top, width, rows, RgbaOrder, UnsignedByte, (nint)first);
    }

    /// <summary>Draws runs of the triangles of the vertex array that is bound, in one call for up to 64 of them.</summary>
    /// <param name="indexed">Whether the array has 16-bit indices, which the corners then count.</param>
    public static unsafe void DrawRuns(bool indexed, ReadOnlySpan<int> firstCorners, ReadOnlySpan<int> cornerCounts)
    {
        Span<nint> offsets = stackalloc nint[RunsAtOnce];
        for (int done = 0; done < firstCorners.Length; done += RunsAtOnce)
        {
            var firsts = firstCorners[done..];
            var counts = cornerCounts[done..];
            int runs = Math.Min(firsts.Length, RunsAtOnce);
            fixed (int* first = firsts)
            fixed (int* count = counts)
            fixed (nint* offset = offsets)
            {
                if (!indexed)
                {
                    glMultiDrawArrays(Triangles, first, count, runs);
                    continue;
                }
                for (int i = 0; i < runs; i++)
                    offsets[i] = firsts[i] * sizeof(ushort);
                glMultiDrawElements(Triangles, count, UnsignedShort, offset, runs);
            }
        }
    }

    [LibraryImport("libGL.so.1")]
    private static unsafe partial void glMultiDrawArrays(int mode, int* firsts, int* counts, int drawCount);

    [LibraryImport("libGL.so.1")]
    private static unsafe partial void glMultiDrawElements(
        int mode,
        int* counts,
        int type,
        nint* offsets,
        int drawCount
    );

    /// <summary>Waits until the driver has done all that was asked of it, for another context to see the results.</summary>
    public static void Finish() => glFinish();

    [LibraryImport("libGL.so.1")]
    private static partial void glFinish();

    [LibraryImport("libGL.so.1")]
    private static partial void glDepthFunc(int function);

    [LibraryImport("libGL.so.1")]
    private static unsafe partial void glGenTextures(int count, uint* textures);

    [LibraryImport("libGL.so.1")]
    private static partial void glTexStorage2D(int target, int levels, int internalFormat, int width, int height);

    [LibraryImport("libGL.so.1")]
    private static partial void glTexSubImage2D(
        int target,
        int level,
        int x,
        int y,
        int width,
        int height,
        int format,
        int type,
        nint pixels
    );

    [LibraryImport("libGL.so.1")]
    private static partial void glTexParameteri(int target, int name, int value);
}
