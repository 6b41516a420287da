using Zeth.Game.AppServer.Identity;
using Zeth.Game.Battle.Units;
using Zeth.Game.BattleNet.Matching;
using static Zeth.Game.Battle.Units.TeamType;

namespace Zeth.Game.Battle.Driver;

/// <summary>Tells who the local player is and which side is against them.</summary>
public static class CharacterUtil
{
    public static int GetMyViewerId() => Certification.ViewerId;

    public static TeamType GetMyTeamId(TeamType defaultTeam) =>
        PreMatchingDataManager.GetNullableInstance()?.myMatchingInfo?.team ?? defaultTeam;

    public static TeamType GetEnemyTeamId(TeamType defaultTeam) =>
        GetOponentTeamId(GetMyTeamId(TeamTypeNone), defaultTeam);

    public static TeamType GetOponentTeamId(TeamType team, TeamType defaultTeam) =>
        team switch
        {
            TeamTypeBlue => TeamTypeRed,
            TeamTypeRed => TeamTypeBlue,
            _ => defaultTeam,
        };
}
