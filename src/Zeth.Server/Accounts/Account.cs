using System.ComponentModel.DataAnnotations.Schema;

namespace Zeth.Server.Accounts;

/// <summary>Which device plays a player, and in which session.</summary>
[Table("accounts")]
sealed class Account : PlayerRow
{
    public int user_id { get; set; }

    /// <summary>The fingerprint of the install id; none once that device has taken over another account.</summary>
    public string? device { get; set; }

    /// <summary>The device from which the account was last taken over.</summary>
    public string? former_device { get; set; }

    public string session { get; set; } = "";

    /// <summary>Valid until <see cref="session"/> is first used, in case the answer that carried that one was lost.</summary>
    public string previous_session { get; set; } = "";

    public long created_at { get; set; }
}
