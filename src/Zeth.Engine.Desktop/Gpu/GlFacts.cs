/*
 * Gathers the driver's names, versions and limits into one GraphicsDevice. Read first makes sure
 * that the GL library loads, then queries it through Text and Integer, and ShaderLevelOf turns the
 * shading language version into a number.
 */
using System.Globalization;
using System.Runtime.InteropServices;

namespace Zeth.Engine.Desktop.Gpu;

/// <summary>Reads what the driver says of itself, from the window's current GL context.</summary>
static partial class GlFacts
{
    const string Library = "libGL.so.1";

    const int Vendor = 0x1F00;
    const int Renderer = 0x1F01;
    const int Version = 0x1F02;
    const int ShadingLanguageVersion = 0x8B8C;
    const int MaxTextureSize = 0x0D33;
    const int MaxDrawBuffers = 0x8824;

    /// <summary>Elsewhere than on Linux the GL library has another name, and only the interface is known.</summary>
    public static GraphicsDevice Read(bool drawsInSoftware)
    {
        // This check must come before any import is called, since a call into a library that
        // cannot be loaded throws.
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(Library, out _))
            return new("OpenGL", GraphicsDeviceType.OpenGLCore, "", "3.3", 0, 33, 0, 0);

        string renderer = Text(Renderer);
        return new(
            renderer.Length > 0 ? renderer
                : drawsInSoftware ? "OpenGL (software)"
                : "OpenGL",
            GraphicsDeviceType.OpenGLCore,
            Text(Vendor),
            Text(Version),
            MemorySize: 0,
            ShaderLevelOf(Text(ShadingLanguageVersion)),
            Integer(MaxTextureSize),
            Integer(MaxDrawBuffers)
        );
    }

    /// <summary>"3.30 Mesa" gives 33; an unreadable version gives 0.</summary>
    public static int ShaderLevelOf(string version)
    {
        // Only the first digit of the minor part counts: "4.60" splits into "4" and "60" and gives
        // 4 * 10 + 6 = 46. Empty text has no second part, so it gives 0.
        var number = version.Split(' ', 2)[0].Split('.');
        return
            number.Length >= 2
            && int.TryParse(number[0], CultureInfo.InvariantCulture, out int major)
            && int.TryParse(
                number[1].AsSpan(0, Math.Min(1, number[1].Length)),
                CultureInfo.InvariantCulture,
                out int minor
            )
            ? major * 10 + minor
            : 0;
    }

    /// <summary>
    /// The driver owns the string, so it is copied from a raw pointer and not freed; a null pointer
    /// becomes empty text.
    /// </summary>
    static string Text(int name) => Marshal.PtrToStringUTF8(glGetString(name)) ?? "";

    /// <summary>
    /// Only for names that yield a single number, as GL writes straight into this one int.
    /// </summary>
    static int Integer(int name)
    {
        glGetIntegerv(name, out int value);
        return value;
    }

    [LibraryImport(Library)]
    private static partial nint glGetString(int name);

    [LibraryImport(Library)]
    private static partial void glGetIntegerv(int name, out int value);
}
