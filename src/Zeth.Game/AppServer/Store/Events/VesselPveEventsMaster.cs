/*
 * Holds one event's battles, difficulty levels, shop and the player's progress, read from server
 * answers. init replaces everything at once and leaves the exchange records empty;
 * SetEventExchangeShopUserData then fills those, so it has to run after init. Later changes to a
 * single exchange count are written into the stored record. Entries are turned into typed rows by
 * the Read method of each nested type.
 */
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Store.Events;

/// <summary>The battles and the exchange shop of an event against the computer, with the player's progress.</summary>
public sealed class VesselPveEventsMaster
{
    /// <summary>
    /// Starts with empty lists, so queries made before init find nothing instead of failing.
    /// </summary>
    public EventData eventData { get; private set; } = new([], [], [], [], []);

    /// <summary>All four lists must be there; a key missing from an entry leaves its field 0.</summary>
    public void init(Payload data)
    {
        // All four lists are read before eventData is assigned, so an exception from any of them
        // leaves the previous event in place.
        var battles = List(data["master"], EventPVEBattleMaster.Read);
        var levels = List(data["level"], EventPVEBattleLevel.Read);
        var shop = List(data["shop_master"], EventPVEShopMaster.Read);
        var clears = List(data["user_battle_info"]["level_info"], EventPVEUserBattleLevelData.Read);
        // The order follows EventData's parameters, with the player's clears ahead of the shop,
        // and not the order of reading above.
        eventData = new(battles, levels, clears, shop, []);
    }

    /// <summary>The difficulty levels of one event battle.</summary>
    public List<EventPVEBattleLevel> GetBattleLevel(int battleMasterId) =>
        eventData.battleLevel.FindAll(level => level.event_pve_battle_master_id == battleMasterId);

    /// <summary>
    /// Makes a new EventData that shares the other four lists with the old one. Code that kept the
    /// earlier eventData goes on seeing the earlier exchange records.
    /// </summary>
    public void SetEventExchangeShopUserData(Payload data) =>
        eventData = eventData with
        {
            userExchangeInfo = [.. data["exchange_info"].Items.Select(EventPVEUserExchangeInfo.Read)],
        };

    /// <summary>
    /// Returns the stored record itself, or null when the answer held none for this id.
    /// </summary>
    public EventPVEUserExchangeInfo? GetEventPVEUserExchangeInfo(int id) =>
        eventData.userExchangeInfo.Find(exchange => exchange.exchange_master_id == id);

    /// <summary>
    /// Overwrites the count and does not add to it: 2 followed by 3 leaves 3. For an id without a
    /// record nothing happens, and none is created.
    /// </summary>
    public void SetEventPVEUserExchangeInfo(int id, int exchangeCount) =>
        GetEventPVEUserExchangeInfo(id)?.count = exchangeCount;

    /// <summary>
    /// Throws when the value is not a list, so a missing or malformed section is not taken for an
    /// event without entries.
    /// </summary>
    static List<T> List<T>(Payload list, Func<Payload, T> read) =>
        list.IsList ? [.. list.Items.Select(read)] : throw new PayloadException($"An event list is {list}.");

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
    )
    {
        public static EventPVEBattleMaster Read(Payload row) =>
            new(
                row["id"].Or(0),
                row["character_id_1"].Or(0),
                row["character_id_2"].Or(0),
                row["character_id_3"].Or(0),
                row["character_id_4"].Or(0),
                row["character_id_5"].Or(0)
            );
    }

    /// <summary>
    /// GetBattleLevel matches event_pve_battle_master_id and not id: levels 11 and 12 that both
    /// name battle 3 are returned together for 3.
    /// </summary>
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
    )
    {
        public static EventPVEBattleLevel Read(Payload row) =>
            new(
                row["id"].Or(0),
                row["event_pve_battle_master_id"].Or(0),
                row["level"].Or(0),
                row["reward_id_1"].Or(0),
                row["reward_num_1"].Or(0),
                row["reward_id_2"].Or(0),
                row["reward_num_2"].Or(0),
                row["com_level"].Or(0),
                row["com_difficulty_per"].Or(0)
            );
    }

    public sealed record EventPVEUserBattleLevelData(int battle_master_id, int battle_level, int clear_count)
    {
        public static EventPVEUserBattleLevelData Read(Payload row) =>
            new(row["battle_master_id"].Or(0), row["battle_level"].Or(0), row["clear_count"].Or(0));
    }

    public sealed record EventPVEShopMaster(
        int id,
        int consume_item_id,
        int consume_count,
        int reward_id,
        int reward_type,
        int reward_count,
        int exchange_limit_count,
        int clear_limit_count
    )
    {
        /// <summary>
        /// The arguments are matched by position and are all ints, so a swapped pair would still
        /// compile; keep them in the order of the record's parameters. The same holds for the other
        /// records here.
        /// </summary>
        public static EventPVEShopMaster Read(Payload row) =>
            new(
                row["id"].Or(0),
                row["consume_item_id"].Or(0),
                row["consume_count"].Or(0),
                row["reward_id"].Or(0),
                row["reward_type"].Or(0),
                row["reward_count"].Or(0),
                row["exchange_limit_count"].Or(0),
                row["clear_limit_count"].Or(0)
            );
    }

    /// <summary>
    /// A class with writable fields, unlike the records above, because SetEventPVEUserExchangeInfo
    /// changes count in place.
    /// </summary>
    public sealed class EventPVEUserExchangeInfo
    {
        public int exchange_master_id;
        public int count;

        public static EventPVEUserExchangeInfo Read(Payload row) =>
            new() { exchange_master_id = row["exchange_master_id"].Or(0), count = row["count"].Or(0) };
    }
}
