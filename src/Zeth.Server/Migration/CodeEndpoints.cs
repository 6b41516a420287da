using System.Globalization;
using System.Net;
using System.Net.Mail;
using Zeth.Game.AppServer.Identity;

namespace Zeth.Server.Migration;

/// <summary>Takeover by code and password. The code is the viewer id.</summary>
static class CodeEndpoints
{
    [Endpoint(ApiType.Type.MigrationGetCode, BadText = RC_MIGRATION_ERROR_PARAM_FORMAT)]
    static object Issue(Call call)
    {
        // No mail is ever sent, so the address is not kept.
        Refusal.Unless(MailAddress.TryCreate(call["mail_address"].Text, out _), RC_MIGRATION_ERROR_MAIL_FORMAT);
        string password = call["password"].Text;
        Refusal.Unless(IsWellFormed(password), RC_MIGRATION_ERROR_PARAM_FORMAT);
        call.Put(TakeoverPassword.Of(password));
        return Takeover.Reward(call, Takeover.Way.Code);
    }

    /// <summary>Hashes outside the database, as each guess takes a good part of a second's work.</summary>
    [BeforeTransaction(ApiType.Type.MigrationExec)]
    static string CheckPassword(Backend backend, RequestIdentity claim, Payload keys, IPAddress source)
    {
        int viewerId = CodeOf(keys["migration_code"]);
        long reserved = backend.Guesses.Reserve(viewerId, source);
        string? hash = backend.Database.Read(db => db.AllOf<TakeoverPassword>(viewerId).SingleOrDefault()?.hash);
        Refusal.Unless(
            hash is not null && TakeoverPassword.Matches(hash, keys["password"].Text),
            RC_MIGRATION_CODE_NOTFOUND_ERROR
        );
        backend.Guesses.Release(reserved);
        return hash;
    }

    [Endpoint(ApiType.Type.MigrationExec, BadText = RC_MIGRATION_ERROR_PARAM_FORMAT)]
    static object Redeem(Call call)
    {
        int viewerId = CodeOf(call["migration_code"]);
        // The password may have been changed or used up since it was checked.
        Refusal.Unless(
            call.Db.AllOf<TakeoverPassword>(viewerId) is [var issued] && issued.hash == (string?)call.Prepared,
            RC_MIGRATION_CODE_NOTFOUND_ERROR
        );
        if (Takeover.IsMeant(call))
            call.Db.DeleteAllOf<TakeoverPassword>(viewerId);
        return Takeover.Answer(call, viewerId);
    }

    static int CodeOf(Payload code) =>
        int.TryParse(code.Text, CultureInfo.InvariantCulture, out int viewerId)
            ? viewerId
            : throw new Refusal(RC_MIGRATION_ERROR_PARAM_FORMAT);

    static bool IsWellFormed(string password) =>
        password.Length is >= 8 and <= 16
        && password.All(char.IsAsciiLetterOrDigit)
        && password.Any(char.IsAsciiLetterLower)
        && password.Any(char.IsAsciiLetterUpper)
        && password.Any(char.IsAsciiDigit);
}
