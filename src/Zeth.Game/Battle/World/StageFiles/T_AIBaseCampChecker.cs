using Zeth.Game.Battle.AI.Markers;
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.Battle.World.StageFiles;

/// <summary>The record of a base-camp marker; only the authority has it.</summary>
[FixedRecord]
public partial struct T_AIBaseCampChecker
{
    public int enable;

    public static T_AIBaseCampChecker Enabled => new() { enable = 1 };

    public readonly AIBaseCampChecker AddToGo(SceneObject go) => go.With(new AIBaseCampChecker());
}
