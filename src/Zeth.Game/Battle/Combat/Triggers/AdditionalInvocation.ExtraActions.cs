/*
 * Chooses whom an extra action aims at and sends the action to the channel. PlayExtraAction either
 * takes one of the units it is given or has Search look for a new one through
 * FindTargetForAddBytes. Each choice goes into foundTargets, and Search leaves out the units noted
 * there for the same action, so successive firings move on to other targets.
 */
using Zeth.Game.Battle.Driver;
using Zeth.Game.Battle.Skills;
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.Units.State;
using Zeth.Game.Battle.Units.Stats;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Motions;
using Zeth.Game.MasterData.Skills.Vocabulary;
using Zeth.Game.MasterData.SpecialStates.Vocabulary;
using static Zeth.Game.MasterData.Motions.SearchNewTargetType;

namespace Zeth.Game.Battle.Combat.Triggers;

// Effects that play an extra ("add-bytes") action, and the choice of its target.
public sealed partial class AdditionalInvocation
{
    /// <summary>
    /// Stands for nobody, both in foundTargets and in the call to the channel.
    /// </summary>
    const int NoTarget = -1;

    /// <summary>Whom each extra action has aimed at since the last standing check, so that a volley spreads.</summary>
    readonly List<(int InvokeId, int TargetId)> foundTargets = [];

    /// <summary>The best target for the skill that shares the extra action's id.</summary>
    public static Unit? FindTargetForAddBytes(
        Unit source,
        int addBytesId,
        Vector3 position,
        float range,
        List<int> ignore
    )
    {
        // Without a skill row under the action's id there are no targeting rules to search by, so
        // nobody is found.
        if (!InGameParameter.Instance.GetSkillParameter(addBytesId, out var skill))
            return null;
        using var rules = ScratchList<UnitParameter.skillEffectiveSpecialStateIdStruct>.Borrow();
        foreach (var row in MasterDataAccessor.GetSkillEffectiveSpecialStateMaster().GetAll(addBytesId))
            rules.Items.Add(new(row.effective_special_state, (SkillEffectiveValidType)row.valid_invalid));
        var found = source.FindNearCharacter(
            range,
            (TargetTeamType)skill.target_team_type,
            rules.Items,
            Character.Instance.GetTargetFlags(skill),
            withoutMonsters: false,
            position,
            ignore,
            nearestFirst: false
        );
        return found?.Get<Unit>();
    }

    /// <summary>
    /// Adds to the caller's list without clearing it. Targets of other actions are left out, so two
    /// different actions may aim at the same unit.
    /// </summary>
    void GetFoundTargetForAddBytesList(int invokeId, List<int> targetIds)
    {
        foreach (var found in foundTargets)
        {
            if (found.InvokeId == invokeId)
                targetIds.Add(found.TargetId);
        }
    }

    void AddFoundTargetForAddBytesList(int invokeId, int targetId)
    {
        if (!foundTargets.Contains((invokeId, targetId)))
            foundTargets.Add((invokeId, targetId));
    }

    void PlayExtraAction(int addBytesId, Unit source, Unit? receiver, Unit? other, Unit? triggerTarget)
    {
        // An action without a row is treated as ForceNull: it is still sent, but with no target.
        var choice = MasterDataAccessor.GetAssetDataAddBytes().Get(addBytesId, out var action)
            ? (SearchNewTargetType)action.search_new_target
            : SearchNewTargetTypeForceNull;
        // A plain new search may find the trigger target again, while the two CaseNotFound choices
        // pass over it. If they find nobody, the first gives up and the second falls back to the
        // other unit. ForceNull ends in the default case.
        var target = choice switch
        {
            SearchNewTargetTypeNone => receiver,
            SearchNewTargetTypeTriggerSkillTarget => triggerTarget,
            SearchNewTargetTypeSearchNewTarget => Search(action, source, other, passedOver: null),
            SearchNewTargetTypeSearchNewTargetCaseNotFoundExit => Search(action, source, other, triggerTarget),
            SearchNewTargetTypeSearchNewTargetCaseNotFoundRepeatSameTarget => Search(
                action,
                source,
                other,
                triggerTarget
            ) ?? other,
            _ => null,
        };
        // Nothing is sent or noted, but CheckInvocation has already started the cool time and
        // still reports a firing, so the stacks are used up as well.
        if (target is null && choice == SearchNewTargetTypeSearchNewTargetCaseNotFoundExit)
            return;
        var targetId = target?.param.id ?? NoTarget;
        // Noted before the send, so that a search set off during the call already passes over this
        // target.
        AddFoundTargetForAddBytesList(addBytesId, targetId);
        Channel.ProcessAddBytes(source.param.id, addBytesId, targetId);
    }

    Unit? Search(in asset_data_add_bytesTable action, Unit source, Unit? other, Unit? passedOver)
    {
        var isAroundSource =
            action.search_position_type == (int)SearchPositionType.searchPositionTypeSourceUnitPosition;
        // The search centres on the other unit unless the action asks for the source; without
        // another unit it falls back to the source. The range is worked out from the source's size
        // in either case.
        var center = isAroundSource ? source : other ?? source;
        var range = RangeUtil.ApplyTrackingType(
            action.search_range,
            source.param.size,
            (TrackingType)action.tracking_type
        );

        using var excluded = ScratchList<int>.Borrow();
        GetFoundTargetForAddBytesList(action.id, excluded.Items);
        if (passedOver is not null)
            excluded.Items.Add(passedOver.param.id);
        return FindTargetForAddBytes(source, action.id, center.Position, range, excluded.Items);
    }
}
