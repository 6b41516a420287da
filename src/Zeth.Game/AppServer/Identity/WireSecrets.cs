namespace Zeth.Game.AppServer.Identity;

/// <summary>The values that client and server must agree on. They disguise ids; privacy comes from HTTPS.</summary>
public sealed record WireSecrets
{
    /// <summary>The viewer-id cipher's key: 32 bytes of UTF-8.</summary>
    public string Key { get; init; } = "Zeth-local-play-cipher-key-0001!";

    /// <summary>What the scrambler adds to each character.</summary>
    public int Offset { get; init; } = 7;

    /// <summary>Appended to a session id before its digest is taken.</summary>
    public string Salt { get; init; } = "zeth#s4lt!9";

    public override string ToString() => nameof(WireSecrets);
}
