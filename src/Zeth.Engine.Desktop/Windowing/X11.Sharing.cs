using System.Runtime.InteropServices;

namespace Zeth.Engine.Desktop.Windowing;

/// <summary>A second GL context beside the window's, which sees its textures and can fill them from another thread.</summary>
static unsafe partial class X11
{
    const int FrameBufferConfigId = 0x8013;
    const int ScreenOfContext = 0x800C;
    const int ContextMajorVersion = 0x2091;
    const int ContextMinorVersion = 0x2092;
    const int ProfileMask = 0x9126;
    const int CoreProfile = 1;

    /// <summary>
    /// Makes a context that shares the objects of <paramref name="window"/>'s and makes it the calling thread's, with
    /// no window to draw to. None when the driver will not make one.
    /// </summary>
    public static GlContext? ShareContext(GlContext window)
    {
        if (window.Context == 0)
            return null;
        var display = window.Display;
        // A refusal is told as an error of the display, which would otherwise end the process.
        nint handler = XSetErrorHandler((nint)(delegate* unmanaged<nint, nint, int>)&IgnoreError);
        try
        {
            int id = 0,
                screen = 0;
            if (
                glXQueryContext(display, window.Context, FrameBufferConfigId, &id) != 0
                || glXQueryContext(display, window.Context, ScreenOfContext, &screen) != 0
            )
                return null;
            nint* configs = glXChooseFBConfig(display, screen, [FrameBufferConfigId, id, 0], out int count);
            if (configs is null)
                return null;
            nint context;
            try
            {
                var create = (delegate* unmanaged<nint, nint, nint, int, int*, nint>)glXGetProcAddressARB(
                    "glXCreateContextAttribsARB"
                );
                int* wishes = stackalloc[] {
                    ContextMajorVersion,
                    3,
                    ContextMinorVersion,
                    3,
                    ProfileMask,
                    CoreProfile,
                    0,
                };
                context = create is null || count == 0 ? 0 : create(display, configs[0], window.Context, 1, wishes);
            }
            finally
            {
                XFree(configs);
            }
            if (context == 0)
                return null;
            if (glXMakeContextCurrent(display, 0, 0, context) == 0)
            {
                glXDestroyContext(display, context);
                return null;
            }
            return new GlContext(display, 0, context);
        }
        finally
        {
            XSync(display, discard: 0);
            XSetErrorHandler(handler);
        }
    }

    /// <summary>Lets go of a context made by <see cref="ShareContext"/> and frees it; what it made stays.</summary>
    public static void DropContext(GlContext shared)
    {
        glXMakeContextCurrent(shared.Display, 0, 0, 0);
        glXDestroyContext(shared.Display, shared.Context);
    }

    [LibraryImport(Glx)]
    private static partial int glXQueryContext(nint display, nint context, int attribute, int* value);
}
