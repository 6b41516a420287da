using Zeth.Game.MasterData.Records;

namespace Zeth.Game.Content.Stages.Nodes;

/// <summary>A node of the stage tree in the client layout.</summary>
[FixedRecord]
public partial struct T_Client_MapData
{
    public T_Client_HeaderInfo header;
    public T_NodeObject body;

    public T_Client_MapData(T_MapData node)
    {
        header = new()
        {
            _count_child = node.header._count_child,
            _size = node.header._size,
            presence = node.header.presence,
        };
        body = node.body;
    }

    /// <summary>The same node, with the presence bytes still in the client's order.</summary>
    public readonly T_MapData Widen() =>
        new()
        {
            header = new()
            {
                _count_child = header._count_child,
                _size = header._size,
                presence = header.presence,
            },
            body = body,
        };
}
