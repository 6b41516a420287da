using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Store.Events;

/// <summary>The battles and the exchange shop of an event against the computer, with the player's progress.</summary>
public sealed class VesselPveEventsMaster
{
    public EventData eventData { get; private set; } = new([], [], [], [], []);

    public void init(Payload data)
    {
        data = data.Strict;
        eventData = new(
            data["master"].As<List<EventPVEBattleMaster>>(),
            data["level"].As<List<EventPVEBattleLevel>>(),
            data["user_battle_info"]["level_info"].As<List<EventPVEUserBattleLevelData>>(),
            data["shop_master"].As<List<EventPVEShopMaster>>(),
            []
        );
    }

    /// <summary>The difficulty levels of one event battle.</summary>
    public List<EventPVEBattleLevel> GetBattleLevel(int battleMasterId) =>
        eventData.battleLevel.FindAll(level => level.event_pve_battle_master_id == battleMasterId);

    public void SetEventExchangeShopUserData(Payload data) =>
        eventData = eventData with { userExchangeInfo = data["exchange_info"].As<List<EventPVEUserExchangeInfo>>() };

    public EventPVEUserExchangeInfo? GetEventPVEUserExchangeInfo(int id) =>
        eventData.userExchangeInfo.Find(exchange => exchange.exchange_master_id == id);

    public void SetEventPVEUserExchangeInfo(int id, int exchangeCount) =>
        GetEventPVEUserExchangeInfo(id)?.count = exchangeCount;

    public sealed record EventData(
        List<EventPVEBattleMaster> battleMaster,
        List<EventPVEBattleLevel> battleLevel,
        List<EventPVEUserBattleLevelData> userData,
        List<EventPVEShopMaster> shopMaster,
        List<EventPVEUserExchangeInfo> userExchangeInfo
    );

    public sealed record EventPVEBattleMaster(
        int id,
        int character_id_1,
        int character_id_2,
        int character_id_3,
        int character_id_4,
        int character_id_5
    );

    public sealed record EventPVEBattleLevel(
        int id,
        int event_pve_battle_master_id,
        int level,
        int reward_id_1,
        int reward_num_1,
        int reward_id_2,
        int reward_num_2,
        int com_level,
        int com_difficulty_per
    );

    public sealed record EventPVEUserBattleLevelData(int battle_master_id, int battle_level, int clear_count);

    public sealed record EventPVEShopMaster(
        int id,
        int consume_item_id,
        int consume_count,
        int reward_id,
        int reward_type,
        int reward_count,
        int exchange_limit_count,
        int clear_limit_count
    );

    public sealed class EventPVEUserExchangeInfo
    {
        public int exchange_master_id;
        public int count;
    }
}
