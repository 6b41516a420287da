using Zeth.Game.MasterData.Records;

namespace Zeth.Game.Content.Stages.Nodes;

/// <summary>What follows a node record in the authoritative layout.</summary>
[FixedRecord]
public partial struct T_HeaderInfo
{
    public int _count_child;

    /// <summary>The bytes of the node and its components, without its children.</summary>
    public int _size;

    /// <summary>One for each <see cref="PresenceByte"/>, and a filler.</summary>
    [FixedArray(24)]
    public byte[] presence;
}
