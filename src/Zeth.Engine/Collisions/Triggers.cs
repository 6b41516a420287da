using System.Runtime.InteropServices;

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

    /// <summary>A collider beside its bounds, by which most pairs are told apart without looking at either.</summary>
    readonly record struct Candidate(Vector3 Least, Vector3 Most, Collider Collider)
    {
        public bool Overlaps(Vector3 least, Vector3 most) =>
            Vector3.LessThanOrEqualAll(Vector3.MaxNative(Least, least), Vector3.MinNative(Most, most));
    }

    static readonly List<Candidate>?[] candidates = new List<Candidate>?[32];
    static readonly List<ITriggerListener> listeners = [];
    static List<Contact> previous = [];
    static List<Contact> current = [];

    static Triggers() =>
        Statics.ResetWith(() =>
        {
            previous.Clear();
            current.Clear();
            Array.Clear(candidates);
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
        int listedLayers = 0;
        int next = 0;
        foreach (var own in Physics.Colliders)
        {
            if (own.Owner.Get<ITriggerListener>() is null)
                continue;
            foreach (ref readonly var candidate in CandidatesFor(own.Owner.Layer, ref listedLayers))
            {
                if (!candidate.Overlaps(own.Least, own.Most) || !CanMeet(own, candidate.Collider))
                    continue;
                var other = candidate.Collider;
                long key = (long)own.Serial << 32 | (uint)other.Serial;
                if ((!own.HasMoved && !other.HasMoved && Holds(previous, ref next, key)) || own.Touches(other))
                    current.Add(new(key, own, other));
            }
        }
        foreach (var collider in Physics.Colliders)
            collider.HasMoved = false;
    }

    /// <summary>The colliders that a layer meets, in order of activation. Each layer is listed once in a step.</summary>
    static ReadOnlySpan<Candidate> CandidatesFor(int layer, ref int listedLayers)
    {
        var found = candidates[layer] ??= [];
        if ((listedLayers & 1 << layer) == 0)
        {
            listedLayers |= 1 << layer;
            found.Clear();
            foreach (var collider in Physics.Colliders)
            {
                if (Physics.LayersMeet(layer, collider.Owner.Layer))
                    found.Add(new(collider.Least, collider.Most, collider));
            }
        }
        return CollectionsMarshal.AsSpan(found);
    }

    static bool CanMeet(Collider a, Collider b) => (a.IsTrigger || b.IsTrigger) && a.Owner != b.Owner;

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
