using Zeth.Game.MasterData.Records;

namespace Zeth.Game.BattleNet.Replay;

/// <summary>What a replay says of its battle before the players.</summary>
[FixedRecord]
public partial struct ApplyMasterServer
{
    public int battleType;
    public int battleMasterId;
    public int roomId;
    public int teamId;
    public int serverVersion;
    public int replayFlag;

    [StringSize(64)]
    public string relayServerURL;
}
