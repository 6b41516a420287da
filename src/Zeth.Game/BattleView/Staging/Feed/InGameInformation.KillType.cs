using static Zeth.Game.BattleView.Staging.Feed.InGameInformation.KillType;

namespace Zeth.Game.BattleView.Staging.Feed;

// The kinds of kill, with their words and sounds.
public sealed partial class InGameInformation
{
    /// <summary>From an ally kind to the same kind when the dead is one of ours.</summary>
    const int EnemySide = KillTypeEnemyKill - KillTypeAllyKill;

    /// <summary>In the order of the ally kinds. Most read the same on the enemy's side.</summary>
    static readonly (string Text, int Sound, int EnemySound, string? EnemyText)[] kinds =
    [
        ("KILL!", 100001, 100000, "DOWNED !"),
        ("YOU KILL!", 100001, 100000, "YOU ARE DOWNED !"),
        ("COOL", 100002, 100009, null),
        ("FANTASTIC", 100003, 100010, null),
        ("RAMPAGE!", 100004, 100011, null),
        ("UNSTOPPABLE!!", 100005, 100012, null),
        ("GENIUS!!!", 100006, 100013, null),
        ("GODLIKE!!!!", 100007, 100014, null),
        ("LEGEND!!!!!", 100008, 100015, null),
        ("DOUBLE KILL!!", 100016, 100020, null),
        ("TRIPLE KILL!!!", 100017, 100021, null),
        ("4TH KILL!!!!", 100018, 100022, null),
        ("PENTA KILL!!!!!", 100019, 100023, null),
        ("FIRST KILL!", 100024, 100024, null),
        ("OUCH!", 100025, 100025, null),
        ("SHUT DOWN!", 100026, 100026, null),
        ("ACE!", 100027, 100027, null),
        ("TOWER DESTROYED!", 100032, 100030, "TOWER LOST!"),
        ("GIANT MONSTER!", 100001, 100000, null),
    ];

    /// <summary>An ally kind is a gain for the local player's team, an enemy kind a loss.</summary>
    public enum KillType
    {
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
        KillTypeAllyGreat,
        KillTypeAllyAmazing,
        KillTypeAllyFirstKill,
        KillTypeAllyOuch,
        KillTypeAllyShutdown,
        KillTypeAllyAce,
        KillTypeAllyTowerDestroyed,
        KillTypeAllyKillMonster,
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

    public static string GetAnnounceText(KillType kind) =>
        kind switch
        {
            KillTypeNone => "None",
            < KillTypeNone or > KillTypeEnemyKillMonster => "",
            < KillTypeEnemyKill => kinds[(int)kind].Text,
            _ => kinds[(int)kind - EnemySide].EnemyText ?? kinds[(int)kind - EnemySide].Text,
        };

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
