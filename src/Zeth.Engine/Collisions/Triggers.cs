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

    /// <summary>
    /// Room for the contacts of a crowded scene, made up front: a list that grew in the middle of a fight would
    /// allocate in its frame. A battle's pushes pass 256.
    /// </summary>
    const int ContactsAhead = 1024;

    static List<Contact> previous = new(ContactsAhead);
    static List<Contact> current = new(ContactsAhead);

    /// <summary>The keys of pairs whose bounds overlap but whose shapes do not touch, in the last step and this one.</summary>
    static List<long> wereApart = new(ContactsAhead);
    static List<long> areApart = new(ContactsAhead);

    /// <summary>The colliders of this step whose objects hear contacts, in order of activation.</summary>
    static readonly List<Collider> listening = [];

    static Triggers() =>
        Statics.ResetWith(() =>
        {
            previous.Clear();
            current.Clear();
            wereApart.Clear();
            areApart.Clear();
            listening.Clear();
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
                Tell<ITriggerListener, Exit>(contact, contact.Own.Listeners);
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
                Tell<ITriggerListener, Enter>(contact, contact.Own.Listeners);
            else if (!isNew && contact.Own.StayListeners.Length > 0 && contact.OtherIsActive)
                Tell<ITriggerStayListener, Stay>(contact, contact.Own.StayListeners);

            if (hasEntries && (i + 1 == current.Count || current[i + 1].Own != contact.Own))
            {
                Tell<ITriggerListener, Entered>(contact, contact.Own.Listeners);
                hasEntries = false;
            }
        }
    }

    static void FindContacts()
    {
        current.Clear();
        (wereApart, areApart) = (areApart, wereApart);
        areApart.Clear();
        listening.Clear();
        foreach (var collider in Physics.Colliders)
        {
            collider.Place();
            if (collider.AreBoundsNew || !collider.IsFiled)
                ContactGrid.Refile(collider);
            else
                ContactGrid.Retake(collider);
            if (collider.Listeners.Length > 0)
                listening.Add(collider);
        }
        ContactGrid.Meet();
        int next = 0;
        int nextApart = 0;
        foreach (var own in listening)
        {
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

    static void Tell<TListener, TReport>(Contact contact, TListener[] listeners)
        where TListener : ITriggerListener
        where TReport : struct, IReport<TListener>
    {
        foreach (var listener in listeners)
        {
            try
            {
                if (contact.OwnIsActive)
                    TReport.To(listener, contact.Other);
            }
            catch (Exception exception)
            {
                Log.Error($"{listener} failed.", exception);
            }
        }
    }

    /// <summary>One of the calls a listener hears, made directly rather than through a delegate for every pair.</summary>
    interface IReport<TListener>
    {
        static abstract void To(TListener listener, Collider other);
    }

    /// <summary>Tells a listener that another collider has come into its volume.</summary>
    readonly struct Enter : IReport<ITriggerListener>
    {
        public static void To(ITriggerListener listener, Collider other) => listener.OnTriggerEnter(other);
    }

    /// <summary>Tells a listener that hears a contact go on that another collider is still in its volume.</summary>
    readonly struct Stay : IReport<ITriggerStayListener>
    {
        public static void To(ITriggerStayListener listener, Collider other) => listener.OnTriggerStay(other);
    }

    /// <summary>Tells a listener that another collider has left its volume.</summary>
    readonly struct Exit : IReport<ITriggerListener>
    {
        public static void To(ITriggerListener listener, Collider other) => listener.OnTriggerExit(other);
    }

    /// <summary>Tells a listener that the last of the step's entries into its volume has been told.</summary>
    readonly struct Entered : IReport<ITriggerListener>
    {
        public static void To(ITriggerListener listener, Collider _) => listener.OnTriggersEntered();
    }
}
