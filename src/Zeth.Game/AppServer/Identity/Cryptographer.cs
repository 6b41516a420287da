/*
 * Scrambles short texts such as the device's ids for storage and for requests, and makes digests
 * and random texts. An encoded text is its length in four hex digits, a group of four characters
 * for each of its own, and 32 random digits. Because of the random filler, the same text looks
 * different each time, so compare texts only after decode.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Zeth.Game.AppServer.Identity;

/// <summary>The text scrambler and the digests of the request protocol. Without secrets, the game's own are used.</summary>
public static class Cryptographer
{
    /// <summary>
    /// AES256Crypt takes such a text as its vector: 32 digits of one byte fill a 256-bit block.
    /// RequestIdentity also splits the viewer id at this length.
    /// </summary>
    public const int IvLength = 32;

    const string Digits = "12345678";
    const int LengthDigits = 4;

    /// <summary>Each character hides among random digits, at <see cref="PlaceInGroup"/> of a group of four.</summary>
    const int GroupSize = 4;
    const int PlaceInGroup = 2;

    public static string encode(string dat, WireSecrets? secrets = null)
    {
        // A longer text would need a fifth hex digit, and decode reads exactly four.
        ArgumentOutOfRangeException.ThrowIfGreaterThan(dat.Length, ushort.MaxValue);
        int offset = (secrets ?? AppServerSettings.Current.Secrets).Offset;
        char[] groups = RandomNumberGenerator.GetItems<char>(Digits, dat.Length * GroupSize);
        // For "ab", positions 2 and 6 of the eight digits are overwritten.
        for (int i = 0; i < dat.Length; i++)
            groups[i * GroupSize + PlaceInGroup] = (char)(dat[i] + offset);
        return $"{dat.Length:x4}{new string(groups)}{generateIvString()}";
    }

    /// <summary>Empty for a text that does not begin with its length.</summary>
    public static string decode(string dat, WireSecrets? secrets = null)
    {
        if (dat.Length < LengthDigits)
            return dat;
        if (
            !int.TryParse(
                dat.AsSpan(0, LengthDigits),
                NumberStyles.AllowHexSpecifier,
                CultureInfo.InvariantCulture,
                out int length
            )
        )
            return "";

        int offset = (secrets ?? AppServerSettings.Current.Secrets).Offset;
        var plain = new StringBuilder();
        // With a length of 2 this reads positions 6 and 10. Stopping at the length keeps the
        // trailing digits out; a text cut short yields fewer characters.
        for (int at = LengthDigits + PlaceInGroup; at < dat.Length && plain.Length < length; at += GroupSize)
            plain.Append((char)(dat[at] - offset));
        return plain.ToString();
    }

    public static string MakeMd5(string input, WireSecrets? secrets = null)
    {
        string salted = input + (secrets ?? AppServerSettings.Current.Secrets).Salt;
        return Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(salted)));
    }

    /// <summary>
    /// Unsalted, unlike MakeMd5.
    /// </summary>
    public static string? ComputeHash(string? data) =>
        string.IsNullOrEmpty(data) ? null : Convert.ToHexStringLower(SHA1.HashData(Encoding.UTF8.GetBytes(data)));

    public static string generateIvString() => RandomNumberGenerator.GetString(Digits, IvLength);

    /// <summary>
    /// 24 bytes become 32 Base64 characters without padding, which is 256 bits when used as UTF-8.
    /// </summary>
    public static string generateKeyString() =>
        Convert.ToBase64String([.. Enumerable.Range(0, 24).Select(_ => randomByte())]);

    public static char randomChar() => Digits[RandomNumberGenerator.GetInt32(Digits.Length)];

    public static byte randomByte() => (byte)RandomNumberGenerator.GetInt32(byte.MaxValue);
}
