/*
 * Lays out one curve point as a record; the points of an attack follow its T_NeoAttackData
 * directly.
 */
using Zeth.Game.Content.Characters.Vocabulary;
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.Content.Characters.Records;

/// <summary>A point of a bullet's curve.</summary>
[FixedRecord]
[CopiesTo(typeof(CurvedTrajectoryData))]
public partial struct T_CurvedTrajectoryData
{
    public float lerpValue;
    public float yValue;
    public CharacterSkillMoveType type;
}
