namespace Zeth.Game.Battle.AI.Scheduling;

/// <summary>A bounded list whose entries keep their slots, so that it may change while it is walked.</summary>
public sealed class AISlotList(int limit)
{
    readonly AIObject?[] slots = new AIObject?[limit];

    /// <summary>The most entries that it ever held at once; slots below it may be empty.</summary>
    public int Count { get; private set; }

    public AIObject? this[int slot] => slots[slot];

    /// <summary>Stores an entry in the first empty slot. A full list refuses it.</summary>
    public void InLoop(AIObject entry)
    {
        int slot = SlotOf(null);
        if (slot >= 0)
            slots[slot] = entry;
        else if (Count < slots.Length)
            slots[Count++] = entry;
    }

    public void InLoopRem(AIObject entry)
    {
        if (SlotOf(entry) is >= 0 and var slot)
            slots[slot] = null;
    }

    public Enumerator GetEnumerator() => new(this);

    int SlotOf(AIObject? entry) => Array.IndexOf(slots, entry, 0, Count);

    /// <summary>Skips empty slots, and reaches entries that are added behind it meanwhile.</summary>
    public struct Enumerator(AISlotList list)
    {
        int next;

        public AIObject Current { get; private set; } = null!;

        public bool MoveNext()
        {
            while (next < list.Count)
            {
                if (list.slots[next++] is not { } entry)
                    continue;
                Current = entry;
                return true;
            }
            return false;
        }
    }
}
