/*
 * Reads the mouse button events waiting in the X11 queue without taking any out. PeekButtons has
 * Xlib offer each queued event to NoteAndDecline, which copies the button events into the shared
 * list behind the returned span. It uses the calling thread's current GL display, so a thread with
 * no current context gets an empty span.
 */
using System.Runtime.InteropServices;

namespace Zeth.Engine.Desktop.Windowing;

static unsafe partial class X11
{
    public const int LeftButton = 1;
    public const int WheelUp = 4;
    public const int WheelDown = 5;

    /// <summary>
    /// Compared with Type, not with Button: a wheel-up press holds 4 in both.
    /// </summary>
    const int ButtonPress = 4;
    const int ButtonRelease = 5;

    static readonly List<ButtonEvent> peeked = [];

    /// <summary>The window's waiting button events, which stay in its queue. Valid until the next call.</summary>
    public static ReadOnlySpan<ButtonEvent> PeekButtons()
    {
        peeked.Clear();
        if (glXGetCurrentDisplay() is var display and not 0)
            XCheckIfEvent(display, out _, &NoteAndDecline, 0);
        return CollectionsMarshal.AsSpan(peeked);
    }

    [UnmanagedCallersOnly]
    static int NoteAndDecline(nint display, ButtonEvent* waiting, nint argument)
    {
        if (waiting->Type is ButtonPress or ButtonRelease)
            peeked.Add(*waiting);
        // Zero declines the event, so Xlib keeps it queued and goes on to the next.
        return 0;
    }

    [LibraryImport(Glx)]
    private static partial nint glXGetCurrentDisplay();

    [LibraryImport(Xlib)]
    private static partial void XCheckIfEvent(
        nint display,
        out ButtonEvent found,
        delegate* unmanaged<nint, ButtonEvent*, nint, int> accept,
        nint argument
    );

    /// <summary>The fields of an event that matter here, as a 64-bit system lays them out.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    public struct ButtonEvent
    {
        [FieldOffset(0)]
        public int Type;

        [FieldOffset(64)]
        public int X;

        [FieldOffset(68)]
        public int Y;

        [FieldOffset(84)]
        public int Button;

        public readonly bool IsPress => Type == ButtonPress;
    }
}
