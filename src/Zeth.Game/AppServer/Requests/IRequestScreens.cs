namespace Zeth.Game.AppServer.Requests;

/// <summary>What requests and their answers put on the screen, in the speakers or in the scene, done by the layers that own those.</summary>
public interface IRequestScreens
{
    /// <summary>Shows a message with one or two buttons.</summary>
    void Show(RequestNotice notice);

    /// <summary>Closes every dialog of the scene.</summary>
    void ClearDialogs();

    /// <summary>Shows or hides the overlay that says a request is under way.</summary>
    /// <param name="captionId">The message id of what it says, in place of its usual word.</param>
    void SetConnecting(bool shown, string? captionId = null);

    /// <summary>Goes on from the load to the game itself.</summary>
    void EnterGame();

    /// <summary>Goes on from the load into the tutorial at the player's step: the opening, or the step's lesson.</summary>
    void EnterTutorial();

    /// <summary>Renews the home header's gold.</summary>
    void ShowGold();

    /// <summary>Renews the home header's jewels.</summary>
    void ShowJewels();

    /// <summary>Takes the home back to the battle page.</summary>
    void ReturnToBattleTop();

    /// <summary>Lets the leader's voice speak the title calls.</summary>
    void SetLeaderVoice(int characterId);
}
