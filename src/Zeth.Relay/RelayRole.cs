namespace Zeth.Relay;

/// <summary>What a room admitted a participant as; the authority may send far more than a player.</summary>
public enum RelayRole
{
    Player,
    Authority,
}
