using Zeth.Game.Battle.World.Bushes;
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.Battle.World.StageFiles;

/// <summary>The record of a part of a bush; its field is never read.</summary>
[FixedRecord]
public partial struct T_BushCollider
{
    public float revealerTime;

    public readonly BushCollider AddToGo(SceneObject go) => go.With(new BushCollider());
}
