namespace Zeth.Game.Battle.Skills.Playback;

/// <summary>Lets a playback copy be filled in again for another use without allocating.</summary>
static class Reuse
{
    /// <summary>The array itself if it has the length, else a new one.</summary>
    public static T[] OfLength<T>(T[]? array, int length) => array?.Length == length ? array : new T[length];
}
