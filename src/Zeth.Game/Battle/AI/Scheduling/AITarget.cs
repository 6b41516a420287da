using Zeth.Game.Core.Clocks;

namespace Zeth.Game.Battle.AI.Scheduling;

/// <summary>A remembered hit: when it fell, on the battle clock, and who was at its other end.</summary>
public record struct AITarget(float lastTime, AIObject targetObj, bool isNull = false)
{
    public static readonly AITarget None = new() { isNull = true };

    public readonly float Age => TimeScaleUtil.GetIngameTime() - lastTime;

    public readonly bool Is1Time() => IsTimeOver(1);

    /// <summary>Despite the name, true while the hit is no older than that.</summary>
    public readonly bool IsTimeOver(float seconds) => Age <= seconds;

    public readonly bool HappenedWithin(float seconds) => !isNull && IsTimeOver(seconds);
}
