namespace Zeth.Game.Home.Quests.WorldMap;

/// <summary>One chapter's point on a stage of the world map: its icon, ground pattern, marker and road to the next.</summary>
public sealed class MapQuestData : Component
{
    /// <summary>The chapter that the point stands for.</summary>
    public int questID { get; init; }

    /// <summary>Degrees that the pattern turns while it appears.</summary>
    public float rotateNum { get; init; } = 90;

    public float iconAnimationTime { get; init; } = 1;
    public float PointAnimationTime { get; init; } = 1;
    public float lineAnimationTime { get; init; } = 1;
    public float PatternAnimationTime { get; init; } = 1;

    /// <summary>Where the road's bright tip waits, along the road, before the road is drawn.</summary>
    public float lineTopStartPosition { get; init; } = -1;

    public required SceneObject iconObject { get; init; }
    public required SceneObject pointObject { get; init; }
    public required SceneObject patternObject { get; init; }

    /// <summary>The road towards the next point, drawn by stretching it along its own z.</summary>
    public required SceneObject lineObject { get; init; }
    public required SceneObject lineTopObject { get; init; }
    public SceneObject? mapEffect { get; init; }

    /// <summary>The pattern's look while it appears.</summary>
    public string materialName { get; init; } = "CS_MT_Pattern_Animation";

    public SphereCollider Collider => Owner.Get<SphereCollider>()!;
}
