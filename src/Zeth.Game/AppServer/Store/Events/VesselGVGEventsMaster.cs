using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Store.Events;

/// <summary>The rewards that the player has exchanged in a guild-versus-guild event.</summary>
public sealed class VesselGVGEventsMaster
{
    public EventData eventData { get; private set; } = new();

    /// <summary>Starts the event afresh. The document's "personal" rows hold nothing that is kept.</summary>
    public void init(Payload data) => eventData = new();

    public sealed class EventData
    {
        public List<event_gvg_user_data> userData = [];
    }

    /// <summary>One exchange of the player's.</summary>
    public sealed record event_gvg_user_data(int id, int exchange_reward_type, int exchange_id, int exchanged);
}
