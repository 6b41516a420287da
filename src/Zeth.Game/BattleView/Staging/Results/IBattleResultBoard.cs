namespace Zeth.Game.BattleView.Staging.Results;

/// <summary>The board that closes a battle; the home scene lays it out, the battle scene drives it.</summary>
public interface IBattleResultBoard
{
    /// <summary>Takes the board's loading cover away, once the battle's closing information is in.</summary>
    void LoadEndAction();

    /// <summary>Shows the board when the result's presentation is over.</summary>
    /// <param name="friendIds">The viewer ids of the player's friends, fresh from the server.</param>
    void Present(List<int> friendIds);

    /// <summary>Whether the board asks for the friends' ids before it shows.</summary>
    bool NeedsFriends { get; }
}
