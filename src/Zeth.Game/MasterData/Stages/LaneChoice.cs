using Zeth.Game.MasterData.Characters;
using Zeth.Game.MasterData.Messages;
using static Zeth.Game.MasterData.Stages.LaneType;

namespace Zeth.Game.MasterData.Stages;

/// <summary>
/// The six places that a player asks for before a battle (0 any, 1 top, 2 middle, 3 attacker, 4 support, 5 jungle), as
/// rooms, decks and a champion's recommendation number them, and the lane of the map in which each is played.
/// </summary>
public static class LaneChoice
{
    public const int Count = 6;
    public const int Any = 0;

    /// <summary>Only battles of five against five, matched or free, let their players choose lanes.</summary>
    public static bool HasLanes(MultiBattleType type) =>
        type is MultiBattleType.MultiBattleTypeNormalBattle or MultiBattleType.MultiBattleTypeFreeBattle;

    /// <summary>Attackers and supports share the bottom lane; the jungle is reached from the top.</summary>
    public static LaneType LaneOf(int place) =>
        place switch
        {
            1 or 5 => LaneTypeTop,
            2 => LaneTypeMid,
            3 or 4 => LaneTypeBot,
            _ => LaneTypeNone,
        };

    /// <summary>The lane asked for; for any lane, the one that the champion is made for, else the middle.</summary>
    public static LaneType Played(int place, int recommended) =>
        LaneOf(place) is var asked and not LaneTypeNone ? asked
        : LaneOf(recommended) is var own and not LaneTypeNone ? own
        : LaneTypeMid;

    /// <summary>The lane played by a champion whose recommendation the loaded tables give.</summary>
    public static LaneType PlayedBy(int place, int championId) =>
        Played(
            place,
            MasterDataAccessor.GetCharacters().Get(championId, out charactersTable row) ? row.recommend_lane : 0
        );

    /// <summary>The message that names a lane of the map: top, middle, or the bottom for any other.</summary>
    public static string TextIdOf(LaneType lane) =>
        lane switch
        {
            LaneTypeTop => TextId.BATTLE_POSITION_TOP,
            LaneTypeMid => TextId.BATTLE_POSITION_MIDDLE,
            _ => TextId.BATTLE_POSITION_BOTTOM,
        };
}
