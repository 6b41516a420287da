namespace Zeth.Server.Players;

/// <summary>
/// What lists of other players show of one: his profile's face, the champion that leads his deck with the pieces it
/// wears, and when his account began and last asked anything. Each screen sends its own form of it.
/// </summary>
/// <param name="Profile">None for an account that has no profile.</param>
/// <param name="Leader">None where the player owns no champion of the leader's id.</param>
/// <param name="Worn">The equipment ids that the leader's id wears, by slot from the first; 0 for an empty slot.</param>
sealed record PlayerCard(
    int ViewerId,
    long CreatedAt,
    long LastRequestAt,
    PlayerCard.Face? Profile,
    PlayerCard.Champion? Leader,
    int[] Worn
)
{
    /// <param name="Trophies">Won one on one.</param>
    /// <param name="LeaderId">The champion that leads the player's deck, owned or not.</param>
    public sealed record Face(string Name, int Level, string Comment, int Tier, int Trophies, int LeaderId);

    public sealed record Champion(int CharacterId, int Level, int SkinId);
}
