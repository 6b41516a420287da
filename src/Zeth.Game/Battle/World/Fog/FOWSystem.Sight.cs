namespace Zeth.Game.Battle.World.Fog;

/// <summary>The fog of war.</summary>
public abstract partial class FOWSystem
{
    /// <summary>How often a revealer's lines of sight are traced; without them it reveals a plain circle.</summary>
    public enum LOSChecks
    {
        LOSChecksNone,
        LOSChecksOnlyOnce,
        LOSChecksEveryUpdate,
    }

    /// <summary>Heights on the scale of the height grid.</summary>
    public enum HeightType
    {
        HeightTypeNone,
        HeightTypeBush,
        HeightTypeFogObject,
    }
}
