/*
 * Carries one player from a list answer to the screen: Read copies the entry into an immutable
 * record, HomeFriendUnit fills its row from it, and opening the detail hands the same values on to
 * the status page.
 */
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.Home.Friends;

/// <summary>Another player as the friend lists and dialogs show them, with their leader and its equipment.</summary>
public sealed record HomeFriendScrollerData
{
    /// <summary>
    /// HomeFriendUnit measures LastLoginTime against this moment, unless its TimesAtFilling asks
    /// for the clock at filling instead.
    /// </summary>
    public DateTime ServerTime { get; init; }
    public int ViewerId { get; init; }
    public string PlayerName { get; init; } = "";
    public string LastLoginTime { get; init; } = "";
    public int PlayerLevel { get; init; }
    public string Comment { get; init; } = "";
    public int CharacterId { get; init; }
    public int CharacterLevel { get; init; }
    public int LimitBreak { get; init; }
    /// <summary>
    /// Zero means an empty slot, in all three ids; the status page swaps it for that slot's entry
    /// in EmptySlotEquipment.
    /// </summary>
    public int EquipmentId1 { get; init; }
    public int EquipmentId2 { get; init; }
    public int EquipmentId3 { get; init; }
    public int Rank { get; init; } = 1;
    public int RuneId { get; init; }
    public int SkinId { get; init; }

    /// <summary>One entry of a list answer: its <c>user_info</c> and <c>leader_character_info</c>.</summary>
    public static HomeFriendScrollerData Read(Payload entry, DateTime serverTime, bool readsRune = true)
    {
        var user = entry["user_info"];
        var leader = entry["leader_character_info"];
        // A field absent from the answer takes the fallback passed to Or. With readsRune false,
        // RuneId is 0 whatever the entry holds.
        return new()
        {
            ServerTime = serverTime,
            Rank = user["rank"].Or(1),
            ViewerId = user["viewer_id"].Or(0),
            PlayerName = user["user_name"].Or(""),
            LastLoginTime = user["last_login_time"].Or(""),
            PlayerLevel = user["lv"].Or(0),
            Comment = user["comment"].Or(""),
            CharacterId = leader["character_id"].Or(0),
            CharacterLevel = leader["level"].Or(0),
            LimitBreak = leader["limit_break"].Or(0),
            EquipmentId1 = leader["equipment_id_1"].Or(0),
            EquipmentId2 = leader["equipment_id_2"].Or(0),
            EquipmentId3 = leader["equipment_id_3"].Or(0),
            RuneId = readsRune ? leader["master_rune"].Or(0) : 0,
            SkinId = leader["skin_id"].Or(0),
        };
    }
}
