using Zeth.Game.Battle.World.Obstacles;
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.Battle.World.StageFiles;

/// <summary>The record of an impenetrable volume; its field is never read.</summary>
[FixedRecord]
public partial struct T_ImpenetrableCollider
{
    public int empty;

    public readonly ImpenetrableCollider AddToGo(SceneObject go) => go.With(new ImpenetrableCollider());
}
