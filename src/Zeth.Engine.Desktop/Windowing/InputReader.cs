/*
 * Polls the devices and queues what changed as engine events. Poll first replays button events
 * still waiting on Linux, then lets the window take in the system's events, and finally compares
 * Raylib's state with the pointer and isDown fields, so that only differences are queued. Keys and
 * characters come last, from Raylib's own queues.
 */
using Raylib_cs;

namespace Zeth.Engine.Desktop.Windowing;

/// <summary>Turns what mouse and keys have done since the last poll into the engine's input events.</summary>
sealed class InputReader(Window window)
{
    static readonly (KeyboardKey Source, Key Key)[] keys =
    [
        (KeyboardKey.Escape, Key.Escape),
        (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Backspace, Key.Backspace),
        (KeyboardKey.Delete, Key.Delete),
        (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right),
        (KeyboardKey.Home, Key.Home),
        (KeyboardKey.End, Key.End),
    ];

    static readonly KeyboardKey[] commandKeys = OperatingSystem.IsMacOS()
        ? [KeyboardKey.LeftSuper, KeyboardKey.RightSuper]
        : [KeyboardKey.LeftControl, KeyboardKey.RightControl];

    Vector2 pointer;
    bool isDown;

    public void Poll()
    {
        // Read before the window polls, so a command key that was held until now still counts for
        // a V pressed just before its release.
        bool commandHeld = Raylib.IsKeyDown(commandKeys[0]) || Raylib.IsKeyDown(commandKeys[1]);
        // Has to run before the window's poll, which takes the waiting events. Its result keeps
        // the same wheel notches from being queued a second time below.
        bool wheelRead = OperatingSystem.IsLinux() && ReadWaitingButtons();
        window.Poll();

        MoveTo(Raylib.GetMousePosition());
        SetButton(Raylib.IsMouseButtonDown(MouseButton.Left));
        if (!wheelRead && Raylib.GetMouseWheelMoveV().Y is var notches and not 0)
            InputQueue.Wheel(pointer, notches);

        ReadKeys(commandHeld);
        while (TypeNextCharacter()) { }
    }

    // Raylib keeps only a button's last state, so a whole click during one slow frame would be lost.
    bool ReadWaitingButtons()
    {
        bool wheelRead = false;
        foreach (var waiting in X11.PeekButtons())
        {
            // Moving first makes the press, release or wheel event land where the pointer was at
            // that time.
            MoveTo(new(waiting.X, waiting.Y));
            if (waiting.Button == X11.LeftButton)
                SetButton(waiting.IsPress);
            else if (waiting is { Button: X11.WheelUp or X11.WheelDown, IsPress: true })
            {
                InputQueue.Wheel(pointer, waiting.Button == X11.WheelUp ? 1 : -1);
                wheelRead = true;
            }
        }
        return wheelRead;
    }

    void MoveTo(Vector2 mouse)
    {
        // Compared in screen coordinates, so a resized window can also cause a move while the
        // mouse rests.
        var position = window.ToScreen(mouse);
        if (position != pointer)
            InputQueue.PointerMove(pointer = position);
    }

    /// <summary>
    /// Queues an event only when the state flips. After a replayed press and release, Raylib's
    /// final "up" matches isDown and adds nothing.
    /// </summary>
    void SetButton(bool down)
    {
        if (down && !isDown)
            InputQueue.PointerDown(pointer);
        else if (isDown && !down)
            InputQueue.PointerUp(pointer);
        isDown = down;
    }

    static bool TypeNextCharacter()
    {
        int character = Raylib.GetCharPressed();
        // Zero means the queue is empty. A code point above U+FFFF becomes a string of two chars.
        if (character != 0)
            InputQueue.Type(char.ConvertFromUtf32(character));
        return character != 0;
    }

    static void ReadKeys(bool commandHeld)
    {
        while ((KeyboardKey)Raylib.GetKeyPressed() is var pressed and not KeyboardKey.Null)
        {
            // Keys come in the order they were pressed, so a command key struck during this poll
            // affects only the keys after it.
            commandHeld |= pressed == commandKeys[0] || pressed == commandKeys[1];
            if (pressed == KeyboardKey.V && commandHeld)
                InputQueue.Paste();
            // Characters wait in a queue of their own; taking each with its key keeps them in order with the edits.
            else if (pressed <= KeyboardKey.Grave && !commandHeld)
                TypeNextCharacter();
            foreach (var (source, key) in keys)
            {
                if (source == pressed)
                    InputQueue.Press(key);
            }
        }
        foreach (var (source, key) in keys)
        {
            // Held keys repeat, except Escape and both Enter keys, which act once for each press.
            if (key is not (Key.Escape or Key.Enter) && Raylib.IsKeyPressedRepeat(source))
                InputQueue.Press(key);
        }
    }
}
