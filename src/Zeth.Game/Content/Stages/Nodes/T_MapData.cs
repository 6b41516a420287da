using Zeth.Game.MasterData.Records;

namespace Zeth.Game.Content.Stages.Nodes;

/// <summary>A node of the stage tree in the authoritative layout.</summary>
[FixedRecord]
public partial struct T_MapData
{
    public T_HeaderInfo header;
    public T_NodeObject body;
}
