using System.Globalization;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.BattleNet.MasterServer;

/// <summary>How the authority's log names players and sides: by the players' names, and as blue and red.</summary>
public static class AuthorityWords
{
    /// <summary>"blue", "red", or the side's number for any other.</summary>
    public static string Side(TeamType team) =>
        team switch
        {
            TeamType.TeamTypeBlue => "blue",
            TeamType.TeamTypeRed => "red",
            _ => ((int)team).ToString(CultureInfo.InvariantCulture),
        };

    /// <summary>A player by name, or a computer, with the champion that either plays.</summary>
    public static string Player(PlayerMatchingInfo player) =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"{(player.IsHuman ? $"\"{player.playerName}\" (viewer {player.viewerId})" : "a computer")} on champion {player.championId}"
        );

    /// <summary>Each side's players, in their seats' order: "blue: ...; red: ...".</summary>
    public static string Teams(IEnumerable<PlayerMatchingInfo> players) =>
        string.Join(
            "; ",
            players
                .OrderBy(player => player.idx)
                .GroupBy(player => player.team)
                .OrderBy(side => side.Key)
                .Select(side => $"{Side(side.Key)}: {string.Join(", ", side.Select(Player))}")
        );

    public static string Outcome(TeamType winner) =>
        winner is TeamType.TeamTypeBlue or TeamType.TeamTypeRed ? $"{Side(winner)} won" : "a draw";
}
