using static Zeth.Game.Battle.Combat.SpecialStates.SpecialStateStructure;

namespace Zeth.Game.Battle.Combat.SpecialStates;

/// <summary>Special-state records whose state is over, kept to be filled in again for the next state.</summary>
/// <remarks>
/// An ended record is still read by the event that ended it, by those nested in that event, and by the triggered
/// effects that it armed, which are disarmed at once but let go only in the late step. So a record waits among the
/// retired until the authority's late step, and there until no effect holds it any more. A record that is dropped in
/// any other way, such as a unit's reset, is simply left to the garbage collector.
/// </remarks>
public static class SpecialStatePool
{
    /// <summary>The states alive at once in a busy battle, with room to spare; so many are made while it loads.</summary>
    const int UsualStates = 512;

    static readonly List<SpecialStateData> retired = new(UsualStates);
    static readonly Stack<SpecialStateData> free = new(UsualStates);

    static SpecialStatePool() => Statics.ResetWith(Clear);

    /// <summary>A record for a new state, to be filled in: one freed before, or a new one.</summary>
    public static SpecialStateData Take() => free.TryPop(out var spare) ? spare : new();

    /// <summary>Takes a record that no unit lists any more: an ended state, or one that waited and has been sent.</summary>
    public static void Retire(SpecialStateData state)
    {
        if (state.isRetired)
            return;
        state.isRetired = true;
        retired.Add(state);
    }

    /// <summary>Frees the retired records that no triggered effect holds. Only between events, in the late step.</summary>
    public static void TakeBack()
    {
        for (int i = retired.Count - 1; i >= 0; i--)
        {
            var state = retired[i];
            if (state.holders > 0)
                continue;
            retired.RemoveAt(i);
            free.Push(state);
        }
    }

    /// <summary>Forgets everything, for a new battle or host.</summary>
    public static void Clear()
    {
        retired.Clear();
        free.Clear();
    }

    /// <summary>Forgets everything and makes the records that a battle usually needs, while it loads.</summary>
    public static void Refill()
    {
        Clear();
        while (free.Count < UsualStates)
            free.Push(new());
    }
}
