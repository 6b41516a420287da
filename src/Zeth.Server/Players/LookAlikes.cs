using System.Collections.Frozen;

namespace Zeth.Server.Players;

/// <summary>The Cyrillic and Greek letters that a reader cannot tell from Latin ones, and the Latin letter each passes for.</summary>
static class LookAlikes
{
    static readonly FrozenDictionary<char, char> ToLatin = new Dictionary<char, char>
    {
        // Cyrillic capitals, then small letters.
        ['А'] = 'A',
        ['В'] = 'B',
        ['Е'] = 'E',
        ['Ѕ'] = 'S',
        ['І'] = 'I',
        ['Ј'] = 'J',
        ['К'] = 'K',
        ['М'] = 'M',
        ['Н'] = 'H',
        ['О'] = 'O',
        ['Р'] = 'P',
        ['С'] = 'C',
        ['Т'] = 'T',
        ['У'] = 'Y',
        ['Х'] = 'X',
        ['Ү'] = 'Y',
        ['Һ'] = 'H',
        ['Ӏ'] = 'I',
        ['Ԛ'] = 'Q',
        ['Ԝ'] = 'W',
        ['а'] = 'a',
        ['е'] = 'e',
        ['о'] = 'o',
        ['р'] = 'p',
        ['с'] = 'c',
        ['у'] = 'y',
        ['х'] = 'x',
        ['ѕ'] = 's',
        ['і'] = 'i',
        ['ј'] = 'j',
        ['ԁ'] = 'd',
        ['ӏ'] = 'l',
        ['һ'] = 'h',
        ['ԛ'] = 'q',
        ['ԝ'] = 'w',
        ['ѵ'] = 'v',
        ['ү'] = 'y',
        // Greek capitals, then small letters.
        ['Α'] = 'A',
        ['Β'] = 'B',
        ['Ε'] = 'E',
        ['Ζ'] = 'Z',
        ['Η'] = 'H',
        ['Ι'] = 'I',
        ['Κ'] = 'K',
        ['Μ'] = 'M',
        ['Ν'] = 'N',
        ['Ο'] = 'O',
        ['Ρ'] = 'P',
        ['Τ'] = 'T',
        ['Υ'] = 'Y',
        ['Χ'] = 'X',
        ['α'] = 'a',
        ['ι'] = 'i',
        ['κ'] = 'k',
        ['ν'] = 'v',
        ['ο'] = 'o',
        ['ρ'] = 'p',
        ['τ'] = 't',
        ['υ'] = 'u',
        ['χ'] = 'x',
    }.ToFrozenDictionary();

    /// <summary>The text with every look-alike replaced by its Latin letter; other characters stay as they are.</summary>
    public static string Latin(string text) =>
        string.Create(
            text.Length,
            text,
            static (letters, text) =>
            {
                for (int at = 0; at < text.Length; at++)
                    letters[at] = ToLatin.GetValueOrDefault(text[at], text[at]);
            }
        );
}
