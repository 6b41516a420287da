namespace Zeth.Game.AppServer.Wire;

/// <summary>
/// A value packed already, which <see cref="Packing"/> writes as its bytes: so that what goes into two messages, as an
/// answer that is both sent and kept for a retry, is packed once.
/// </summary>
public sealed class Packed(byte[] bytes)
{
    public ReadOnlySpan<byte> Bytes => bytes;

    public static Packed Of(object? value) => new(Packing.Pack(value));
}
