using System.ComponentModel.DataAnnotations.Schema;

namespace Zeth.Server.Multiplayer;

/// <summary>The room or battle that a player is in. A player who is in none has no row.</summary>
[Table("battle_statuses")]
sealed class BattleStatus : PlayerRow
{
    public const int Preparing = 1;
    public const int InBattle = 2;
    public const int BattleOver = 3;
    public const int NeverStarted = 4;

    /// <summary>The battle was under way when the server stopped; it was given back at the next start.</summary>
    public const int EndedByRestart = 5;

    /// <summary>
    /// The server that ran the battle stopped or died while another that shares its database served on, and that one
    /// gave the battle back.
    /// </summary>
    public const int EndedWithItsServer = 6;

    /// <summary>The battle was under way on a game's own server when the game closed; it was given back at its next start.</summary>
    public const int EndedWithTheGame = 7;

    public int battle_master_id { get; set; }
    public int team_building_room_id { get; set; }
    public int battle_room_id { get; set; }
    public int user_status { get; set; }
    public int disconnect { get; set; }

    /// <summary>1 once the player's game has been given the news that a stop ended the battle.</summary>
    public int stop_told { get; set; }

    /// <summary>Whether a status says that the stop of a server ended the battle: news that the player's game is to be given.</summary>
    public static bool IsEndedByAStop(int status) => status is EndedByRestart or EndedWithItsServer or EndedWithTheGame;

    public static BattleStatus Of(Call call) => call.One<BattleStatus>() ?? new() { viewer_id = call.ViewerId };
}
