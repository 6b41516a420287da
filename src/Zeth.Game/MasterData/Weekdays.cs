namespace Zeth.Game.MasterData;

/// <summary>A table's set of weekdays, one bit a day: bit 0 Sunday to bit 6 Saturday. A mask of 0 names no day.</summary>
public static class Weekdays
{
    public static bool Includes(int mask, DateTime time) => (mask & (1 << (int)time.DayOfWeek)) != 0;
}
