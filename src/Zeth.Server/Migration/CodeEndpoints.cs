using System.Globalization;
using System.Net.Mail;

namespace Zeth.Server.Migration;

/// <summary>Takeover by code and password. The code is the viewer id.</summary>
static class CodeEndpoints
{
    [Endpoint(ApiType.Type.MigrationGetCode)]
    static object Issue(Call call)
    {
        // No mail is ever sent, so the address is not kept.
        Refusal.Unless(MailAddress.TryCreate(call["mail_address"].Text, out _), RC_MIGRATION_ERROR_MAIL_FORMAT);
        string password = call["password"].Text;
        Refusal.Unless(IsWellFormed(password), RC_MIGRATION_ERROR_PARAM_FORMAT);
        call.Put(TakeoverPassword.Of(password));
        return Takeover.Reward(call, Takeover.Way.Code);
    }

    [Endpoint(ApiType.Type.MigrationExec)]
    static object Redeem(Call call)
    {
        Refusal.Unless(
            int.TryParse(call["migration_code"].Text, CultureInfo.InvariantCulture, out int viewerId),
            RC_MIGRATION_ERROR_PARAM_FORMAT
        );
        string password = call["password"].Text;
        Refusal.Unless(
            call.Db.AllOf<TakeoverPassword>(viewerId) is [var issued] && issued.Matches(password),
            RC_MIGRATION_CODE_NOTFOUND_ERROR
        );
        if (Takeover.IsMeant(call))
            call.Db.DeleteAllOf<TakeoverPassword>(viewerId);
        return Takeover.Answer(call, viewerId);
    }

    static bool IsWellFormed(string password) =>
        password.Length is >= 8 and <= 16
        && password.All(char.IsAsciiLetterOrDigit)
        && password.Any(char.IsAsciiLetterLower)
        && password.Any(char.IsAsciiLetterUpper)
        && password.Any(char.IsAsciiDigit);
}
