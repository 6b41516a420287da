using Zeth.Game.MasterData.Records;

namespace Zeth.Game.Content.Stages.Nodes;

/// <summary>What follows a node record in the client layout.</summary>
[FixedRecord]
public partial struct T_Client_HeaderInfo
{
    public int _count_child;

    /// <summary>The bytes of the node and its components, without its children.</summary>
    public int _size;

    /// <summary>One for each <see cref="PresenceByte"/> but those of the three AI markers.</summary>
    [FixedArray(20)]
    public byte[] presence;
}
