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

    static List<Contact> previous = [];
    static List<Contact> current = [];

    /// <summary>The keys of pairs whose bounds overlap but whose shapes do not touch, in the last step and this one.</summary>
    static List<long> wereApart = [];
    static List<long> areApart = [];

    static Triggers() =>
        Statics.ResetWith(() =>
        {
            previous.Clear();
            current.Clear();
            wereApart.Clear();
            areApart.Clear();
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
                Tell(contact, contact.Own.Listeners, static (listener, other) => listener.OnTriggerExit(other));
        }
        next = 0;
        bool hasEntries = false;
        for (int i = 0; i < current.Count; i++)
        {
            var contact = current[i];
            bool isNew = !Holds(previous, ref next, contact.Key);
            hasEntries |= isNew;
            // Most volumes do not hear a contact go on: those pass over it without reading the other side.
            if (isNew && contact.OtherIsActive)
                Tell(contact, contact.Own.Listeners, static (listener, other) => listener.OnTriggerEnter(other));
            else if (!isNew && contact.Own.StayListeners.Length > 0 && contact.OtherIsActive)
                Tell(contact, contact.Own.StayListeners, static (listener, other) => listener.OnTriggerStay(other));

            if (hasEntries && (i + 1 == current.Count || current[i + 1].Own != contact.Own))
            {
                Tell(contact, contact.Own.Listeners, static (listener, _) => listener.OnTriggersEntered());
                hasEntries = false;
            }
        }
    }

    static void FindContacts()
    {
        current.Clear();
        (wereApart, areApart) = (areApart, wereApart);
        areApart.Clear();
        foreach (var collider in Physics.Colliders)
        {
            collider.Place();
            if (collider.AreBoundsNew || !collider.IsFiled)
                ContactGrid.Refile(collider);
            else
                ContactGrid.Retake(collider);
        }
        ContactGrid.Meet();
        int next = 0;
        int nextApart = 0;
        foreach (var own in Physics.Colliders)
        {
            if (own.Listeners.Length == 0)
                continue;
            bool ownHasMoved = ContactGrid.HasMoved(own);
            long ownKey = (long)own.Serial << 32;
            foreach (var (other, otherSerial, otherHasMoved) in ContactGrid.Near(own))
            {
                long key = ownKey | (uint)otherSerial;
                // A pair that has not moved since the last step stands as it stood then.
                bool stands = !ownHasMoved && !otherHasMoved;
                if (stands && Holds(previous, ref next, key))
                    current.Add(new(key, own, other));
                else if (stands && Holds(wereApart, ref nextApart, key))
                    areApart.Add(key);
                else if (own.Touches(other))
                    current.Add(new(key, own, other));
                else
                    areApart.Add(key);
            }
        }
    }

    static bool Holds(List<Contact> contacts, ref int next, long key)
    {
        while (next < contacts.Count && contacts[next].Key < key)
            next++;
        return next < contacts.Count && contacts[next].Key == key;
    }

    static bool Holds(List<long> keys, ref int next, long key)
    {
        while (next < keys.Count && keys[next] < key)
            next++;
        return next < keys.Count && keys[next] == key;
    }

    static void Tell<TListener>(Contact contact, TListener[] listeners, Action<TListener, Collider> report)
        where TListener : ITriggerListener
    {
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
