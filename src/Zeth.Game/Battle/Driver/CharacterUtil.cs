using Zeth.Game.AppServer.Identity;
using Zeth.Game.BattleNet.Connection;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.BattleNet.Replay;
using Zeth.Game.MasterData.Stages;
using static Zeth.Game.MasterData.Stages.TeamType;

namespace Zeth.Game.Battle.Driver;

/// <summary>Tells who the local player is and which side is against them.</summary>
public static class CharacterUtil
{
    /// <summary>In a replay, the viewer whose champion the replay follows.</summary>
    public static int GetMyViewerId() =>
        IsReplay ? ReplayDatamanager.Instance.GetReplayMainCharacterViewerId() : Certification.ViewerId;

    /// <summary>In a replay, the side whose view the replay shows.</summary>
    public static TeamType GetMyTeamId(TeamType defaultTeam) =>
        IsReplay
            ? ReplayDatamanager.Instance.GetReplayViewerTeamId()
            : PreMatchingDataManager.GetNullableInstance()?.myMatchingInfo?.team ?? defaultTeam;

    public static TeamType GetEnemyTeamId(TeamType defaultTeam) =>
        GetOponentTeamId(GetMyTeamId(TeamTypeNone), defaultTeam);

    static bool IsReplay => RealtimeMultiPlayManager.GetNullableInstance()?.IsReplayMode() == true;

    public static TeamType GetOponentTeamId(TeamType team, TeamType defaultTeam) =>
        team switch
        {
            TeamTypeBlue => TeamTypeRed,
            TeamTypeRed => TeamTypeBlue,
            _ => defaultTeam,
        };
}
