using System.Globalization;
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Identity;

/// <summary>Who a request claims to come from, and the disguised form in which that travels.</summary>
/// <param name="SessionDigest">The <see cref="Cryptographer.MakeMd5"/> of the session id.</param>
public readonly record struct RequestIdentity(string Udid, int UserId, int ViewerId, string SessionDigest)
{
    /// <summary>The session id of a device that has not been given one since it started.</summary>
    public static string OpeningSession(int viewerId, string udid) => Digits(viewerId) + udid;

    /// <summary>A random vector followed by the id enciphered with it.</summary>
    public static string EncryptViewerId(int viewerId, WireSecrets? secrets = null)
    {
        string vector = Cryptographer.generateIvString();
        return vector + AES256Crypt.Encrypt(Digits(viewerId), vector, secrets);
    }

    public static bool TryDecryptViewerId(string text, WireSecrets secrets, out int viewerId)
    {
        const int Split = Cryptographer.IvLength;
        return TryNumber(
            text.Length > Split ? AES256Crypt.Decrypt(text[Split..], text[..Split], secrets) : "",
            out viewerId
        );
    }

    /// <summary>Reads the claim of a request. Whether it is true is for the server to check.</summary>
    public static bool TryRead(Payload request, WireSecrets secrets, out RequestIdentity identity)
    {
        string udid = Cryptographer.decode(request["UDID"].Or(""), secrets);
        bool hasUser = TryNumber(Cryptographer.decode(request["USER_ID"].Or(""), secrets), out int userId);
        bool hasViewer = TryDecryptViewerId(request["viewer_id"].Or(""), secrets, out int viewerId);
        identity = new(udid, userId, viewerId, request["SID"].Or(""));
        return hasUser && hasViewer && IsInstallId(udid);
    }

    public static bool IsInstallId(string text) => Guid.TryParseExact(text, "D", out _);

    /// <summary>The common keys of a request. The disguised ids differ on every call.</summary>
    public WireMap ToKeys(NetworkParam client, WireSecrets? secrets = null) =>
        new()
        {
            ["UDID"] = Cryptographer.encode(Udid, secrets),
            ["USER_ID"] = Cryptographer.encode(Digits(UserId), secrets),
            ["SID"] = SessionDigest,
            ["SERVER_VER"] = NetworkParam.SERVER_VER,
            ["APP_VER"] = client.APP_VER,
            ["RES_VER"] = client.RES_VER,
            ["DEVICE"] = client.DEVICE,
            ["DEVICE_ID"] = client.DEVICE_ID,
            ["DEVICE_NAME"] = client.DEVICE_NAME,
            ["IP_ADDRESS"] = client.IP_ADDRESS,
            ["PLATFORM_OS_VERSION"] = client.PLATFORM_OS_VERSION,
            ["GRAPHICS_DEVICE_NAME"] = client.GRAPHICS_DEVICE_NAME,
            ["CARRIER"] = client.CARRIER,
            ["KEYCHAIN"] = Certification.GetKeyChainViewerId(),
            ["viewer_id"] = EncryptViewerId(ViewerId, secrets),
        };

    public override string ToString() => $"viewer {ViewerId}";

    static string Digits(int number) => number.ToString(CultureInfo.InvariantCulture);

    static bool TryNumber(string text, out int number) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out number);
}
