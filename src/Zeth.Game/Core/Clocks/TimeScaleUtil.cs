namespace Zeth.Game.Core.Clocks;

/// <summary>The game's pause switch, the battle clock and the application server's clock.</summary>
public static partial class TimeScaleUtil
{
    /// <summary>What <see cref="Resume"/> restores: the last speed before a pause, at first the speed of the start.</summary>
    static float bakTimeScale = Clock.Scale == 0 ? 1 : Clock.Scale;

    static TimeScaleUtil() =>
        Statics.ResetWith(() =>
        {
            bakTimeScale = 1;
            ResetBattleClock();
            ResetApiClock();
        });

    public static bool IsPause() => Clock.Scale == 0;

    /// <summary>A switch, not a counter: one <see cref="Resume"/> undoes any number of pauses.</summary>
    public static void Pause()
    {
        if (IsPause())
            return;
        CoreHooks.Pausing?.Invoke();
        bakTimeScale = Clock.Scale;
        Clock.Scale = 0;
    }

    public static void Resume() => Clock.Scale = bakTimeScale;

    public static void SetTimeScale(float timeScale)
    {
        if (timeScale == 0)
            Pause();
        else
            Clock.Scale = timeScale;
    }

    /// <summary>Waits real seconds, also while paused. No time means no wait at all.</summary>
    public static IEnumerator<Wait> WaitForSecondsIgnoreTimeScale(float time)
    {
        if (time > 0)
            yield return Wait.RealSeconds(time);
    }
}
