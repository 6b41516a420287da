using Zeth.Game.AppServer.Wire;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;

namespace Zeth.Game.Boot.Migration;

/// <summary>Whose game data a transfer or a link is about. The name is safe to put into a tagged text.</summary>
readonly record struct PlayerSummary(string Name, int Level, int ViewerId)
{
    public static PlayerSummary Read(Payload data, string nameKey = "name") =>
        new(RichText.Escape(data[nameKey].Or("")), data["lv"].Or(0), data["viewer_id"].Or(0));

    /// <summary>Needs the message table, which the title does not have.</summary>
    public string Describe() =>
        MasterDataAccessor.GetMessageText(TextId.SOCIAL_ACCOUNT_CONNECT_PLAYER_DATA, Name, Level, ViewerId);
}
