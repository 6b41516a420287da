namespace Zeth.Game.BattleNet.Replay;

/// <summary>What a replay shows: the followed team's view under the fog, or everything.</summary>
public enum REPLAY_VEIW_TYPE : byte
{
    REPLAY_VEIW_TYPE_VIEWER_TEAM = 0,
    REPLAY_VEIW_TYPE_ALL = 1,
}
