using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.MasterData.Records;
using static Zeth.Game.BattleNet.Events.MultiEventEmitter;

namespace Zeth.Game.BattleNet.Replay;

/// <summary>The sizes of the replay file's parts.</summary>
public static class ReplayFile
{
    public static readonly int SetUpSize = StructUtil.getSize<ApplyMasterServer>();
    public static readonly int PlayerSize = StructUtil.getSize<PlayerInstantiationInfo>();
    public static readonly int RecordHeaderSize = StructUtil.getSize<ReplayHeader>();

    /// <summary>Room id, data size and the constant 1, before the body of an uploaded replay.</summary>
    public const int MemoryPrefixSize = 12;

    /// <summary>What the server of this version writes into every replay.</summary>
    public const int ServerVersion = 21;
}
