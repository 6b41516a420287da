using Zeth.Game.AppServer.Wire;
using Zeth.Game.MasterData.Messages;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Toolkit.Dialogs;

/// <summary>
/// What the server's refusal of a text that the player wrote (a name, a comment, a guild's words) says to him: one
/// table for every dialog that sends one. What is refused is the server's own rule; the game only tells it.
/// </summary>
static class Refusals
{
    /// <summary>The message of a refusal, or none for a code that the table does not hold.</summary>
    public static string? MessageOf(ResultCode code) =>
        code switch
        {
            ResultCode.RC_NG_WORD_ERROR => GetMessageText(TextId.USERINFO_ERR_NG_WORD),
            ResultCode.RC_PARAM_ERROR => GetMessageText(TextId.USERINFO_ERR_INPUT_TEXT_OVER),
            _ => null,
        };

    /// <summary>A plain word for a code that the table does not hold, for a dialog that goes on where it is.</summary>
    public static string Plain(ResultCode code) =>
        MessageOf(code) ?? GetMessageText(TextId.COMMON_ERR_REFUSED, (int)code);
}
