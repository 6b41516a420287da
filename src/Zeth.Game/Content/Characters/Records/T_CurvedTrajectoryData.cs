using Zeth.Game.Content.Characters.Vocabulary;
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.Content.Characters.Records;

/// <summary>A point of a bullet's curve.</summary>
[FixedRecord]
public partial struct T_CurvedTrajectoryData
{
    public float lerpValue;
    public float yValue;
    public CharacterSkillMoveType type;

    public T_CurvedTrajectoryData(CurvedTrajectoryData point)
        : this()
    {
        lerpValue = point.lerpValue;
        yValue = point.yValue;
        type = point.type;
    }

    public readonly CurvedTrajectoryData Convert() =>
        new()
        {
            lerpValue = lerpValue,
            yValue = yValue,
            type = type,
        };
}
