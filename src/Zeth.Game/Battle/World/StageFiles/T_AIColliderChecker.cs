using Zeth.Game.Battle.AI.Markers;
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.Battle.World.StageFiles;

/// <summary>The record of a lane area; only the authority has it.</summary>
[FixedRecord]
[CopiesTo(typeof(AIColliderChecker))]
public partial struct T_AIColliderChecker
{
    public byte laneType;

    [NotCopied]
    public byte add_b_1;

    [NotCopied]
    public byte add_b_2;

    [NotCopied]
    public byte add_b_3;

    public readonly AIColliderChecker AddToGo(SceneObject go) => go.With(Convert());
}
