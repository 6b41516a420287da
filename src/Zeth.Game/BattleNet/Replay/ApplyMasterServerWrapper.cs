namespace Zeth.Game.BattleNet.Replay;

/// <summary>The battle's set-up record, for code that needs it by reference.</summary>
public sealed class ApplyMasterServerWrapper
{
    public ApplyMasterServer ams;
}
