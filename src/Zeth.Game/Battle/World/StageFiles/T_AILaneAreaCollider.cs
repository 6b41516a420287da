using Zeth.Game.Battle.AI.Markers;
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.Battle.World.StageFiles;

/// <summary>The record of a lane checkpoint; only the authority has it.</summary>
[FixedRecord]
[CopiesTo(typeof(AILaneAreaCollider))]
public partial struct T_AILaneAreaCollider
{
    public int id;

    public readonly AILaneAreaCollider AddToGo(SceneObject go) => go.With(Convert());
}
