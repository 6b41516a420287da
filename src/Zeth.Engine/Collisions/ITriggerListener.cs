namespace Zeth.Engine.Collisions;

/// <summary>A component that hears, in each fixed step, about the trigger contacts of its object's colliders.</summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other) { }

    /// <summary>Called in every later step of a contact, not in the one that it began in.</summary>
    void OnTriggerStay(Collider other) { }

    /// <summary>Also called, once, when the other collider was switched off or destroyed.</summary>
    void OnTriggerExit(Collider other) { }
}
