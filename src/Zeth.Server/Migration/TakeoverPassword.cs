using System.ComponentModel.DataAnnotations.Schema;
using Microsoft.AspNetCore.Identity;

namespace Zeth.Server.Migration;

/// <summary>The password with which another device can take an account over, once.</summary>
[Table("takeover_passwords")]
sealed class TakeoverPassword : PlayerRow
{
    /// <summary>Salted and slow.</summary>
    public string hash { get; set; } = "";

    public static TakeoverPassword Of(string password)
    {
        var row = new TakeoverPassword();
        row.hash = new PasswordHasher<TakeoverPassword>().HashPassword(row, password);
        return row;
    }

    /// <summary>Slow on purpose: never call it inside a transaction.</summary>
    public static bool Matches(string hash, string password) =>
        new PasswordHasher<TakeoverPassword>().VerifyHashedPassword(new(), hash, password)
        != PasswordVerificationResult.Failed;
}
