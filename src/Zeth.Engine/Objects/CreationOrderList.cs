namespace Zeth.Engine.Objects;

/// <summary>
/// Components kept in order of creation, which may join and leave while the list is walked: one that joins behind
/// the walk's place is met in the same walk, one that joins before it is not, one that leaves is not met, and one
/// created since the walk began waits for the next.
/// </summary>
/// <remarks>
/// Only the components that are due stay listed, so that a walk costs nothing for the many that a pool holds parked.
/// </remarks>
sealed class CreationOrderList<T>
    where T : Component
{
    const int FirstRoom = 64;

    T?[] items = new T?[FirstRoom];
    int count;

    /// <summary>The place of the next member to meet while a walk is on.</summary>
    int next;

    /// <summary>The creation order of the member last met: those listed no later were met, or are passed over.</summary>
    long lastMet;

    /// <summary>The newest component when the walk began.</summary>
    long newest;
    bool isWalking;

    public int Count => count;

    /// <summary>Lists a component in its place; one already listed stays once.</summary>
    public void Add(T component)
    {
        long order = component.CreationOrder;
        // Most joiners are the newest, and go to the end.
        int place = count == 0 || items[count - 1]!.CreationOrder < order ? count : PlaceOf(order);
        if (place < count && items[place] == component)
            return;
        if (count == items.Length)
            Array.Resize(ref items, items.Length * 2);
        Array.Copy(items, place, items, place + 1, count - place);
        items[place] = component;
        count++;
        if (isWalking && order <= lastMet)
            next++;
    }

    public void Remove(T component)
    {
        int place = PlaceOf(component.CreationOrder);
        if (place == count || items[place] != component)
            return;
        Array.Copy(items, place + 1, items, place, count - place - 1);
        items[--count] = null;
        if (isWalking && component.CreationOrder <= lastMet)
            next--;
    }

    public void Clear()
    {
        Array.Clear(items, 0, count);
        (count, next, isWalking) = (0, 0, false);
    }

    /// <summary>Starts a walk from the oldest member.</summary>
    public void BeginWalk() => (next, lastMet, newest, isWalking) = (0, long.MinValue, Lifecycle.LastCreated, true);

    /// <summary>The next member of the walk, or none once it has met them all, which ends it.</summary>
    public T? Next()
    {
        if (next < count && items[next]!.CreationOrder <= newest)
        {
            var member = items[next++]!;
            lastMet = member.CreationOrder;
            return member;
        }
        isWalking = false;
        return null;
    }

    /// <summary>The first place whose member was created no earlier than <paramref name="order"/>.</summary>
    int PlaceOf(long order)
    {
        var (low, high) = (0, count);
        while (low < high)
        {
            int middle = (low + high) >>> 1;
            if (items[middle]!.CreationOrder < order)
                low = middle + 1;
            else
                high = middle;
        }
        return low;
    }
}
