namespace Zeth.Game.AppServer.Transport;

/// <summary>How a transfer ended.</summary>
/// <param name="Status">The HTTP status; 0 when no answer came.</param>
public readonly record struct HttpResult(int Status, byte[] Body, bool TimedOut = false)
{
    public bool IsAnswered => Status != 0;
    public bool IsSuccess => Status is >= 200 and < 300;
}
