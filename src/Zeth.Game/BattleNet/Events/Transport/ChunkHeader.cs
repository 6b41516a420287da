using Zeth.Game.MasterData.Records;

namespace Zeth.Game.BattleNet.Events.Transport;

/// <summary>What precedes each payload in a package.</summary>
[FixedRecord]
partial struct ChunkHeader
{
    /// <summary>Only the low 8 bits count.</summary>
    public int eventCode;
    public int length;

    /// <summary>0 for every snapshot record.</summary>
    public int sequence;
}
