using System.Collections.Frozen;
using System.Text;

namespace Zeth.Server.Players;

/// <summary>What a text reads as, whatever the scripts, forms and case of the letters it is written in.</summary>
static class LookAlikes
{
    /// <summary>Small capitals, which read as the capitals they are drawn like but have no skeleton of their own.</summary>
    static readonly FrozenDictionary<char, char> SmallCapitals = new Dictionary<char, char>
    {
        ['\u1D00'] = 'A',
        ['\u0299'] = 'B',
        ['\u1D04'] = 'C',
        ['\u1D05'] = 'D',
        ['\u1D07'] = 'E',
        ['\uA730'] = 'F',
        ['\u0262'] = 'G',
        ['\u029C'] = 'H',
        ['\u026A'] = 'I',
        ['\u1D0A'] = 'J',
        ['\u1D0B'] = 'K',
        ['\u029F'] = 'L',
        ['\u1D0D'] = 'M',
        ['\u0274'] = 'N',
        ['\u1D0F'] = 'O',
        ['\u1D18'] = 'P',
        ['\uA7AF'] = 'Q',
        ['\u0280'] = 'R',
        ['\uA731'] = 'S',
        ['\u1D1B'] = 'T',
        ['\u1D1C'] = 'U',
        ['\u1D20'] = 'V',
        ['\u1D21'] = 'W',
        ['\u028F'] = 'Y',
        ['\u1D22'] = 'Z',
    }.ToFrozenDictionary();

    /// <summary>
    /// Two texts that a reader cannot tell apart, in any case, have one key; a text holds a word when its key holds the
    /// word's key. Compatibility forms (full-width, circled) become their letters first, as the skeleton keeps them.
    /// The case is folded between two skeletons: after the first, so that a capital look-alike becomes the capital it
    /// passes for before it is made small (Greek Ν is N, where its small ν is v); before the second, as small letters
    /// have look-alikes of their own (m reads as rn). A capital I has the skeleton of l, so l and i are taken as one.
    /// </summary>
    public static string Key(string text)
    {
        var skeletons = ConfusableSkeletons.Shared;
        string plain = text.Normalize(NormalizationForm.FormKC);
        plain = string.Create(
            plain.Length,
            plain,
            static (letters, plain) =>
            {
                for (int at = 0; at < plain.Length; at++)
                    letters[at] = SmallCapitals.GetValueOrDefault(plain[at], plain[at]);
            }
        );
        return skeletons.Of(skeletons.Of(plain).ToLowerInvariant()).Replace('l', 'i');
    }

    /// <summary>
    /// Unicode's default-ignorable code points: a renderer draws them as nothing, or drops them unknown, so a text with
    /// one looks like the same text without it.
    /// </summary>
    public static bool DrawsNothing(Rune rune) =>
        rune.Value
            is 0x00AD
                or 0x034F
                or 0x061C
                or (>= 0x115F and <= 0x1160)
                or (>= 0x17B4 and <= 0x17B5)
                or (>= 0x180B and <= 0x180F)
                or (>= 0x200B and <= 0x200F)
                or (>= 0x202A and <= 0x202E)
                or (>= 0x2060 and <= 0x206F)
                or 0x3164
                or (>= 0xFE00 and <= 0xFE0F)
                or 0xFEFF
                or 0xFFA0
                or (>= 0xFFF0 and <= 0xFFF8)
                or (>= 0x1BCA0 and <= 0x1BCA3)
                or (>= 0x1D173 and <= 0x1D17A)
                or (>= 0xE0000 and <= 0xE0FFF);
}
