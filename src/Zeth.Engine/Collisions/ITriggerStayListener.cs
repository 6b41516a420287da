namespace Zeth.Engine.Collisions;

/// <summary>
/// A trigger listener that also hears a contact go on. Apart, because most volumes only count who enters and leaves,
/// and a contact lasts for many steps.
/// </summary>
public interface ITriggerStayListener : ITriggerListener
{
    /// <summary>Called in every later step of a contact, not in the one that it began in.</summary>
    void OnTriggerStay(Collider other);
}
