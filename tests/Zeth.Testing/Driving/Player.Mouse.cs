using System.Globalization;

namespace Zeth.Testing.Driving;

// The real pointer of the display, moved by xdotool between the game's frames, so that every event takes the road
// that a player's mouse takes: X server, window, input reader, hit test. Holds and moves are timed in game frames,
// since a stepped clock runs faster than the wall's.
public partial class Player
{
    /// <summary>Clicks the control with this caption or name with the real mouse, once it is in reach.</summary>
    public void Click(string captionOrName) => ClickAt(Reach(() => Matching(captionOrName), $"\"{captionOrName}\""));

    public void Click(Widget widget) => ClickAt(Reach(() => [widget], widget.Path));

    /// <summary>Clicks a point of the screen with the real mouse.</summary>
    public void ClickAt(Vector2 point, float hold = 0.07f)
    {
        PressMouse(point);
        Wait(hold);
        ReleaseMouse();
    }

    /// <summary>Presses the real mouse at one point, moves it to another in <paramref name="seconds"/> and lets go
    /// after resting there for <paramref name="hold"/> seconds.</summary>
    public void DragWithMouse(Vector2 from, Vector2 to, float seconds = 0.3f, float hold = 0)
    {
        PressMouse(from);
        MoveMouse(from, to, seconds);
        Wait(hold);
        ReleaseMouse();
    }

    /// <summary>Moves the real mouse to a point and holds its button down there.</summary>
    public void PressMouse(Vector2 point)
    {
        Mouse($"{MoveTo(point)} mousedown 1");
        Step();
    }

    /// <summary>Moves the real mouse a step a frame, its button as it is.</summary>
    public void MoveMouse(Vector2 from, Vector2 to, float seconds)
    {
        int moves = Math.Max(1, Scalar.RoundToInt(seconds * Clock.FramesPerSecond));
        for (int move = 1; move <= moves; move++)
        {
            Mouse(MoveTo(from.LerpTo(to, (float)move / moves)));
            Step();
        }
    }

    public void ReleaseMouse()
    {
        Mouse("mouseup 1");
        Wait(PauseAfterTap);
    }

    /// <summary>Runs xdotool on the window, and waits until the window has its events.</summary>
    void Mouse(string commands)
    {
        VirtualDisplay.Drive(WindowTitle, $"{commands} sleep 0.01");
        Step();
    }

    /// <summary>Screen points count up from the bottom left; the window's pixels count down from its top left.</summary>
    static string MoveTo(Vector2 point)
    {
        var window = Screen.Size * Screen.Density;
        var pixel = (point - Screen.Size / 2) * Screen.Density;
        int x = (int)MathF.Round(window.X / 2 + pixel.X);
        int y = (int)MathF.Round(window.Y / 2 - pixel.Y);
        return string.Create(CultureInfo.InvariantCulture, $"mousemove --window %1 {x} {y}");
    }
}
