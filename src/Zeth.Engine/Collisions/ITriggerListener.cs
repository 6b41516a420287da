namespace Zeth.Engine.Collisions;

/// <summary>A component that hears, in each fixed step, about the trigger contacts of its object's colliders.</summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other) { }

    /// <summary>Called after the last of a step's entries, for a listener that takes them in an order of its own.</summary>
    void OnTriggersEntered() { }

    /// <summary>Also called, once, when the other collider was switched off or destroyed.</summary>
    void OnTriggerExit(Collider other) { }
}
