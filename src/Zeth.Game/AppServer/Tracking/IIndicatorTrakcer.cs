namespace Zeth.Game.AppServer.Tracking;

/// <summary>A receiver of usage reports. Each takes up only what concerns it; none may hold up the game.</summary>
public interface IIndicatorTrakcer
{
    void Init() { }

    void Abort() { }

    /// <param name="viewerId">None before sign-up.</param>
    void TrackInstall(int? viewerId);

    /// <inheritdoc cref="TrackInstall"/>
    void TrackSession(int? viewerId);

    void TrackEvent(string eventName, int ltvPointId) { }
}
