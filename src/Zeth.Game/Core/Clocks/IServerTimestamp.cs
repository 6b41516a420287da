namespace Zeth.Game.Core.Clocks;

/// <summary>A millisecond count that all participants of an online battle share.</summary>
public interface IServerTimestamp
{
    /// <summary>Wraps in 32 bits; 0 while it is not known yet.</summary>
    int Milliseconds { get; }

    /// <summary>Asks the server for its count again.</summary>
    void Refresh();
}
