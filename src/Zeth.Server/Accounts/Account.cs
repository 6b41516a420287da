using System.ComponentModel.DataAnnotations.Schema;

namespace Zeth.Server.Accounts;

/// <summary>
/// Which device plays a player, and in which session: what a request reads of his account. The answer kept for a retry
/// lies in the row too, but only a retry reads it (<see cref="Sessions"/>), so it is no column of this type.
/// </summary>
[Table("accounts")]
sealed class Account : PlayerRow
{
    public int user_id { get; set; }

    /// <summary>The fingerprint of the install id; none once that device has taken over another account.</summary>
    public string? device { get; set; }

    /// <summary>The device from which the account was last taken over.</summary>
    public string? former_device { get; set; }

    public string session { get; set; } = "";

    /// <summary>The session of <see cref="last_request"/>, good only for sending that again after its answer was lost.</summary>
    public string previous_session { get; set; } = "";

    /// <summary>What the latest request under a session asked, as <see cref="Sessions.Digest"/> gives it.</summary>
    public string last_request { get; set; } = "";

    public long last_request_at { get; set; }

    public long created_at { get; set; }
}
