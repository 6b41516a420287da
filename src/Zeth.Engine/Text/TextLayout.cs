using System.Runtime.InteropServices;

namespace Zeth.Engine.Text;

/// <summary>Breaks a text into lines and places its letters, in canvas units and so alike at every density.</summary>
sealed class TextLayout
{
    /// <summary>Half the height of a capital, as a share of the size: capitals sit in the middle of their line.</summary>
    const float HalfCapital = 0.35f;
    const float Slack = 0.01f;
    const string NeverFirst =
        "、。，．・：；？！ー～…‥」』）】〕〉》｝］ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ々,.:;!?)]}%";
    const string NeverLast = "「『（【〔〈《｛［([{";

    readonly List<Letter> letters = [];
    readonly List<(int Start, int End, float Width)> lines = [];
    TextStyle style = new(0, default);

    public ReadOnlySpan<Letter> Letters => CollectionsMarshal.AsSpan(letters);
    public int LineCount => lines.Count;
    public Vector2 Size { get; private set; }

    /// <summary>Below 1 when the text was shrunk.</summary>
    public float Scale { get; private set; } = 1;

    /// <summary>A word was wider than a whole line.</summary>
    public bool SplitsWord { get; private set; }

    /// <summary>Makes room for a text of so many letters on one line, so that reading one allocates nothing.</summary>
    public void MakeRoom(int count)
    {
        letters.EnsureCapacity(count);
        lines.EnsureCapacity(1);
    }

    public void Read(ReadOnlySpan<char> text, TextStyle newStyle, bool readsTags)
    {
        style = newStyle;
        RichText.Read(text, new(style.Size, null, style.Bold, false), readsTags, letters);
    }

    /// <summary>The air above the first line and below the last may stick out of a box.</summary>
    public bool FitsIn(Vector2 box) =>
        Size.X <= box.X + Slack && Size.Y - (style.LineHeight - 1) * style.Size * Scale <= box.Y + Slack;

    public void Break(float width, float scale = 1)
    {
        FrameTrace.Note(FrameTrace.Work.TextLayouts);
        (Scale, SplitsWord, Size) = (scale, false, default);
        lines.Clear();
        for (int start = 0, end; start < letters.Count; start = end)
        {
            end = EndOfLine(start, (width + Slack) / scale);
            AddLine(start, end);
        }
        if (letters.Count == 0 || letters[^1].CodePoint == '\n')
            AddLine(letters.Count, letters.Count);
    }

    /// <summary>Gives the letters their places in a box, measured from its top left corner.</summary>
    public void Place(Vector2 box, Anchor alignment)
    {
        var all = CollectionsMarshal.AsSpan(letters);
        float top = (Size.Y - box.Y) * (1 - alignment.Point.Y);
        foreach (var (start, end, width) in lines)
        {
            float size = LargestSize(start, end) * Scale;
            var pen = new Vector2(
                (box.X - width) * alignment.Point.X,
                top - size * (style.LineHeight / 2 + HalfCapital)
            );
            End = pen;
            foreach (ref var letter in all[start..end])
            {
                letter.Position = pen;
                pen.X += letter.Advance * Scale;
                End = pen;
            }
            top -= size * style.LineHeight;
        }
    }

    /// <summary>The pen after the last letter.</summary>
    public Vector2 End { get; private set; }

    /// <summary>The middle of the gap before a character of the source text.</summary>
    public Vector2 CaretAt(int sourceIndex)
    {
        var rise = new Vector2(0, HalfCapital * style.Size * Scale);
        foreach (ref readonly var letter in Letters)
        {
            if (letter.SourceIndex >= sourceIndex)
                return letter.Position + rise;
        }
        return End + rise;
    }

    int EndOfLine(int start, float width)
    {
        float used = 0;
        int lastChance = start;
        for (int i = start; i < letters.Count; i++)
        {
            var letter = letters[i];
            if (letter.CodePoint == '\n')
                return i + 1;
            if (i > start && CanBreak(letters[i - 1], letter))
                lastChance = i;
            used += letter.Advance;
            if (used <= width || letter.IsBlank || i == start)
                continue;
            SplitsWord |= lastChance == start;
            return lastChance > start ? lastChance : i;
        }
        return letters.Count;
    }

    static bool CanBreak(in Letter before, in Letter after)
    {
        if (after.IsBlank || NeverFirst.Contains((char)after.CodePoint) || NeverLast.Contains((char)before.CodePoint))
            return false;
        return before.IsBlank
            || before.IsWide
            || after.IsWide
            || (before.CodePoint == '-' && char.IsLetter((char)after.CodePoint));
    }

    void AddLine(int start, int end)
    {
        int visibleEnd = end;
        while (visibleEnd > start && letters[visibleEnd - 1].IsBlank)
            visibleEnd--;
        float width = 0;
        foreach (ref readonly var letter in Letters[start..visibleEnd])
            width += letter.Advance * Scale;
        lines.Add((start, end, width));
        Size = new(MathF.Max(Size.X, width), Size.Y + LargestSize(start, end) * Scale * style.LineHeight);
    }

    float LargestSize(int start, int end)
    {
        float largest = start == end ? style.Size : 0;
        foreach (ref readonly var letter in Letters[start..end])
            largest = MathF.Max(largest, letter.Look.Size);
        return largest;
    }
}
