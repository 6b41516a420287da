using System.Runtime.InteropServices;
using Zeth.Game.Battle.Combat.SpecialStates;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Stages;
using Zeth.Game.MasterData.Tuning;
using static Zeth.Game.Battle.Units.State.UnitParameter;
using static Zeth.Game.MasterData.Characters.CharacterType;
using static Zeth.Game.MasterData.Stages.TeamType;

namespace Zeth.Game.Battle.Units;

// The force stones that this unit's death pays.
public abstract partial class Unit
{
    /// <summary>By champion of the winning team, so sized for a full one.</summary>
    readonly List<charactersGettingStoneStruct> rewards = new(GlobalConstPVP.MaxTeamMemberSize);

    public void StoneGet(Unit killer)
    {
        var winners = param.team is TeamTypeBlue or TeamTypeRed ? param.GetEnemyTeamId() : killer.param.team;
        rewards.Clear();
        if (param.personalForceStone > 0)
            SharePersonalReward(GatherEarners(killer, winners));
        if (param.teamForceStone > 0 && winners is TeamTypeBlue or TeamTypeRed)
        {
            foreach (var champion in winners == TeamTypeBlue ? Registry.blueChampionList : Registry.redChampionList)
                Reward(Of(champion), param.teamForceStone);
        }
        if (rewards.Count > 0)
            Channel.ProcessGetStone(param.id, Position, rewards, param.characterType);
    }

    /// <summary>The killer, the champions who stood near and, unless the prey was small, those who hit it.</summary>
    List<Unit> GatherEarners(Unit killer, TeamType winners)
    {
        var earners = param.personalForceStoneGettinglist;
        earners.Clear();
        if (killer.IsChampion && killer.param.team == winners)
            earners.Add(killer);

        param.nearChampions.Clear();
        foreach (var near in FindNearChampion(param.forceStoneView, param.nearChampions, enemiesOnly: false))
        {
            var champion = Of(near);
            if (!IsPawn || !champion.IsDeadOrInactive())
                Admit(champion);
        }
        if (IsChampion || IsStructure)
        {
            foreach (var (viewId, _, _) in GetRecentAttacker(CharacterTypeChampion))
                Admit(Registry.GetUnit(viewId));
        }
        return earners;

        void Admit(Unit? champion)
        {
            if (
                champion is { param.disableStoneIncrease: false }
                && champion.param.team == winners
                && !earners.Contains(champion)
            )
                earners.Add(champion);
        }
    }

    /// <summary>
    /// Reckoned in decimals, as the tables write their numbers: in single precision 1.2 is a little more than 1.2, and
    /// a reward of 60 became 61.
    /// </summary>
    void SharePersonalReward(List<Unit> earners)
    {
        foreach (var earner in earners)
        {
            int share = param.personalForceStone / earners.Count;
            decimal percent =
                (earners.Count > 1 ? AsWritten(GlobalConstPVP.SharingBonus) * 100 : 100) + earner.ExtraStonePercent();
            decimal bonus = 0;
            if (IsChampion)
                percent *= LevelGapFactor(earner.param.level - param.level);
            else if (param.team == TeamTypeNeutral)
                bonus = CatchUpBonusOf(earner);
            Reward(earner, (int)decimal.Ceiling((share + bonus) * percent / 100));
        }
    }

    /// <summary>A tuning number as its table writes it: the conversion keeps the seven digits that a float holds.</summary>
    static decimal AsWritten(float value) => (decimal)value;

    int ExtraStonePercent()
    {
        var percent = 0;
        foreach (var state in param.specialStates)
        {
            if (state.specialStateId == SpecialStateIDConst.IncreaseForceStone)
                percent += (int)state.value;
        }
        return percent;
    }

    static decimal LevelGapFactor(int levelsAhead) =>
        MasterDataAccessor.GetKillingExpModifierMasterTable().Get(levelsAhead, out var row)
            ? AsWritten(row.exp_modfier)
            : 1;

    /// <summary>What a hunter of monsters gains on top, the more the further it lags behind this one's level.</summary>
    decimal CatchUpBonusOf(Unit earner)
    {
        if (earner.GetSpecialStateIdCount(SpecialStateIDConst.FloatingForceStoneAtKilledMonster) == 0)
            return 0;
        var lag =
            param.level - earner.param.level + AsWritten(GlobalConstPVP.FloatingForceStoneAtKilledMonsterBaseValue);
        return Math.Max(0, lag * AsWritten(GlobalConstPVP.FloatingForceStoneAtKilledMonsterCoefficientValue));
    }

    void Reward(Unit champion, int count)
    {
        foreach (ref var reward in CollectionsMarshal.AsSpan(rewards))
        {
            if (reward.id == champion.param.id)
            {
                reward.count += count;
                return;
            }
        }
        rewards.Add(new(champion.param.id, count));
    }
}
