using Zeth.Game.AppServer.Requests;

namespace Zeth.Game.AppServer;

/// <summary>
/// What the requests and the store ask of higher layers, handed to them once when the game's code loads, so that
/// they name none of those layers. Each is a plain forwarder with no state of its own.
/// </summary>
public static class AppServerHooks
{
    public static IRequestScreens? Screens { get; set; }

    public static IMatchingLink? Matching { get; set; }

    /// <summary>The kind of battle, by its table id, that the battle registry holds.</summary>
    public static Func<int>? BattleMasterId { get; set; }

    /// <summary>Opens the list of the game service's achievements.</summary>
    public static Action? ShowAchievements { get; set; }
}
