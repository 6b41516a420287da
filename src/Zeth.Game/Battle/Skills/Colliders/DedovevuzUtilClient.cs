namespace Zeth.Game.Battle.Skills.Colliders;

/// <summary>A client's collider service, whose hits are only seen and heard.</summary>
public sealed class DedovevuzUtilClient : DedovevuzUtil;
