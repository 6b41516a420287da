/*
 * Each case builds one talkTag from a line, the index where a tag may open and the number of
 * visible characters before it, then compares the opening and closing text and the visible range
 * found.
 */
using Zeth.Game.Content.Talk;

namespace Zeth.Game.Tests.Content;

public sealed class TalkTagTests
{
    /// <summary>
    /// In the second case index 5 is the i tag with "ab" shown before it, so its range runs from 2
    /// to 3, over "c".
    /// </summary>
    [Theory]
    [InlineData("<b>ab<i>c</i>d</b>", 0, 0, "<b>", "</b>", 4)]
    [InlineData("<b>ab<i>c</i>d</b>", 5, 2, "<i>", "</i>", 3)]
    [InlineData("x<color=#ff0000>red</color>y", 1, 1, "<color=#ff0000>", "</color>", 4)]
    [InlineData("<size = 40>a</size>", 0, 0, "<size = 40>", "</size>", 1)]
    [InlineData("<b>a<b>b</b>c</b>", 0, 0, "<b>", "</b>", 2)]
    [InlineData("<b>never closed", 0, 0, "<b>", "</b>", 12)]
    // Brackets that make no tag are shown, and so they count.
    [InlineData("<b>1>0</b>!", 0, 0, "<b>", "</b>", 3)]
    [InlineData("<b>a<>b</b>!", 0, 0, "<b>", "</b>", 4)]
    [InlineData("0<1", 1, 1, "", "", 1)]
    [InlineData("<>a", 0, 0, "", "", 0)]
    public void A_tag_covers_the_visible_characters_up_to_its_first_closing_tag(
        string line,
        int position,
        int visibleBefore,
        string opening,
        string closing,
        int end
    )
    {
        var tag = new talkTag(line, position, visibleBefore);

        Assert.Equal((opening, closing, visibleBefore, end), (tag.tagStart, tag.tagEnd, tag.startPos, tag.endPos));
    }
}
