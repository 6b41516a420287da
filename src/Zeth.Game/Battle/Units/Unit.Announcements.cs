/*
 * Turns this unit's death into an announcement and keeps the kill counters that go with it.
 * KillAnounce drops deaths that are not announced, lets CountKillBy update the scores when a
 * champion kills a champion, fills the list of names and hands everything to the channel. The
 * counters live in the param of killer and victim and change on each call, so a death must be
 * announced once or its kill counts twice.
 */
using Zeth.Game.Battle.Units.State;
using static Zeth.Game.Battle.Units.State.UnitParameter;
using static Zeth.Game.MasterData.Characters.CharacterType;

namespace Zeth.Game.Battle.Units;

// How the authority counts and announces this unit's death.
public abstract partial class Unit
{
    /// <summary>Killing a champion with more kills than this since its last death is a shut-down.</summary>
    const int ShutDownStreak = 2;

    /// <summary>What makes a kill among champions notable; all zero for any other kill.</summary>
    readonly record struct Feat(int SuccessiveKills, int Streak, bool IsFirstKill, bool IsShutDown, bool IsAce);

    public void KillAnounce(Unit killer)
    {
        var isNotable = IsChampion || IsStructure || param.characterType == CharacterTypeMonster;
        if (!isNotable || CharacterData.kill_announce != 1 || param.characterType == CharacterTypeCore)
            return;

        var feat = IsChampion && killer.IsChampion ? CountKillBy(killer.param) : default;
        NameKillerAndHelpers(killer);
        Channel.ProcessKillAnounce(
            param.killAnnounceAssisters,
            param.id,
            feat.SuccessiveKills,
            feat.Streak,
            feat.IsFirstKill,
            feat.IsShutDown,
            feat.IsAce
        );
    }

    public bool killAnnounceAssistersContains(int viewId) => param.killAnnounceAssisters.AsSpan().Contains(viewId);

    Feat CountKillBy(UnitParameter killer)
    {
        // The kill is added before CountChampions runs, so the battle's total already holds it and
        // the first kill shows as 1.
        Channel.UpdatePlayerInfo(killer.id, ++killer.playerInfomation.killCount, 0, 0);
        var (killsInBattle, teamSize, teamDead) = CountChampions();

        var endedStreak = param.killCountInNotDied;
        param.killCountInNotDied = 0;
        // A run of quick kills starts over after too long a pause, or once it has reached the size
        // of the victim's team: against five champions, a sixth quick kill counts as 1 again.
        if (Now - killer.lastKillingTime > SuccessivelyKillingCountInterval || killer.killCountInShort >= teamSize)
            killer.killCountInShort = 0;
        killer.killCountInShort++;
        killer.killCountInNotDied++;
        killer.lastKillingTime = Now;

        return new(
            killer.killCountInShort,
            killer.killCountInNotDied,
            IsFirstKill: killsInBattle == 1,
            IsShutDown: endedStreak > ShutDownStreak,
            IsAce: teamSize > 1 && teamDead == teamSize
        );
    }

    (int KillsInBattle, int TeamSize, int TeamDead) CountChampions()
    {
        var (kills, teamSize, teamDead) = (0, 0, 0);
        foreach (var championObject in Registry.fullChampionList)
        {
            var champion = Of(championObject);
            kills += champion.param.playerInfomation.killCount;
            if (!param.SameTeam(champion.param.team))
                continue;
            // A listed victim counts here too, so an ace needs it to be dead already when its
            // death is announced.
            teamSize++;
            if (champion.IsDeadOrInactive())
                teamDead++;
        }
        return (kills, teamSize, teamDead);
    }

    void NameKillerAndHelpers(Unit killer)
    {
        var names = param.killAnnounceAssisters;
        Array.Clear(names);
        names[0] = killer.param.id;
        var count = 1;
        foreach (var (viewId, _, _) in GetRecentAttacker(CharacterTypeChampion))
        {
            // Helpers take the places after the killer, oldest hit first, until the array is full.
            // The duplicate test skips the killer and a helper's further hits; unused places stay
            // 0.
            if (
                count < names.Length
                && viewId > 0
                && !killAnnounceAssistersContains(viewId)
                && Registry.GetUnit(viewId) is { param.disableStoneIncrease: false }
            )
                names[count++] = viewId;
        }
    }
}
