namespace Zeth.Game.Content.Talk;

/// <summary>An opening tag of a talk line and the span of visible characters that it covers.</summary>
public sealed class talkTag
{
    /// <summary>The opening tag as written.</summary>
    public readonly string tagStart = "";
    public readonly string tagEnd = "";

    /// <summary>The span in the line without its tags; the end is exclusive.</summary>
    public readonly int startPos;
    public readonly int endPos;

    /// <summary>Where no tag begins at <paramref name="pos"/>, the result is empty and covers nothing.</summary>
    /// <param name="t">The whole line.</param>
    /// <param name="pos">The index of the tag's opening bracket.</param>
    /// <param name="stringPos">The number of visible characters before it.</param>
    public talkTag(string t, int pos, int stringPos)
    {
        startPos = endPos = stringPos;
        var rest = t.AsSpan(pos);
        var tag = rest[..TagLength(rest)];
        if (tag.IsEmpty)
            return;

        tagStart = tag.ToString();
        tagEnd = $"</{NameOf(tag)}>";
        endPos += TalkStringLength(rest, tagEnd);
    }

    /// <summary>
    /// The length of the opening or closing tag with which <paramref name="text"/> begins, or 0 when it begins with a
    /// visible character. A bracket that is never closed, or that encloses no name, is such a character.
    /// </summary>
    public static int TagLength(ReadOnlySpan<char> text)
    {
        if (text is not ['<', ..])
            return 0;

        var length = text.IndexOf('>') + 1;
        return NameOf(text[..length]).IsEmpty ? 0 : length;
    }

    /// <summary>The number of visible characters before the first <paramref name="endTag"/>.</summary>
    public static int TalkStringLength(ReadOnlySpan<char> t, string endTag)
    {
        var count = 0;
        while (!t.IsEmpty && !t.StartsWith(endTag, StringComparison.Ordinal))
        {
            var tagLength = TagLength(t);
            if (tagLength == 0)
                count++;
            t = t[Math.Max(tagLength, 1)..];
        }
        return count;
    }

    static ReadOnlySpan<char> NameOf(ReadOnlySpan<char> tag)
    {
        const string Separators = " <>=";
        var name = tag.TrimStart(Separators);
        return name.IsEmpty ? name : name[..name.IndexOfAny(Separators)];
    }
}
