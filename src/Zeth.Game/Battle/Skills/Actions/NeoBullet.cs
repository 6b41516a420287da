using System.Runtime.InteropServices;
using Zeth.Game.Battle.Presentation;
using Zeth.Game.Battle.Skills.Colliders;
using Zeth.Game.Battle.Skills.Playback;
using Zeth.Game.Battle.Skills.Terms;
using Zeth.Game.Battle.Skills.Transactions;
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.World.Fog;

namespace Zeth.Game.Battle.Skills.Actions;

/// <summary>Turns the contacts of a skill's collider into hits.</summary>
public sealed class NeoBullet : Component, ITriggerListener
{
    // Those of the last hit.
    public int skillId;
    public bool basicAttack;

    /// <summary>The index of its step in the action.</summary>
    public int idx;

    /// <summary>Its owner's, when the skill sees into the bushes that it enters.</summary>
    public FogClient? fogClient;

    /// <summary>Units that one collider meets in its life, as a rule; its sets are sized for them when it is built.</summary>
    const int UsualTargets = 32;

    /// <summary>The view ids of the units that it has damaged, each of which it then passes through.</summary>
    readonly HashSet<int> hitIds = new(UsualTargets);
    readonly List<(int ViewId, Collider Body)> entered = new(UsualTargets);

    bool isTorriger;
    SceneObject? minimapIcon;

    public TransactionData data { get; private set; } = null!;
    public PlayActionData action { get; private set; } = null!;

    public void Init()
    {
        (skillId, idx, isTorriger) = (0, 0, false);
        hitIds.Clear();
        entered.Clear();
    }

    public void SetCallback(TransactionData data, PlayActionData action) =>
        (this.data, this.action, isTorriger) = (data, action, true);

    public void SetMinimapIcon(SceneObject? minimapIcon) => this.minimapIcon = minimapIcon;

    public void Term()
    {
        (isTorriger, fogClient) = (false, null);
        if (minimapIcon.IsAlive())
            BattlePresenters.Minimap?.RemoveIcon(minimapIcon);
        minimapIcon = null;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Get<Unit>() is { } unit)
            entered.Add((unit.param.id, other));
    }

    /// <summary>Units that are touched at once are hit in order of view id, which every participant agrees on.</summary>
    public void OnTriggersEntered()
    {
        entered.Sort(static (a, b) => a.ViewId.CompareTo(b.ViewId));
        for (int i = 0; i < entered.Count; i++)
            OnHitCallBack(entered[i].Body);
        entered.Clear();
    }

    public void OnHitCallBack(Collider other)
    {
        if (isTorriger)
            OnHitCallBack_internal(other, ref action.attackDataList[idx]);
    }

    public void OnHitCallBack_internal(Collider other, ref SNeoAttackData attackData)
    {
        if (!Owner.IsActive || !action.IsRunning || attackData.endFlag)
            return;
        if (other.Owner.Get<Unit>() is not { } victim || hitIds.Contains(victim.param.id))
            return;

        var verdict = DedovevuzUtil.Instance.HitCheck(attackData, action.currentTime, data, other);
        if (verdict == HitVerdict.Hit)
            data.lastHitPos = victim.Position;
        if (verdict is HitVerdict.Hit or HitVerdict.FinalHit)
        {
            DedovevuzUtil.Instance.Onhit(attackData.damageFlag, other, data, Owner, attackData);
            if (attackData.damageFlag)
                AddHit(victim.param.id, ref attackData);
        }
        if (verdict is HitVerdict.FinalHit or HitVerdict.End || (verdict == HitVerdict.Hit && IsSpent(attackData)))
            action.EndByContact(ref attackData, victim.Position);
    }

    public void AddHit(int unitId, ref SNeoAttackData attackData)
    {
        hitIds.Add(unitId);
        data.hitCount++;
        attackData.hitCount++;
        if (!data.debugMode)
            CollectionsMarshal.GetValueRefOrAddDefault(data.hitCountIdList, unitId, out _)++;
    }

    bool IsSpent(in SNeoAttackData step)
    {
        bool isAtLimit = data.maxHitCount >= 1 && step.hitCount >= data.maxHitCount;
        return step.endConditionType switch
        {
            EndsOn.TargetHit => true,
            _ when action.isAsync => isAtLimit,
            EndsOn.EnemiesHit or EndsOn.SkillTargetsHit => isAtLimit,
            EndsOn.ChampionHit => true,
            _ => false,
        };
    }
}
