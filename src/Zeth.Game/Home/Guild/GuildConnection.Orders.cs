/*
 * Sends the orders, the chat and the request for its history as network jobs through Send, and
 * turns result codes into what the player sees. The orders ignore the payload of a success and
 * just report it. On failure, some methods hand the raw code to the caller, and the others pass it
 * to GuildMemberErrorHandling. That method sends a player without membership home and leaves the
 * codes it has no text for to CommonErrorHandling, while ApplicantErrorHandling serves players
 * outside a guild.
 */
using Zeth.Game.AppServer.Jobs.Guilds;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.AppServer.Store.Guilds.VesselGuildData;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Guild;

// The orders of a guild's master and sub-leaders, the chat, and the shared ways of telling a failure.
public static partial class GuildConnection
{
    /// <summary>
    /// A failure shows nothing here: the caller receives the code and has to tell the player, as
    /// with Approve.
    /// </summary>
    public static void AssignLeader(int targetId, Action callbackOnSuccess, Action<ResultCode> callbackOnFailure) =>
        Send(
            new GuildNetworkJobList.AssignSubLeaderNetworkJob { TargetId = targetId },
            _ => callbackOnSuccess(),
            callbackOnFailure
        );

    public static void RevokeLeader(int targetId, Action callbackOnSuccess, Action callbackOnFailure) =>
        Send(
            new GuildNetworkJobList.RevokeSubLeaderNetworkJob { TargetId = targetId },
            _ => callbackOnSuccess(),
            code =>
            {
                // The caller hears of the failure first, whatever the code, so it can restore its
                // own state before a dialog opens or the scene changes.
                callbackOnFailure();
                GuildMemberErrorHandling(code, null);
            }
        );

    public static void Leave(Action callbackOnSuccess) =>
        Send(
            new GuildNetworkJobList.LeaveNetworkJob(),
            _ => callbackOnSuccess(),
            code => GuildMemberErrorHandling(code, null)
        );

    public static void ForceLeave(int targetId, Action callbackOnSuccess, Action callbackOnFailure) =>
        Send(
            new GuildNetworkJobList.ForceLeaveNetworkJob { TargetId = targetId },
            _ => callbackOnSuccess(),
            code =>
            {
                // Same order as in RevokeLeader: the caller first, then the dialog or the way
                // home.
                callbackOnFailure();
                GuildMemberErrorHandling(code, null);
            }
        );

    public static void Edit(string guildName, string guildComment, int approveType, Action callbackOnSuccess) =>
        Send(
            new GuildNetworkJobList.EditInfoNetworkJob
            {
                GuildName = guildName,
                GuildComment = guildComment,
                ApproveType = approveType,
            },
            _ => callbackOnSuccess(),
            code => GuildMemberErrorHandling(code, null)
        );

    public static void Destroy(Action callbackOnSuccess) =>
        Send(
            new GuildNetworkJobList.DestroyGuildNetworkJob(),
            _ => callbackOnSuccess(),
            code => GuildMemberErrorHandling(code, null)
        );

    public static void Approve(int targetId, Action callbackOnSuccess, Action<ResultCode> callbackOnFailure) =>
        Send(
            new GuildNetworkJobList.ApproveApplicationNetworkJob { TargetId = targetId },
            _ => callbackOnSuccess(),
            callbackOnFailure
        );

    /// <summary>
    /// The failure callback is passed into the handler instead of being called here, so it runs
    /// only for RC_GUILD_APPLICATION_PROCESSED and RC_GUILD_NO_AUTHORITY.
    /// </summary>
    public static void Reject(int targetId, Action callbackOnSuccess, Action callbackOnFailure) =>
        Send(
            new GuildNetworkJobList.RejectApplicatoinNetworkJob { TargetId = targetId },
            _ => callbackOnSuccess(),
            code => GuildMemberErrorHandling(code, callbackOnFailure)
        );

    /// <summary>
    /// A success calls nothing back, so a caller cannot learn from this method that the line was
    /// accepted.
    /// </summary>
    public static void SendChat(int guild_id, string message) =>
        Send(
            new GuildNetworkJobList.SendChatNetworkJob { Message = message, guild_id = guild_id },
            _ => { },
            code => GuildMemberErrorHandling(code, null)
        );

    /// <summary>Enters the senders into the guild record, then hands the lines over oldest first.</summary>
    public static void GetGuildMessageList(
        ulong chat_id,
        Action<List<GuildChatComment>> callbackOnSuccess,
        Action callbackOnFailure
    ) =>
        Send(
            new GuildNetworkJobList.ChatHistoryNetworkJob { chatID = chat_id },
            data =>
            {
                List<GuildChatComment> lines = [];
                // An answer that is no map still counts as a success: the callback gets an empty
                // list, never null.
                if (data.IsMap)
                {
                    foreach (var sender in data["user_data"].Items)
                        Record.ChatData.SetUserCharacterData(GuildChatCharacterData.Read(sender));
                    lines.AddRange(data["message_data"].Items.Select(GuildChatComment.Read));
                    // Reverses the list in place, so an answer in the order 3, 2, 1 is handed over
                    // as 1, 2, 3.
                    lines.Reverse();
                }
                callbackOnSuccess(lines);
            },
            code =>
            {
                callbackOnFailure();
                GuildMemberErrorHandling(code, null);
            }
        );

    /// <summary>Sends the player home when he is no longer a member; else tells what the code names.</summary>
    public static void GuildMemberErrorHandling(ResultCode resultCode, Action? callbackOnFailure)
    {
        switch (resultCode)
        {
            // The callback is skipped because the scene is about to be left. The return also keeps
            // CommonErrorHandling from opening a dialog, so its text for RC_GUILD_NOT_FOUND
            // appears only for those who call it by another way.
            case ResultCode.RC_GUILD_NOT_FOUND or ResultCode.RC_GUILD_NOT_MEMBER:
                GuildUtil.ErrorBackHome();
                return;
            case ResultCode.RC_GUILD_APPLICATION_PROCESSED:
                callbackOnFailure?.Invoke();
                GuildUtil.CreateErrorDialog(GetMessageText(TextId.GUILD_DIALOG_NOT_FOUND_REQUEST));
                return;
            // Unlike the case above, this one breaks instead of returning, so the callback runs
            // and the common text follows.
            case ResultCode.RC_GUILD_NO_AUTHORITY:
                callbackOnFailure?.Invoke();
                break;
        }
        // Codes without a case arrive here too, and for them callbackOnFailure has not run.
        CommonErrorHandling(resultCode);
    }

    /// <summary>A code that no guild text names shows nothing.</summary>
    public static void CommonErrorHandling(ResultCode resultCode)
    {
        // The guild texts come first; Refusals is asked only about codes they do not cover, and a
        // null from it means no dialog.
        string? text = resultCode switch
        {
            ResultCode.RC_GUILD_NOT_FOUND => GetMessageText(TextId.GUILD_DIALOG_APPLY_ERROR_NOT_FOUND),
            ResultCode.RC_GUILD_APPLY_NOT_FOUND => GetMessageText(TextId.GUILD_NOT_APPLICATION_USER),
            ResultCode.RC_GUILD_TARGET_ERROR => GetMessageText(TextId.GUILD_DIALOG_APPLY_ERROR_USER_NOT_FOUND),
            _ => Refusals.MessageOf(resultCode),
        };
        if (text is not null)
            GuildUtil.CreateErrorDialog(text);
    }

    /// <summary>
    /// For a player who applies or has applied. It never sends him home: RC_GUILD_NOT_FOUND, which
    /// does so in GuildMemberErrorHandling, only opens a dialog here.
    /// </summary>
    public static void ApplicantErrorHandling(ResultCode resultCode)
    {
        if (resultCode == ResultCode.RC_GUILD_MEMBER)
            GuildUtil.CreateErrorDialog(GetMessageText(TextId.GUILD_AFFILIATION));
        else
            CommonErrorHandling(resultCode);
    }
}
