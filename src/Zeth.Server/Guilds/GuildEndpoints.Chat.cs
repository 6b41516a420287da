/*
 * Keeps a guild's chat in guild_chat and reads it back. SendChat checks membership and text,
 * inserts the line, then passes Tell a push that carries only the guild's id, not the message; the
 * text itself is handed out by ChatHistory, where Senders adds names and champions from the
 * players' cards. Both endpoints take the guild from the caller's own membership.
 */
using Zeth.Server.Players;

namespace Zeth.Server.Guilds;

// The guild's chat: a line goes to the caller's own guild, and its members online are told that it exists.
static partial class GuildEndpoints
{
    /// <summary>The guild named must be the caller's; a blank, over-long or unreadable line is a forbidden one.</summary>
    [Endpoint(ApiType.Type.GuildSendChat, BadText = RC_NG_WORD_ERROR)]
    static void SendChat(Call call)
    {
        var own = GuildStanding.Of(call).Member();
        // A request that names no guild falls back to the caller's own and passes; a different id
        // is refused.
        Refusal.Unless(call["guild_id"].Or(own.guild_id) == own.guild_id, RC_GUILD_NOT_MEMBER);
        string raw = call["message"].Text;
        // Length counts runes, so an emoji stored as two chars counts once; spaces at either end
        // count too, since only the blank test trims.
        Refusal.Unless(
            raw.Trim() != "" && raw.EnumerateRunes().Count() <= call.Rules.Guilds.LongestChatLine,
            RC_NG_WORD_ERROR
        );
        string message = PlayerText.Read(call, "message", call.Rules.Guilds.LongestChatLine);
        call.Db.Write(
            "INSERT INTO guild_chat (guild_id, viewer_id, message, created_at) VALUES (@guild_id, @ViewerId, @message, @Now)",
            new
            {
                own.guild_id,
                call.ViewerId,
                message,
                call.Now,
            }
        );
        // The sender stays in this list, unlike in Destroy, which leaves its caller out.
        var members = Guild.Find(call.Db, own.guild_id)!.Members(call.Db).ConvertAll(member => member.viewer_id);
        call.Db.Tell(() =>
            call.Backend.Node.Push(members, WS_OP_CODE.SEND_CHAT, call.ViewerId, new { guild_id = own.guild_id })
        );
    }

    /// <summary>The lines after <c>chat_id</c>, newest first, with every sender among them.</summary>
    [Endpoint(ApiType.Type.GuildGetChatHistory)]
    static object ChatHistory(Call call)
    {
        var own = GuildStanding.Of(call).Member();
        long after = call["chat_id"].Or(0L);
        var lines = call.Db.Query<ChatLine>(
            """
            SELECT id, viewer_id, message, created_at FROM guild_chat
            WHERE guild_id = @guild_id AND id > @after ORDER BY id DESC LIMIT @ChatLinesPerFetch
            """,
            new
            {
                own.guild_id,
                after,
                call.Rules.Guilds.ChatLinesPerFetch,
            }
        );
        return new
        {
            user_data = Senders(call.Db, [.. lines.Select(line => line.viewer_id).Distinct()]),
            message_data = lines
                .Select(line => new
                {
                    line.id,
                    line.viewer_id,
                    line.message,
                    create_time = call.Calendar.Text(line.created_at, GuildCards.LastLoginFormat),
                })
                .ToList(),
        };
    }

    /// <summary>The senders in the order of their newest lines, read at once.</summary>
    static List<object> Senders(Transaction db, List<int> viewerIds)
    {
        var cards = PlayerCards.ById(db, viewerIds);
        return viewerIds.ConvertAll(
            object (viewerId) =>
            {
                // A sender without a card still gets an entry, with an empty name and zeros for
                // champion and skin.
                var card = cards.GetValueOrDefault(viewerId);
                var leader = GuildCards.Leader(card);
                return new
                {
                    viewer_id = viewerId,
                    character_id = leader["character_id"],
                    skin_id = leader["skin_id"],
                    send_user_name = card?.Profile?.Name ?? "",
                };
            }
        );
    }

    /// <summary>
    /// The properties bear the names of the columns that ChatHistory selects; rename both together.
    /// </summary>
    sealed class ChatLine
    {
        public long id { get; set; }
        public int viewer_id { get; set; }
        public string message { get; set; } = "";
        public long created_at { get; set; }
    }
}
