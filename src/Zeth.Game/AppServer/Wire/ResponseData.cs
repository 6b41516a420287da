namespace Zeth.Game.AppServer.Wire;

/// <summary>A decoded answer of the application server.</summary>
/// <param name="jsonData">The whole document.</param>
public readonly record struct ResponseData(ResultCode resultCode, Payload jsonData = default)
{
    public Payload data => jsonData["data"];
    public Payload dataHeader => jsonData["data_headers"];

    /// <summary>False for a body that is not a map with a result code in its headers.</summary>
    public static bool TryDecode(ReadOnlySpan<byte> body, out ResponseData response)
    {
        const int Missing = int.MinValue;
        int code = WireFormat.TryDecode(body, out var document)
            ? document["data_headers"]["result_code"].Or(Missing)
            : Missing;
        response = new((ResultCode)code, document);
        return code != Missing;
    }

    /// <summary>The body that a server sends.</summary>
    /// <param name="moreHeaders">Headers beyond the common three, such as the ids that sign-up assigns.</param>
    public static byte[] Encode(ResponseHeaderData header, object? data = null, WireMap? moreHeaders = null)
    {
        var headers = new WireMap
        {
            ["result_code"] = header.result_code,
            ["servertime"] = header.servertime,
            ["sid"] = header.sid,
        };
        foreach (var (key, value) in moreHeaders ?? [])
            headers[key] = value;
        return WireFormat.Encode(new WireMap { ["data_headers"] = headers, ["data"] = data ?? new WireMap() });
    }
}
