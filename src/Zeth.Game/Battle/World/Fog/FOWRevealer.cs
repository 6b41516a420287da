namespace Zeth.Game.Battle.World.Fog;

/// <summary>Lifts the fog of war around its object.</summary>
public sealed class FOWRevealer : Component
{
    /// <summary>The inner and the outer radius.</summary>
    public Vector2 range = new(0, 30);
    public FOWSystem.LOSChecks lineOfSightCheck = FOWSystem.LOSChecks.LOSChecksEveryUpdate;
    public FOWSystem.HeightType sightHeight;
    public bool isActive = true;

    /// <summary>Blue, then red.</summary>
    public bool[] enabledTeams = [false, false];

    /// <summary>Seconds; 0 or less is for ever.</summary>
    public float durationTime;
}
