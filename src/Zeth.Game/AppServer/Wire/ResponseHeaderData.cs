namespace Zeth.Game.AppServer.Wire;

/// <summary>The headers that every answer carries.</summary>
/// <param name="servertime">Seconds since 1970-01-01 UTC.</param>
/// <param name="sid">The session id for the next request; empty to keep the present one.</param>
public readonly record struct ResponseHeaderData(ResultCode result_code, long servertime, string sid = "")
{
    public ResponseHeaderData(ResponseData response)
        : this(response.resultCode, response.dataHeader["servertime"].Or(0L), response.dataHeader["sid"].Or("")) { }
}
