using System.Buffers;
using System.Text;
using System.Text.Unicode;

namespace Zeth.Game.MasterData.Records;

/// <summary>Zero-terminated UTF-8 in a field of fixed width.</summary>
public static class FixedText
{
    /// <summary>The text up to the first zero byte or the field's end; empty when it is not valid UTF-8.</summary>
    public static string Read(ReadOnlySpan<byte> field)
    {
        var end = field.IndexOf((byte)0);
        var text = end < 0 ? field : field[..end];
        return Utf8.IsValid(text) ? Encoding.UTF8.GetString(text) : "";
    }

    /// <summary>Fills the field with the whole characters that fit before a zero byte. False when some did not.</summary>
    public static bool Write(ReadOnlySpan<char> text, Span<byte> field)
    {
        var end = text.IndexOf('\0');
        var status = Utf8.FromUtf16(end < 0 ? text : text[..end], field[..^1], out _, out var written);
        field[written..].Clear();
        return status == OperationStatus.Done;
    }
}
