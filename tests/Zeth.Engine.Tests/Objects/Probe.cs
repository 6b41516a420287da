/*
 * Turns each lifecycle callback of a component into a word in a list that tests can compare, and
 * lets a test react from inside that callback through Then.
 */
namespace Zeth.Engine.Tests.Objects;

/// <summary>Writes each of its callbacks to a shared trace.</summary>
sealed class Probe(string name, List<string> trace) : Component
{
    public Action<string>? Then { get; init; }

    protected override void OnCreate() => Note("create");

    protected override void OnEnable() => Note("enable");

    protected override void OnStart() => Note("start");

    protected override void OnFixedStep() => Note("fixed");

    protected override void OnFrame() => Note("frame");

    protected override void OnLateFrame() => Note("late");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    protected override void OnApplicationPause(bool paused) => Note(paused ? "pause" : "resume");

    void Note(string callback)
    {
        // Written before Then runs, so that callbacks set off by Then follow their cause in the
        // trace.
        trace.Add($"{name}{callback}");
        Then?.Invoke(callback);
    }
}
