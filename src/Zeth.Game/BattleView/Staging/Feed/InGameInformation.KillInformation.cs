/*
 * Holds the facts of one kill and derives from them which announcement it earns. Fill copies the
 * units into Combatant values, stores the counts and flags, and then calls GetKillType, which
 * sorts by the type of the dead and leaves champions to ChampionKill. Kinds are first chosen from
 * the ally side and shifted by EnemySide when the local side took the loss. Since Fill overwrites
 * the same object, its values hold only until the next Fill.
 */
using Zeth.Game.Battle.Driver;
using Zeth.Game.Battle.Units;
using Zeth.Game.MasterData.Characters;
using static Zeth.Game.BattleView.Staging.Feed.InGameInformation.KillType;

namespace Zeth.Game.BattleView.Staging.Feed;

public sealed partial class InGameInformation
{
    /// <summary>A team mate who came back or left.</summary>
    public sealed record UserInformation(bool isConnecting, Combatant userUnit);

    /// <summary>One kill, as the authority reported it; the feed keeps a few and fills one anew for each kill.</summary>
    public sealed class KillInformation
    {
        const int ShortestChain = 2;
        const int ShortestStreak = 3;

        /// <summary>The helpers of a kill, who are all of the killer's team but the killer.</summary>
        const int MostAssisters = 4;

        /// <summary>
        /// Reused by each Fill and exposed through assisters without a copy, so a reader that keeps
        /// that list sees it change with the next kill.
        /// </summary>
        readonly List<Combatant> helpers = new(MostAssisters);

        public Combatant killerUnit { get; private set; }
        public Combatant deadUnit { get; private set; }
        public IReadOnlyList<Combatant> assisters => helpers;

        /// <summary>The killer's kills in quick succession.</summary>
        public int killCountInShort { get; private set; }

        /// <summary>The killer's kills since it last died.</summary>
        public int killCountInNotDied { get; private set; }

        public bool isFirstKill { get; private set; }
        public bool isShutDown { get; private set; }

        /// <summary>Nobody of the dead's team is left standing.</summary>
        public bool isAce { get; private set; }

        public KillType killerType { get; private set; } = KillTypeNone;

        public void Fill(
            Combatant killer,
            Combatant dead,
            List<Unit> assisting,
            (int InShort, int InNotDied) killCounts,
            bool firstKill,
            bool shutDown,
            bool ace
        )
        {
            (killerUnit, deadUnit) = (killer, dead);
            helpers.Clear();
            foreach (var helper in assisting)
                helpers.Add(Combatant.Of(helper));
            (killCountInShort, killCountInNotDied) = killCounts;
            (isFirstKill, isShutDown, isAce) = (firstKill, shutDown, ace);
            // Must come last, because GetKillType reads the properties set above.
            killerType = GetKillType();
        }

        /// <summary>
        /// Relies on the kinds from first to last being consecutive and in rising order. Two quick
        /// kills give 0 steps and the double kill, three give the next kind, and higher counts stop
        /// at last.
        /// </summary>
        static KillType Climb(KillType first, KillType last, int steps) =>
            (KillType)Math.Min((int)first + steps, (int)last);

        KillType GetKillType()
        {
            // In a replay no kill counts as a loss, so the kinds stay on the ally side whichever
            // team the dead was of.
            bool isLoss = deadUnit.IsAlly && !IsReplay;
            var kind = deadUnit.Type switch
            {
                CharacterType.CharacterTypeMonster => KillTypeAllyKillMonster,
                CharacterType.CharacterTypeTower => KillTypeAllyTowerDestroyed,
                CharacterType.CharacterTypeChampion => ChampionKill(isLoss),
                _ => KillTypeNone,
            };
            // KillTypeNone is not shifted, as the sum would be some other kind.
            return isLoss && kind != KillTypeNone ? kind + EnemySide : kind;
        }

        /// <summary>
        /// The order of the tests is the rank of the announcements: a first kill beats a chain, a
        /// chain beats a shutdown, and a shutdown beats a streak. A shutdown that is also a second
        /// quick kill is thus told as a double kill.
        /// </summary>
        KillType ChampionKill(bool isLoss)
        {
            if (!killerUnit.IsChampion)
                return KillTypeAllyOuch;
            if (isFirstKill)
                return KillTypeAllyFirstKill;
            if (killCountInShort >= ShortestChain)
                return Climb(KillTypeAllyDoubleKill, KillTypeAllyAmazing, killCountInShort - ShortestChain);
            if (isShutDown)
                return KillTypeAllyShutdown;
            // A streak of 5 is 2 steps above KillTypeAllyCool, unless KillTypeAllyLegend is
            // reached sooner.
            if (killCountInNotDied >= ShortestStreak)
                return Climb(KillTypeAllyCool, KillTypeAllyLegend, killCountInNotDied - ShortestStreak);
            // On a loss the player is looked for as the dead, otherwise as the killer.
            bool isAboutMe = isLoss ? deadUnit.IsMainCharacter : killerUnit.ViewId == CharacterUtil.GetMyViewerId();
            return isAboutMe ? KillTypeAllyYouKill : KillTypeAllyKill;
        }
    }
}
