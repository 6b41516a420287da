using System.ComponentModel.DataAnnotations.Schema;

namespace Zeth.Server.Quests;

/// <summary>
/// One start of a quest, under the token that the game drew for it. Its answers are kept, so that a request sent
/// again after a lost answer gets the same one and is paid for once.
/// </summary>
[Table("quest_plays")]
sealed class QuestPlay : PlayerRow
{
    public const int Running = 0;
    public const int Won = 1;
    public const int Lost = 2;

    public int quest_token { get; set; }

    /// <summary>Counts the player's starts; the highest is the quest being played.</summary>
    public int sequence { get; set; }

    public int quest_id { get; set; }
    public long started_at { get; set; }

    /// <summary>The champions that went, leader first, as ids separated by commas.</summary>
    public string members { get; set; } = "";

    public int supporter_id { get; set; }
    public int outcome { get; set; }
    public byte[] start_answer { get; set; } = [];
    public byte[]? end_answer { get; set; }

    public int[] MemberIds() => members == "" ? [] : [.. members.Split(',').Select(int.Parse)];

    /// <summary>The player's last start, if any.</summary>
    public static QuestPlay? Latest(Call call) =>
        call.Db.Find<QuestPlay>(
            "viewer_id = @viewerId ORDER BY sequence DESC LIMIT 1",
            new { viewerId = call.ViewerId }
        );

    /// <summary>The number of the player's next start, read from the index of his starts without their answers.</summary>
    public static int NextSequence(Call call) =>
        call.Db.Query<int>(
            "SELECT COALESCE(MAX(sequence), 0) FROM quest_plays WHERE viewer_id = @viewerId",
            new { viewerId = call.ViewerId }
        )[0] + 1;

    /// <summary>Stores how the play ended, and the answer that told it, leaving its start as it was written.</summary>
    public void Close(Call call) => call.Db.Update(this, [nameof(outcome), nameof(end_answer)]);

    public static object Answer(byte[] packed) =>
        Packing.TryUnpack(packed, out var answer)
            ? answer
            : throw new InvalidDataException("A kept answer cannot be read.");
}
