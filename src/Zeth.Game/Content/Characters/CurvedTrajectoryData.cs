using Zeth.Game.Content.Characters.Vocabulary;

namespace Zeth.Game.Content.Characters;

/// <summary>A point of a bullet's height profile and the shape of its segment.</summary>
[Serializable]
public record struct CurvedTrajectoryData
{
    /// <summary>Position along the path, from 0 to 1.</summary>
    public float lerpValue;
    public float yValue;
    public CharacterSkillMoveType type;
}
