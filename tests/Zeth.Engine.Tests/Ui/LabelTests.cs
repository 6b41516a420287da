/*
 * Checks how text becomes letters: reading tags, escaping, breaking lines, shrinking to fit and
 * finding glyphs. Some tests ask a label what it shows, while others call RichText or TextLayout
 * directly to see looks and positions that a label does not reveal. A layout is used in the order
 * read, break, place.
 */
namespace Zeth.Engine.Tests.Ui;

public class LabelTests : InterfaceTest
{
    /// <summary>
    /// Tag names match in any case. An unknown tag, a closing tag without its opening one and a
    /// colour that cannot be read stay visible as text, and the line endings \r\n and \r become \n.
    /// </summary>
    [Theory]
    [InlineData("<B>a<Color=#FF0000>b<size=20>c</SIZE></color></b>", "abc")]
    [InlineData("1 < 2, <blink>x</b> <color=nope>y", "1 < 2, <blink>x</b> <color=nope>y")]
    [InlineData("a\r\nb\nc\rd", "a\nb\nc\nd")]
    public void Known_tags_are_read_and_all_else_is_shown(string text, string shown) =>
        Assert.Equal(shown, new Label(Plain, text).ShownText);

    [Theory]
    [InlineData("<size=42>A system error occurred.\nErrorCode:{0}</size>", "A system error occurred.\nErrorCode:{0}")]
    [InlineData("<B>a<Color=#FF0000>b</color></b> 1 < 2", "ab 1 < 2")]
    public void Plain_text_has_no_tags(string text, string plain) => Assert.Equal(plain, RichText.Plain(text));

    /// <summary>
    /// Plain removes the colour tag put around the name but turns the escaped part back into what
    /// the player wrote.
    /// </summary>
    [Fact]
    public void A_players_escaped_text_stays_as_written_in_plain_text() =>
        Assert.Equal("<b>me</b>", RichText.Plain(RichText.Colored(RichText.Escape("<b>me</b>"), Color.Black)));

    [Fact]
    public void Closing_a_tag_brings_back_the_enclosing_look()
    {
        // One letter stands for each nesting level: b has the inner size and colour, c returns to
        // red but stays italic, and d is back at the look passed in, whose null means that no tag
        // set a colour.
        List<Letter> letters = [];
        RichText.Read(
            "<color=red>a<i><color=#00FF00><size=9>b</size></color>c</i></color>d",
            new(40, null, false, false),
            true,
            letters
        );

        var (red, green) = (new Color(1, 0, 0), new Color(0, 1, 0));
        Assert.Equal(
            [
                new(40, red, false, false),
                new(9, green, false, true),
                new(40, red, false, true),
                new(40, null, false, false),
            ],
            letters.Select(letter => letter.Look)
        );
    }

    [Fact]
    public void A_players_text_cannot_open_or_close_a_tag()
    {
        const string Name = "</color><size=400>Eve";
        // Two ways to the same end: Literal switches tag reading off for the whole label, while
        // Escape protects a name inside text that has tags of its own.
        Assert.Equal(Name, new Label(Plain, Name).Literal().ShownText);
        Assert.Equal(Name, new Label(Plain, RichText.Colored(RichText.Escape(Name), Color.Black)).ShownText);
    }

    /// <summary>
    /// The width is that of a sample text, so the cases do not depend on the font's measurements. A
    /// space at a line's end may hang over. A full stop may not begin a line, so う moves down with
    /// it; an opening bracket may not end one. A word too long for the line is split.
    /// </summary>
    [Theory]
    [InlineData("one two three", "one two", "one two |three")]
    [InlineData("あいうえお", "あいう", "あいう|えお")]
    [InlineData("あいう。えお", "あいう", "あい|う。え|お")]
    [InlineData("あい「う」", "あいう", "あい|「う」")]
    [InlineData("mmmmm", "mmm", "mmm|mm")]
    public void Lines_break_where_the_script_allows(string text, string widthOf, string lines)
    {
        var layout = new TextLayout();
        layout.Read(text, Plain, readsTags: false);
        layout.Break(new Label(Plain, widthOf).PreferredWidth);
        layout.Place(layout.Size, Anchor.TopLeft);

        // Letters at the same height form a line. The cast to char is enough because these texts
        // have no surrogate pairs.
        var byLine = layout.Letters.ToArray().GroupBy(letter => letter.Position.Y, letter => (char)letter.CodePoint);
        Assert.Equal(lines, string.Join('|', byLine.Select(line => string.Concat(line))));
    }

    [Fact]
    public void A_boxed_text_shrinks_as_far_as_it_stays_legible_and_then_counts_as_clipped()
    {
        var label = new Label(Plain, "Tournament");
        float width = label.PreferredWidth;

        // 0.8 of the width at size 40 needs size 32, which is still allowed.
        label.Sized(width * 0.8f, 200);
        Assert.Equal((32, 1, false), (label.ShownSize, label.LineCount, label.IsClipped));
        // This would need size 16, so the label stops at the smallest size and the text no longer
        // fits.
        label.OneLine().Wide(width * 0.4f);
        Assert.Equal((TextStyle.SmallestSize, true), (label.ShownSize, label.IsClipped));
    }

    [Theory]
    [InlineData("Björn ★ → 勇者 ｶﾅ", false)]
    [InlineData("a\U0010FFFD", true)]
    public void Other_fonts_fill_in_and_a_character_that_none_has_is_reported(string text, bool missing) =>
        Assert.Equal(missing, new Label(Plain, text).HasMissingGlyph);
}
