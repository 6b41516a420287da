/*
 * Turns a kind of kill into the words and the sound that the feed gives it. The kinds table holds
 * one row for each ally kind, in the order of the enum, and the enum then repeats the same run for
 * the enemy's side, so an enemy kind less EnemySide finds the row of its ally twin. The feed also
 * picks its announcement row by the kind's number, so the numbers are keys to master data too. A
 * new kind needs a place in both runs, at the same position, and a row in the table.
 */
using Zeth.Game.MasterData.Messages;
using static Zeth.Game.BattleView.Staging.Feed.InGameInformation.KillType;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.BattleView.Staging.Feed;

// The kinds of kill, with their words and sounds.
public sealed partial class InGameInformation
{
    /// <summary>From an ally kind to the same kind when the dead is one of ours.</summary>
    const int EnemySide = KillTypeEnemyKill - KillTypeAllyKill;

    /// <summary>In the order of the ally kinds, the ids of their words. Most read the same on the enemy's side.</summary>
    static readonly (string Text, int Sound, int EnemySound, string? EnemyText)[] kinds =
    [
        (TextId.BATTLE_FEED_KILL, 100001, 100000, TextId.BATTLE_FEED_DOWNED),
        (TextId.BATTLE_FEED_YOU_KILL, 100001, 100000, TextId.BATTLE_FEED_YOU_ARE_DOWNED),
        (TextId.BATTLE_FEED_COOL, 100002, 100009, null),
        (TextId.BATTLE_FEED_FANTASTIC, 100003, 100010, null),
        (TextId.BATTLE_FEED_RAMPAGE, 100004, 100011, null),
        (TextId.BATTLE_FEED_UNSTOPPABLE, 100005, 100012, null),
        (TextId.BATTLE_FEED_GENIUS, 100006, 100013, null),
        (TextId.BATTLE_FEED_GODLIKE, 100007, 100014, null),
        (TextId.BATTLE_FEED_LEGEND, 100008, 100015, null),
        (TextId.BATTLE_FEED_DOUBLE_KILL, 100016, 100020, null),
        (TextId.BATTLE_FEED_TRIPLE_KILL, 100017, 100021, null),
        (TextId.BATTLE_FEED_4TH_KILL, 100018, 100022, null),
        (TextId.BATTLE_FEED_PENTA_KILL, 100019, 100023, null),
        (TextId.BATTLE_FEED_FIRST_KILL, 100024, 100024, null),
        (TextId.BATTLE_FEED_OUCH, 100025, 100025, null),
        (TextId.BATTLE_FEED_SHUT_DOWN, 100026, 100026, null),
        (TextId.BATTLE_FEED_ACE, 100027, 100027, null),
        (TextId.BATTLE_FEED_TOWER_DESTROYED, 100032, 100030, TextId.BATTLE_FEED_TOWER_LOST),
        (TextId.BATTLE_FEED_GIANT_MONSTER, 100001, 100000, null),
    ];

    /// <summary>An ally kind is a gain for the local player's team, an enemy kind a loss.</summary>
    public enum KillType
    {
        /// <summary>
        /// Minus one lets KillTypeAllyKill be 0, the index of the table's first row. The feed adds
        /// 1 to a kind for its announcement row, so KillTypeAllyKill reads row 1, or row 39 for a
        /// red killer.
        /// </summary>
        KillTypeNone = -1,
        KillTypeAllyKill,
        KillTypeAllyYouKill,
        KillTypeAllyCool,
        KillTypeAllyFantastic,
        KillTypeAllyRampage,
        KillTypeAllyUnstoppable,
        KillTypeAllyGenius,
        KillTypeAllyGodlike,
        KillTypeAllyLegend,
        KillTypeAllyDoubleKill,
        KillTypeAllyTripleKill,
        /// <summary>
        /// Is 11, the table's row for a fourth kill; KillTypeAllyAmazing, 12, takes the row for a
        /// penta kill.
        /// </summary>
        KillTypeAllyGreat,
        KillTypeAllyAmazing,
        KillTypeAllyFirstKill,
        KillTypeAllyOuch,
        KillTypeAllyShutdown,
        KillTypeAllyAce,
        KillTypeAllyTowerDestroyed,
        KillTypeAllyKillMonster,
        /// <summary>
        /// Begins the second run at 19, the count of ally kinds, which is what EnemySide comes to.
        /// </summary>
        KillTypeEnemyKill,
        KillTypeEnemyYouKill,
        KillTypeEnemyCool,
        KillTypeEnemyFantastic,
        KillTypeEnemyRampage,
        KillTypeEnemyUnstoppable,
        KillTypeEnemyGenius,
        KillTypeEnemyGodlike,
        KillTypeEnemyLegend,
        KillTypeEnemyDoubleKill,
        KillTypeEnemyTripleKill,
        KillTypeEnemyGreat,
        KillTypeEnemyAmazing,
        KillTypeEnemyFirstKill,
        KillTypeEnemyOuch,
        KillTypeEnemyShutdown,
        KillTypeEnemyAce,
        KillTypeEnemyTowerDestroyed,
        KillTypeEnemyKillMonster,
    }

    /// <summary>
    /// An enemy kind without words of its own reads as its ally twin: KillTypeEnemyTowerDestroyed,
    /// 36, finds row 17 and its enemy words, while KillTypeEnemyCool, 21, finds null in row 2 and
    /// takes the ally words. Numbers outside the enum give an empty text before they can index the
    /// table.
    /// </summary>
    public static string GetAnnounceText(KillType kind) =>
        kind switch
        {
            KillTypeNone => "None",
            < KillTypeNone or > KillTypeEnemyKillMonster => "",
            < KillTypeEnemyKill => GetMessageText(kinds[(int)kind].Text),
            _ => GetMessageText(kinds[(int)kind - EnemySide].EnemyText ?? kinds[(int)kind - EnemySide].Text),
        };

    /// <summary>
    /// Gives -1 for no kind and for numbers outside the enum. There is no fallback as for the
    /// words, so a row must repeat its sound to use it on both sides, as the first kill does with
    /// 100024.
    /// </summary>
    public static int GetAnnounceSoundId(KillType kind) =>
        kind switch
        {
            <= KillTypeNone or > KillTypeEnemyKillMonster => -1,
            < KillTypeEnemyKill => kinds[(int)kind].Sound,
            _ => kinds[(int)kind - EnemySide].EnemySound,
        };

    /// <summary>Whether the kind shows the killer alone.</summary>
    public static bool GetAce(KillType kind) =>
        kind is KillTypeAllyAmazing or KillTypeAllyAce or KillTypeEnemyAmazing or KillTypeEnemyAce;
}
