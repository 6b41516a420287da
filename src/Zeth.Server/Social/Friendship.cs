using System.ComponentModel.DataAnnotations.Schema;

namespace Zeth.Server.Social;

/// <summary>One player's request to another, or, once answered, their friendship; each side has its own row.</summary>
[Table("friendships")]
sealed class Friendship : PlayerRow
{
    public const int Asked = 0;
    public const int Friends = 1;

    public int friend_id { get; set; }
    public int state { get; set; }
}
