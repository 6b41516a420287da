namespace Zeth.Game.Media;

/// <summary>
/// What sound, pictures and movies must start in the interface above them, handed to them once when the game's code
/// loads, so that they name none of it. Each is a plain forwarder with no state of its own.
/// </summary>
public static class MediaHooks
{
    /// <summary>Asks whether to skip a paused movie: the first action resumes it, the second skips it.</summary>
    public static Action<Action, Action>? AskToSkipMovie { get; set; }
}
