using System.ComponentModel.DataAnnotations.Schema;

namespace Zeth.Server.Quests;

/// <summary>How far a player has come in one quest. A quest without a row has never been started.</summary>
[Table("quest_status")]
sealed class QuestStatus : PlayerRow
{
    public const int NotCleared = 1;
    public const int Cleared = 2;

    public int quest_id { get; set; }
    public int status { get; set; }
}
