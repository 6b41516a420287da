namespace Zeth.Scenarios.Presents;

/// <summary>The real clock, put forward by as much as the test asks.</summary>
sealed class MovableClock : TimeProvider
{
    public TimeSpan Ahead { get; set; }

    public override DateTimeOffset GetUtcNow() => System.GetUtcNow() + Ahead;
}
