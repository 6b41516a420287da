using Zeth.Game.Battle.Combat.SpecialStates;
using Zeth.Game.MasterData.Skills.Vocabulary;
using Zeth.Game.MasterData.SpecialStates.Vocabulary;
using Zeth.Game.MasterData.Stages;
using static Zeth.Game.Battle.Units.State.UnitParameter;
using static Zeth.Game.MasterData.Skills.Vocabulary.TargetTeamType;
using static Zeth.Game.MasterData.Stages.TeamType;

namespace Zeth.Game.Battle.Units;

// Questions about the active special states, and the stat changes that they leave on the unit.
public abstract partial class Unit
{
    /// <summary>True when no state of that kind holds a stack.</summary>
    /// <param name="sourceViewId">Counts only the states from this unit; 0 for any.</param>
    /// <param name="excludeSource">Counts those from all other units instead, by their relation to <paramref name="team"/>.</param>
    public bool IsEmptySpecialState(
        int specialStateId,
        int sourceViewId = 0,
        bool excludeSource = false,
        TargetTeamType teamRule = TargetTeamTypeAll,
        TeamType team = TeamTypeNone
    )
    {
        if (specialStateId < 1)
            return true;
        foreach (var state in param.specialStates)
        {
            if (state.specialStateId == specialStateId && state.stack > 0 && Counts(state))
                return false;
        }
        return true;

        bool Counts(SpecialStateStructure.SpecialStateData state)
        {
            if (sourceViewId < 1)
                return true;
            if (!excludeSource)
                return state.sourceViewId == sourceViewId;
            return state.sourceViewId != sourceViewId
                && teamRule switch
                {
                    TargetTeamTypeAll => true,
                    TargetTeamTypeAlly => state.team == team,
                    _ => state.team != team,
                };
        }
    }

    /// <summary>Appends the states of one kind. True as long as the unit has any state, of whatever kind.</summary>
    public bool GetSpecialStatesBySpecialStateId(int specialStateId, List<SpecialStateStructure.SpecialStateData> found)
    {
        if (specialStateId < 1 || param.specialStates.Count == 0)
            return false;
        foreach (var state in param.specialStates)
        {
            if (state.specialStateId == specialStateId)
                found.Add(state);
        }
        return true;
    }

    public int GetSpecialStateIdCount(int specialStateId)
    {
        if (specialStateId < 1)
            return 0;
        var count = 0;
        foreach (var state in param.specialStates)
        {
            if (state.specialStateId == specialStateId)
                count++;
        }
        return count;
    }

    /// <summary>The active state with a sequence id.</summary>
    public SpecialStateStructure.SpecialStateData? FindSpecialState(int seqId)
    {
        foreach (var state in param.specialStates)
        {
            if (state.id == seqId)
                return state;
        }
        return null;
    }

    /// <summary>The oldest active state whose special-state id passes a test.</summary>
    public SpecialStateStructure.SpecialStateData? FirstSpecialState(Func<int, bool> isKind)
    {
        foreach (var state in param.specialStates)
        {
            if (isKind(state.specialStateId))
                return state;
        }
        return null;
    }

    public List<BuffParamStackStruct>? GetBuffParamStackList(ParameterType type) => param.BuffsOf(type);

    public void AddBuffParamStackDict(
        int seqId,
        ParameterType type,
        float value,
        bool isPercent,
        ParameterCalcMethod calcMethod
    ) => GetBuffParamStackList(type)?.Add(new(seqId, value, isPercent, calcMethod));

    public void RemoveBuffParamStackDict(int seqId, ParameterType type)
    {
        if (GetBuffParamStackList(type) is not { } buffs)
            return;
        for (var i = 0; i < buffs.Count; i++)
        {
            if (buffs[i].seqId == seqId)
            {
                buffs.RemoveAt(i);
                return;
            }
        }
    }
}
