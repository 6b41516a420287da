namespace Zeth.Game.Battle.World.Bushes;

/// <summary>One trigger volume of the bush that its parent is.</summary>
public sealed class BushCollider : Component, ITriggerListener
{
    public Bush? parentBush { get; private set; }

    public void CreateParentBush() => parentBush = Owner.Parent?.GetOrAdd<Bush>();

    public void OnTriggerEnter(Collider other) => parentBush?.TriggerEnter(other);

    public void OnTriggerExit(Collider other) => parentBush?.TriggerExit(other);
}
