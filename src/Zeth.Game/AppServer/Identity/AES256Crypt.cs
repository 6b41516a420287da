using System.Text;
using Org.BouncyCastle.Crypto;
using Org.BouncyCastle.Crypto.Engines;
using Org.BouncyCastle.Crypto.Modes;
using Org.BouncyCastle.Crypto.Parameters;

namespace Zeth.Game.AppServer.Identity;

/// <summary>Rijndael in CBC mode with zero padding: texts in 256-bit blocks, raw bytes in 128-bit blocks.</summary>
public static class AES256Crypt
{
    const int TextBlockBits = 256;
    const int BytesBlockBits = 128;

    /// <summary>The most keys for which a thread keeps its text ciphers: a process uses one or two.</summary>
    const int MostKeptKeys = 8;

    /// <summary>
    /// This thread's text ciphers by key and direction, each key prepared once: the server deciphers a viewer id in
    /// every request, and preparing the key of a 256-bit block cipher costs more than the block itself.
    /// </summary>
    [ThreadStatic]
    static Dictionary<(string Key, bool Encrypt), BufferedBlockCipher>? textCiphers;

    /// <summary>Base64 text; none when the key or the vector has the wrong length.</summary>
    public static string? Encrypt(string message, string IVString, WireSecrets? secrets = null) =>
        Attempt(() =>
            Convert.ToBase64String(RunText(encrypt: true, Encoding.UTF8.GetBytes(message), Key(secrets), IVString))
        );

    /// <summary>Empty on failure.</summary>
    public static string Decrypt(string encstr, string IVString, WireSecrets? secrets = null) =>
        Attempt(() =>
            Encoding.UTF8.GetString(RunText(encrypt: false, Convert.FromBase64String(encstr), Key(secrets), IVString))
        )
            ?.TrimEnd('\0')
        ?? "";

    public static byte[]? EncryptBytes(byte[]? message, string IVString) =>
        message is null or [] ? message : Run(encrypt: true, BytesBlockBits, message, Key(null), IVString);

    public static byte[]? DecryptBytes(byte[]? message, string skey, string sstr) =>
        message is null or [] ? message : Run(encrypt: false, BytesBlockBits, message, skey, sstr);

    static string Key(WireSecrets? secrets) => (secrets ?? AppServerSettings.Current.Secrets).Key;

    static byte[] Run(bool encrypt, int blockBits, byte[] input, string key, string vector) =>
        Final(Prepared(encrypt, blockBits, key, Encoding.UTF8.GetBytes(vector)), encrypt, input);

    /// <summary>As <see cref="Run"/> for text blocks, with the thread's cipher of the key, given only the new vector.</summary>
    static byte[] RunText(bool encrypt, byte[] input, string key, string vector)
    {
        var ciphers = textCiphers ??= [];
        byte[] iv = Encoding.UTF8.GetBytes(vector);
        if (ciphers.TryGetValue((key, encrypt), out var cipher))
            cipher.Init(encrypt, new ParametersWithIV(null, iv));
        else
        {
            cipher = Prepared(encrypt, TextBlockBits, key, iv);
            if (ciphers.Count >= MostKeptKeys)
                ciphers.Clear();
            ciphers[(key, encrypt)] = cipher;
        }
        return Final(cipher, encrypt, input);
    }

    static BufferedBlockCipher Prepared(bool encrypt, int blockBits, string key, byte[] iv)
    {
        var cipher = new BufferedBlockCipher(new CbcBlockCipher(new RijndaelEngine(blockBits)));
        cipher.Init(encrypt, new ParametersWithIV(new KeyParameter(Encoding.UTF8.GetBytes(key)), iv));
        return cipher;
    }

    static byte[] Final(BufferedBlockCipher cipher, bool encrypt, byte[] input)
    {
        // The library's zero padding would add a whole block to data that already fills its last one.
        int block = cipher.GetBlockSize();
        if (encrypt)
            Array.Resize(ref input, (input.Length + block - 1) / block * block);
        return cipher.DoFinal(input);
    }

    static string? Attempt(Func<string> work)
    {
        try
        {
            return work();
        }
        catch (Exception exception) when (exception is ArgumentException or FormatException or CryptoException)
        {
            Log.Warning($"An error occurred: {exception.Message}");
            return null;
        }
    }
}
