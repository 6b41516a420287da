using Zeth.Game.MasterData.Messages;

namespace Zeth.Game.AppServer.Wire;

/// <summary>Where the server says that a player stands in online play, and what he is told of a battle that is gone.</summary>
/// <remarks>0 is none: the player is in no room or battle.</remarks>
public static class UserMultiStatus
{
    public const int Preparing = 1;
    public const int InBattle = 2;
    public const int BattleFinished = 3;
    public const int BattleNeverStarted = 4;

    /// <summary>The server stopped while the battle ran, and gave it back when it started again.</summary>
    public const int EndedByRestart = 5;

    /// <summary>The server that ran the battle stopped or died, and another that serves the same world gave it back.</summary>
    public const int EndedWithItsServer = 6;

    /// <summary>The battle ran on the game's own server, which the closing of the game stopped.</summary>
    public const int EndedWithTheGame = 7;

    /// <summary>Whether the stop of a server ended the battle: news that the player's game is to be given.</summary>
    public static bool IsEndedByAStop(int userStatus) =>
        userStatus is EndedByRestart or EndedWithItsServer or EndedWithTheGame;

    /// <summary>Why each kind of gone battle is gone, as the title and home say it.</summary>
    static readonly Dictionary<int, string> Reasons = new()
    {
        [BattleFinished] = TextId.ERROR_BATTLE_ALREADY_FINISHED,
        [BattleNeverStarted] = TextId.ERROR_BATTLE_DO_NOT_START,
        [EndedByRestart] = TextId.ERROR_BATTLE_ENDED_BY_SERVER_RESTART,
        [EndedWithItsServer] = TextId.ERROR_BATTLE_ENDED_BY_SERVER_STOP,
        [EndedWithTheGame] = TextId.ERROR_BATTLE_ENDED_BY_GAME_CLOSE,
    };

    /// <summary>The text that says why the player's battle is gone; none while he has one, or never had one.</summary>
    public static string? ReasonGone(int userStatus) => Reasons.GetValueOrDefault(userStatus);
}
