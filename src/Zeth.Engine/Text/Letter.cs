namespace Zeth.Engine.Text;

/// <summary>What the tags in force make of a character. Without a colour of its own it has the label's.</summary>
readonly record struct LetterLook(float Size, Color? Color, bool Bold, bool Italic);

/// <summary>One character of a text, from reading its tags to its place on a line.</summary>
record struct Letter(int CodePoint, int SourceIndex, LetterLook Look)
{
    const int FirstWideCharacter = 0x2E80;

    public Glyph Glyph { get; } = Fonts.Find(CodePoint is '\n' or '\t' ? ' ' : CodePoint);

    /// <summary>The pen on the baseline, from the top left of the text, y up.</summary>
    public Vector2 Position { get; set; }

    public readonly bool IsBlank => CodePoint is ' ' or '\t' or '\n' or '\u3000';

    /// <summary>Of a script that has no spaces between its words.</summary>
    public readonly bool IsWide => CodePoint >= FirstWideCharacter;

    /// <summary>What bold adds on each side of a stroke, as a share of the size. Dense characters would clog.</summary>
    public readonly float Spread =>
        !Look.Bold ? 0
        : IsWide ? 0.008f
        : 0.02f;

    public readonly float Advance => CodePoint == '\n' ? 0 : (Glyph.Advance + Spread * 2) * Look.Size;
}
