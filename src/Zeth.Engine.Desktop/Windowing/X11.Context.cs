using System.Runtime.InteropServices;

namespace Zeth.Engine.Desktop.Windowing;

/// <summary>Hands the window's GL context from the thread that opened the window to the one that draws.</summary>
static unsafe partial class X11
{
    /// <summary>Lets go of the calling thread's context, to be taken up by another thread.</summary>
    public static GlContext ReleaseContext()
    {
        var current = new GlContext(glXGetCurrentDisplay(), glXGetCurrentDrawable(), glXGetCurrentContext());
        if (current.Context != 0)
            glXMakeCurrent(current.Display, 0, 0);
        return current;
    }

    /// <summary>Makes a released context the calling thread's.</summary>
    /// <exception cref="HostException">The driver would not hand the context over; nothing could be drawn.</exception>
    public static void TakeContext(GlContext released)
    {
        if (released.Context != 0 && glXMakeCurrent(released.Display, released.Drawable, released.Context) == 0)
            throw new HostException(NoGlMessage);
    }

    [LibraryImport(Glx)]
    private static partial nint glXGetCurrentDrawable();

    [LibraryImport(Glx)]
    private static partial nint glXGetCurrentContext();

    [LibraryImport(Glx)]
    private static partial int glXMakeCurrent(nint display, nint drawable, nint context);

    /// <summary>A GL context and the window that it draws to.</summary>
    public readonly record struct GlContext(nint Display, nint Drawable, nint Context);
}
