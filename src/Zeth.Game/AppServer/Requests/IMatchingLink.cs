namespace Zeth.Game.AppServer.Requests;

/// <summary>The connection to the matching node, as the requests that need it see it.</summary>
public interface IMatchingLink
{
    /// <summary>Whether the connection to the node is open.</summary>
    bool IsOpen { get; }

    /// <summary>Closes the connection.</summary>
    void Close();

    /// <summary>Drops the messages that wait to be sent.</summary>
    void DropQueued();

    /// <summary>Forgets what a page asked to be told when its room is joined.</summary>
    void ForgetJoinRoom();
}
