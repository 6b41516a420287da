using System.ComponentModel.DataAnnotations.Schema;

namespace Zeth.Server.Migration;

/// <summary>The sign-in through which another device can take an account over.</summary>
[Table("social_links")]
sealed class SocialLink : PlayerRow
{
    /// <summary>The fingerprint of the id.</summary>
    public string social_id { get; set; } = "";
}
