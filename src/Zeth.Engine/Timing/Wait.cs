namespace Zeth.Engine.Timing;

/// <summary>What a routine yields to say when it goes on.</summary>
public readonly struct Wait
{
    internal enum Kinds : byte
    {
        Frame,
        EndOfFrame,
        Seconds,
        RealSeconds,
        Condition,
        Steps,
        Routine,
    }

    Wait(Kinds kind, float duration = 0, object? subject = null) =>
        (Kind, Duration, Subject) = (kind, duration, subject);

    internal Kinds Kind { get; }
    internal float Duration { get; }
    internal object? Subject { get; }

    public static Wait Frame => default;
    public static Wait EndOfFrame => new(Kinds.EndOfFrame);

    /// <summary>Scaled seconds. A wait of 0 or less ends next frame, even while paused.</summary>
    public static Wait Seconds(float seconds) => seconds > 0 ? new(Kinds.Seconds, seconds) : Frame;

    public static Wait RealSeconds(float seconds) => seconds > 0 ? new(Kinds.RealSeconds, seconds) : Frame;

    /// <summary>Goes on at once if the condition holds, and otherwise asks again every frame.</summary>
    public static Wait Until(Func<bool> condition) => new(Kinds.Condition, subject: condition);

    /// <summary>Runs other steps as part of this routine, and goes on as soon as they end.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(Kinds.Steps, subject: steps);

    /// <summary>Waits until a routine that runs on its own has ended or was stopped.</summary>
    public static implicit operator Wait(Routine routine) => new(Kinds.Routine, subject: routine);
}
