namespace Zeth.Engine.Collisions;

/// <summary>Finds the trigger contacts of each fixed step and reports how they differ from the last step's.</summary>
static class Triggers
{
    /// <summary>A contact as one side hears it. The key holds both serials, so a reactivated collider enters anew.</summary>
    readonly record struct Contact(long Key, Collider Own, Collider Other)
    {
        public bool OwnIsActive => Own.IsRunning && Own.Serial == Key >> 32;
        public bool OtherIsActive => Other.IsRunning && Other.Serial == (int)Key;
    }

    static readonly List<ITriggerListener> listeners = [];
    static List<Contact> previous = [];
    static List<Contact> current = [];

    static Triggers() =>
        Statics.ResetWith(() =>
        {
            previous.Clear();
            current.Clear();
        });

    public static void Step()
    {
        (previous, current) = (current, previous);
        FindContacts();

        // Both lists are sorted by key. Exits go first, so that a jump from one volume into another ends inside.
        int next = 0;
        foreach (var contact in previous)
        {
            if (!Holds(current, ref next, contact.Key))
                Tell(contact, static (listener, other) => listener.OnTriggerExit(other));
        }
        next = 0;
        bool hasEntries = false;
        for (int i = 0; i < current.Count; i++)
        {
            var contact = current[i];
            bool isNew = !Holds(previous, ref next, contact.Key);
            hasEntries |= isNew;
            if (contact.OtherIsActive && isNew)
                Tell(contact, static (listener, other) => listener.OnTriggerEnter(other));
            else if (contact.OtherIsActive)
                Tell(contact, static (listener, other) => listener.OnTriggerStay(other));

            if (hasEntries && (i + 1 == current.Count || current[i + 1].Own != contact.Own))
            {
                Tell(contact, static (listener, _) => listener.OnTriggersEntered());
                hasEntries = false;
            }
        }
    }

    static void FindContacts()
    {
        current.Clear();
        foreach (var collider in Physics.Colliders)
            collider.Place();
        foreach (var own in Physics.Colliders)
        {
            if (own.Owner.Get<ITriggerListener>() is null)
                continue;
            foreach (var other in Physics.Colliders)
            {
                if (CanMeet(own, other) && own.Touches(other))
                    current.Add(new((long)own.Serial << 32 | (uint)other.Serial, own, other));
            }
        }
    }

    static bool CanMeet(Collider a, Collider b) =>
        (a.IsTrigger || b.IsTrigger) && a.Owner != b.Owner && Physics.LayersMeet(a.Owner.Layer, b.Owner.Layer);

    static bool Holds(List<Contact> contacts, ref int next, long key)
    {
        while (next < contacts.Count && contacts[next].Key < key)
            next++;
        return next < contacts.Count && contacts[next].Key == key;
    }

    static void Tell(Contact contact, Action<ITriggerListener, Collider> report)
    {
        listeners.Clear();
        contact.Own.Owner.Collect(listeners);
        foreach (var listener in listeners)
        {
            try
            {
                if (contact.OwnIsActive)
                    report(listener, contact.Other);
            }
            catch (Exception exception)
            {
                Log.Error($"{listener} failed.", exception);
            }
        }
    }
}
