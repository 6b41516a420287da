using System.Security.Cryptography;
using System.Text;

namespace Zeth.Server.Accounts;

/// <summary>The stored form of a long random id that works as a credential, so that the database gives none away.</summary>
static class Fingerprint
{
    public static string Of(string id) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(id)));
}
