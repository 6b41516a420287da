namespace Zeth.Game.AppServer.Requests;

/// <summary>A message about a request, with the one or two ways on that the player has. Any button closes it.</summary>
public sealed record RequestNotice(string Text, RequestNotice.Button First, RequestNotice.Button? Second = null)
{
    /// <summary>Opens above the dialogs that are showing, instead of replacing them.</summary>
    public bool KeepsOtherDialogs { get; init; }

    public bool ClosesOnBackKey { get; init; }

    /// <param name="TextId">The message id of its caption.</param>
    public sealed record Button(string TextId, Action? Pressed);
}
