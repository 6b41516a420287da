using Zeth.Game.Battle.Driver;
using Zeth.Game.MasterData.Characters;
using static Zeth.Game.BattleView.Staging.Feed.InGameInformation.KillType;

namespace Zeth.Game.BattleView.Staging.Feed;

public sealed partial class InGameInformation
{
    /// <summary>A team mate who came back or left.</summary>
    public sealed record UserInformation(bool isConnecting, Combatant userUnit);

    /// <summary>One kill, as the authority reported it.</summary>
    /// <param name="killCountInShort">The killer's kills in quick succession.</param>
    /// <param name="killCountInNotDied">The killer's kills since it last died.</param>
    /// <param name="isAce">Nobody of the dead's team is left standing.</param>
    public sealed record KillInformation(
        Combatant killerUnit,
        Combatant deadUnit,
        IReadOnlyList<Combatant> assisters,
        int killCountInShort,
        int killCountInNotDied,
        bool isFirstKill,
        bool isShutDown,
        bool isAce
    )
    {
        const int ShortestChain = 2;
        const int ShortestStreak = 3;

        public KillType killerType { get; private set; } = KillTypeNone;

        public void MakeInfomation() => killerType = GetKillType();

        static KillType Climb(KillType first, KillType last, int steps) =>
            (KillType)Math.Min((int)first + steps, (int)last);

        KillType GetKillType()
        {
            bool isLoss = deadUnit.IsAlly && !IsReplay;
            var kind = deadUnit.Type switch
            {
                CharacterType.CharacterTypeMonster => KillTypeAllyKillMonster,
                CharacterType.CharacterTypeTower => KillTypeAllyTowerDestroyed,
                CharacterType.CharacterTypeChampion => ChampionKill(isLoss),
                _ => KillTypeNone,
            };
            return isLoss && kind != KillTypeNone ? kind + EnemySide : kind;
        }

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
            if (killCountInNotDied >= ShortestStreak)
                return Climb(KillTypeAllyCool, KillTypeAllyLegend, killCountInNotDied - ShortestStreak);
            bool isAboutMe = isLoss ? deadUnit.IsMainCharacter : killerUnit.ViewId == CharacterUtil.GetMyViewerId();
            return isAboutMe ? KillTypeAllyYouKill : KillTypeAllyKill;
        }
    }
}
