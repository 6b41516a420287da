namespace Zeth.Engine.Animation;

public sealed partial class ClipPlayer
{
    const float Tolerance = (float)Clock.Tolerance;

    readonly Dictionary<string, Action<float>> listeners = [];

    /// <summary>No time has passed since the clip began, so an event right at this time is still due.</summary>
    bool isAtStart;

    /// <summary>Calls <paramref name="listener"/> at each event of this name that a clip passes going forwards.</summary>
    public ClipPlayer On(string eventName, Action listener) => On(eventName, _ => listener());

    /// <summary>The same, with the event's argument.</summary>
    public ClipPlayer On(string eventName, Action<float> listener)
    {
        listeners[eventName] = listeners.GetValueOrDefault(eventName) + listener;
        return this;
    }

    void RaiseEvents(ClipState state, float from, float to)
    {
        int firstLap = LapAt(from + Tolerance);
        from += isAtStart ? -Tolerance : Tolerance;
        to += Tolerance;
        isAtStart = false;

        int take = takes;
        int lastLap = LapAt(to);
        for (int lap = firstLap; lap <= lastLap; lap++)
        {
            foreach (var moment in state.Clip.Events)
            {
                float time = lap * state.Length + moment.Time;
                if (time > from && time <= to && take == takes && IsRunning)
                    listeners.GetValueOrDefault(moment.Name)?.Invoke(moment.Argument);
            }
        }

        int LapAt(float time) => state.Repeats ? Scalar.FloorToInt(time / state.Length) : 0;
    }
}
