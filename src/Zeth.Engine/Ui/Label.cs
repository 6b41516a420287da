using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Zeth.Engine.Ui;

/// <summary>A text that is as large as it needs until it is sized; then it wraps, and shrinks if it must.</summary>
public class Label : Widget
{
    const float ShrinkStep = 2;

    /// <summary>The characters of a number, for <see cref="PrepareGlyphs"/>.</summary>
    public const string Digits = "0123456789";

    readonly List<char> characters = [];
    readonly TextLayout layout = new();
    string? text = "";
    bool isRead;
    float unwrappedWidth;
    (float Width, float Height)? measured;
    (Vector2 Box, Anchor Alignment)? placed;

    public Label(TextStyle style, string text = "")
    {
        (FitsWidth, FitsHeight) = (true, true);
        Style = style;
        Text = text;
    }

    /// <summary>Setting the style also sets <see cref="Color"/> and <see cref="Alignment"/>.</summary>
    public TextStyle Style
    {
        get;
        set
        {
            (field, Color, Alignment) = (value, value.Color, value.Alignment);
            Reread();
        }
    }

    [AllowNull]
    public virtual string Text
    {
        get => text ??= new(CollectionsMarshal.AsSpan(characters));
        set
        {
            SetText(value);
            text = value ?? "";
        }
    }

    public float FontSize
    {
        get => Style.Size;
        set
        {
            if (value != Style.Size)
                Style = Style with { Size = value, Color = Color, Alignment = Alignment };
        }
    }

    public Color Color
    {
        get;
        set => SetLook(ref field, value);
    }

    public Anchor Alignment
    {
        get;
        set => SetLook(ref field, value);
    }

    /// <summary>When off, the text is not drawn but keeps its room.</summary>
    public bool Visible
    {
        get;
        set => SetLook(ref field, value);
    } = true;

    public bool Wraps
    {
        get;
        set => SetReading(ref field, value);
    } = true;

    public bool Shrinks
    {
        get;
        set => SetReading(ref field, value);
    } = true;

    /// <summary>Switch it off for a text that a player wrote.</summary>
    public bool ReadsTags
    {
        get;
        set => SetReading(ref field, value);
    } = true;

    /// <summary>The text sticks out of its rectangle although it has shrunk as far as it may.</summary>
    public bool IsClipped => characters.Count > 0 && !Slides && !Placed().FitsIn(Size);

    /// <summary>No installed font has one of the characters.</summary>
    public bool HasMissingGlyph => Placed().Letters.ToArray().Any(letter => letter.Glyph.IsMissing);

    /// <summary>The text as the player reads it, without its tags.</summary>
    public string ShownText =>
        string.Concat(Placed().Letters.ToArray().Select(letter => char.ConvertFromUtf32(letter.CodePoint)));

    public int LineCount => Placed().LineCount;

    /// <summary>The font size after shrinking.</summary>
    public float ShownSize => Placed().Scale * FontSize;

    /// <summary>The text of an input, which is moved to and fro behind a window.</summary>
    internal bool Slides { get; init; }

    /// <summary>Sets the text without allocating, for what changes every frame.</summary>
    public void SetText(ReadOnlySpan<char> value)
    {
        if (value.SequenceEqual(CollectionsMarshal.AsSpan(characters)))
            return;
        characters.Clear();
        characters.AddRange(value);
        text = null;
        Reread();
    }

    /// <summary>Shows a number without allocating.</summary>
    public void SetNumber(long number, ReadOnlySpan<char> format = default)
    {
        Span<char> digits = stackalloc char[64];
        number.TryFormat(digits, out int length, format, CultureInfo.InvariantCulture);
        SetText(digits[..length]);
    }

    /// <summary>The middle of the gap before a character, in the label's own space.</summary>
    internal Vector2 CaretAt(int index) => TopLeft + Placed().CaretAt(index);

    protected override float Measure(Axis axis)
    {
        Read();
        if (axis == Axis.X)
            return unwrappedWidth;
        if (measured?.Width != Width)
        {
            layout.Break(LineWidth);
            (measured, placed) = ((Width, layout.Size.Y), null);
        }
        return measured.Value.Height;
    }

    internal void MakeRoom(int letters)
    {
        characters.EnsureCapacity(letters);
        layout.MakeRoom(letters);
    }

    /// <summary>Forgets the glyphs that the last scene drew ahead, for a scene about to draw its own.</summary>
    public static void ForgetGlyphsAhead() => Atlas.ForgetGlyphsAhead();

    /// <summary>
    /// Draws a style's glyphs of these characters ahead, such as the digits of a number that a battle changes, so that
    /// showing them later draws none. Call it where the screen's picture is drawn, while a scene loads.
    /// </summary>
    /// <param name="readsTags">Reads the characters as text with tags, whose own letters are never shown.</param>
    public static void PrepareGlyphs(TextStyle style, ReadOnlySpan<char> characters, bool readsTags = false)
    {
        var layout = new TextLayout();
        layout.Read(characters, style, readsTags);
        layout.Break(float.PositiveInfinity);
        Painter.PrepareGlyphs(layout, style);
    }

    protected internal override void Paint(Painter painter)
    {
        if (Visible && characters.Count > 0 && Color.A > 0)
            painter.Text(Placed(), TopLeft, Style, Color);
    }

    Vector2 TopLeft => new(Rect.X, Rect.Max.Y);
    float LineWidth => Wraps ? Width : float.PositiveInfinity;

    void SetReading(ref bool stored, bool value)
    {
        if (Replace(ref stored, value))
            Reread();
    }

    void Reread()
    {
        (isRead, measured, placed) = (false, null, null);
        Notice(TreeChange.Layout);
    }

    void Read()
    {
        if (isRead)
            return;
        isRead = true;
        layout.Read(CollectionsMarshal.AsSpan(characters), Style, ReadsTags);
        layout.Break(float.PositiveInfinity);
        unwrappedWidth = layout.Size.X;
    }

    TextLayout Placed()
    {
        Read();
        if (!Replace(ref placed, (Size, Alignment)))
            return layout;
        layout.Break(LineWidth);
        for (
            float size = FontSize;
            Shrinks && size > TextStyle.SmallestSize && (layout.SplitsWord || !layout.FitsIn(Size));

        )
        {
            size = MathF.Max(size - ShrinkStep, TextStyle.SmallestSize);
            layout.Break(LineWidth, size / FontSize);
        }
        layout.Place(Size, Alignment);
        return layout;
    }
}
