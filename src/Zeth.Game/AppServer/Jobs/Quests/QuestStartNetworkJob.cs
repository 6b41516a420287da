using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs.Quests;

/// <summary>Pays the stamina for a quest and learns what it can drop.</summary>
public sealed class QuestStartNetworkJob() : NetworkJob(ApiType.Type.QuestStart)
{
    public int quest_id;
    public int deck_id;
    public int supporter_id;

    /// <summary>The supporter's character id.</summary>
    public int supporter_serial_id;

    /// <summary>The same for a start that is sent again, so that it is paid once.</summary>
    public int quest_token;

    protected override WireMap Keys =>
        new()
        {
            ["quest_id"] = quest_id,
            ["deck_id"] = deck_id,
            ["supporter_id"] = supporter_id,
            ["supporter_character_id"] = supporter_serial_id,
            ["quest_token"] = quest_token,
        };
}
