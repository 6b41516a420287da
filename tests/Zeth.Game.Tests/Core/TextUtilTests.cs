/*
 * Checks the cleaning of typed text and the set of characters allowed in it.
 */
using Zeth.Game.Core.Text;

namespace Zeth.Game.Tests.Core;

public sealed class TextUtilTests
{
    /// <summary>
    /// A refused character becomes one square however many code units it has: the family emoji, the
    /// accented e, the rare kanji, ① and the line break give five.
    /// </summary>
    [Theory]
    [InlineData("[ff0000]Abc!", true, "Abc!")]
    [InlineData("[ff000]a@b.c", false, "[ff000]a@b.c")]
    [InlineData("Hello from the lanes, 2-1 (gg)!", true, "Hello from the lanes, 2-1 (gg)!")]
    [InlineData("\\` -~\"}#$%&'*+./:;=?@[]^_{|}", true, "\\` -~\"}#$%&'*+./:;=?@[]^_{|}")]
    [InlineData("I <3 <b>lanes</b>", true, "I ＜3 ＜b＞lanes＜/b＞")]
    [InlineData("I <3 lanes", false, "I <3 lanes")]
    [InlineData("a👨‍👩‍👧e\u0301𠮷①\n", false, "a■■■■■")]
    [InlineData("ｱ亜腕弌熙あヶΩя\t−～", true, "ｱ亜腕弌熙あヶΩя\t−～")]
    public void Typed_text_is_cleaned(string typed, bool convert, string cleaned) =>
        Assert.Equal(cleaned, TextUtil.ConvertInputText(typed, convert));

    /// <summary>
    /// JIS X 0208 has 2965 and 3390 kanji in its two levels; 仝 belongs to neither but lies in the
    /// scanned range.
    /// </summary>
    [Fact]
    public void Both_levels_of_kanji_are_allowed_and_no_others() =>
        Assert.Equal(
            2965 + 3390 + "仝".Length,
            Enumerable.Range(0x4E00, 0xB000).Count(c => c < 0xFF00 && TextUtil.IsEnableCharSet($"{(char)c}"))
        );
}
