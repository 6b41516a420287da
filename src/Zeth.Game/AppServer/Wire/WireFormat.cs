using System.Buffers;
using System.Buffers.Text;

namespace Zeth.Game.AppServer.Wire;

/// <summary>The body of every request and answer: Base64 text of one packed map.</summary>
public static class WireFormat
{
    /// <param name="map">Anything that <see cref="Packing.Pack"/> writes as a map.</param>
    public static byte[] Encode(object map)
    {
        byte[] packed = Packing.Pack(map);
        var text = new byte[Base64.GetMaxEncodedToUtf8Length(packed.Length)];
        Base64.EncodeToUtf8(packed, text, out _, out _);
        return text;
    }

    public static bool TryDecode(ReadOnlySpan<byte> body, out Payload map)
    {
        map = default;
        var packed = new byte[Base64.GetMaxDecodedFromUtf8Length(body.Length)];
        return Base64.DecodeFromUtf8(body, packed, out _, out int length) == OperationStatus.Done
            && Packing.TryUnpack(packed.AsMemory(0, length), out map);
    }
}
