/*
 * Turns option texts and environment variables into checked values. The Parse methods take text
 * from the command line. The Read methods take settings from the environment, through Variable,
 * and ReadCertificate also opens the file it is given. The methods share no mutable state, so they
 * can be called in any order. A value that fails its check raises a UsageException, which gives
 * exit code 2 when it reaches Program.
 */
using System.Globalization;
using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using Zeth.Game.AppServer.Identity;
using Zeth.Game.AppServer.Transport;
using Zeth.Game.Home.Location;

namespace Zeth;

/// <summary>Checks the values of options. Secrets come from the environment, where other users cannot list them.</summary>
static class Settings
{
    public const string KeyVariable = "ZETH_CIPHER_KEY";
    public const string OffsetVariable = "ZETH_CIPHER_OFFSET";
    public const string SaltVariable = "ZETH_SESSION_SALT";
    public const string PasswordVariable = "ZETH_CERTIFICATE_PASSWORD";

    /// <summary>For tests: the hit points at which every tower and core of the server's online battles stands.</summary>
    public const string TowerHitPointsVariable = "ZETH_TOWER_HIT_POINTS";

    /// <summary>For tests and benchmarks: how many accounts one address may open within the rules' window.</summary>
    public const string SignUpsPerAddressVariable = "ZETH_SIGN_UPS_PER_ADDRESS";
    /// <summary>
    /// Counted in UTF-8 bytes, not characters, so a key with accented letters reaches it in fewer
    /// than 32 characters.
    /// </summary>
    const int KeyBytes = 32;

    /// <summary>
    /// DoNotVerify gives the path even where the folder does not exist yet. Without it the lookup
    /// would return an empty string there, and the result would be a folder relative to the current
    /// one.
    /// </summary>
    public static string DefaultDataFolder =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "zeth"
        );

    public static string ParseFolder(string text) =>
        string.IsNullOrWhiteSpace(text) ? throw new UsageException("--data-dir needs a folder.") : text;

    /// <summary>A bare host and port mean HTTP on this machine, and HTTPS anywhere else.</summary>
    public static Uri ParseServer(string text)
    {
        // The order decides: https is tried only after Http.TryParse has refused the http form.
        // Text with a scheme is tried as it stands.
        string[] candidates = text.Contains("://") ? [text] : [$"http://{text}", $"https://{text}"];
        foreach (string candidate in candidates)
        {
            if (Http.TryParse(candidate, out var address))
                return address;
        }
        throw new UsageException(
            $"--server needs an https address, or an http address on this machine, not \"{text}\"."
        );
    }

    public static LocationReading ParseLocation(string text)
    {
        // A part that is no number becomes NaN, which lies in no range, so the one pattern below
        // refuses bad numbers, a wrong count of parts and degrees out of range.
        float[] degrees = Array.ConvertAll(
            text.Split(','),
            part => float.TryParse(part, CultureInfo.InvariantCulture, out float number) ? number : float.NaN
        );
        return degrees is [>= -90 and <= 90, >= -180 and <= 180]
            ? new(degrees[0], degrees[1])
            : throw new UsageException(
                $"--location needs a latitude and a longitude, such as 48.2,16.4, not \"{text}\"."
            );
    }

    public static IPEndPoint ParseListen(string text, bool isSecure)
    {
        string scheme = isSecure ? Uri.UriSchemeHttps : Uri.UriSchemeHttp;
        if (Uri.TryCreate(text.Contains("://") ? text : $"{scheme}://{text}", UriKind.Absolute, out var address))
        {
            if (address.Scheme != scheme)
                throw new UsageException(
                    "--listen takes an https address with --certificate, and an http address without."
                );
            if (address.Host == "localhost")
                return new(IPAddress.Loopback, address.Port);
            if (!text.All(char.IsAsciiDigit) && IPAddress.TryParse(address.Host, out var ip))
                return new(ip, address.Port);
        }
        throw new UsageException($"--listen needs an IP address and a port, such as 127.0.0.1:8470, not \"{text}\".");
    }

    /// <summary>
    /// Each variable falls back to its own default, so setting one leaves the others as they are.
    /// </summary>
    public static WireSecrets ReadSecrets()
    {
        var defaults = new WireSecrets();
        string key = Variable(KeyVariable) ?? defaults.Key;
        if (Encoding.UTF8.GetByteCount(key) != KeyBytes)
            throw new UsageException($"{KeyVariable} must be {KeyBytes} bytes long.");
        if (
            !byte.TryParse(
                Variable(OffsetVariable) ?? $"{defaults.Offset}",
                CultureInfo.InvariantCulture,
                out byte offset
            )
        )
            throw new UsageException($"{OffsetVariable} must be a number from 0 to {byte.MaxValue}.");
        return new()
        {
            Key = key,
            Offset = offset,
            Salt = Variable(SaltVariable) ?? defaults.Salt,
        };
    }

    /// <summary>None keeps the battles' own hit points.</summary>
    public static int? ReadTowerHitPoints() => ReadCount(TowerHitPointsVariable);

    /// <summary>None keeps the rules' limit.</summary>
    public static int? ReadSignUpsPerAddress() => ReadCount(SignUpsPerAddressVariable);

    /// <summary>
    /// NumberStyles.None admits digits only, so "+5", "-1" and "1.5" throw, as do 0 and a number
    /// too large for an int. Unset gives null.
    /// </summary>
    static int? ReadCount(string variable) =>
        Variable(variable) is not { } text ? null
        : int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int count) && count > 0 ? count
        : throw new UsageException($"{variable} must be a whole number above 0.");

    public static X509Certificate2 ReadCertificate(string path)
    {
        try
        {
            var certificate = LoadCertificate(path, Variable(PasswordVariable));
            // Thrown inside the try on purpose: the handler below turns it into a message with the
            // path.
            return certificate.HasPrivateKey ? certificate : throw new CryptographicException("It holds no key.");
        }
        catch (Exception exception)
            when (exception is CryptographicException or ArgumentException || AtomicFile.IsDiskError(exception))
        {
            throw new UsageException($"Cannot read the certificate \"{path}\": {exception.Message}");
        }
    }

    /// <summary>
    /// PEM is told from PKCS#12 by its text marker. The PEM file must hold the key beside the
    /// certificate, as no separate key path is passed.
    /// </summary>
    static X509Certificate2 LoadCertificate(string path, string? password) =>
        !File.ReadAllText(path).Contains("-----BEGIN") ? X509CertificateLoader.LoadPkcs12FromFile(path, password)
        : password is null ? X509Certificate2.CreateFromPemFile(path)
        : X509Certificate2.CreateFromEncryptedPemFile(path, password);

    /// <summary>
    /// An empty variable counts as unset.
    /// </summary>
    static string? Variable(string name) =>
        Environment.GetEnvironmentVariable(name) is { Length: > 0 } value ? value : null;
}
