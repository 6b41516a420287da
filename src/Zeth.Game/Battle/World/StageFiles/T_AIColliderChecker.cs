using Zeth.Game.Battle.AI.Markers;
using Zeth.Game.MasterData.Records;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.Battle.World.StageFiles;

/// <summary>The record of a lane area; only the authority has it.</summary>
[FixedRecord]
public partial struct T_AIColliderChecker
{
    public byte laneType;
    public byte add_b_1;
    public byte add_b_2;
    public byte add_b_3;

    public T_AIColliderChecker(AIColliderChecker area)
        : this()
    {
        laneType = (byte)area.laneType;
    }

    public readonly AIColliderChecker AddToGo(SceneObject go) =>
        go.With(new AIColliderChecker { laneType = (LaneType)laneType });
}
