namespace Zeth.Game.Battle.Presentation;

/// <summary>The player of an effect from the pool, as the battle sees it while the effect plays.</summary>
public interface IPooledEffect
{
    SceneObject Owner { get; }

    bool IsGone { get; }

    bool IsPlaying { get; }

    float Speed { get; set; }

    /// <summary>How often it has gone back to the pool, which tells one use from the next.</summary>
    int Returns { get; }
}
