/*
 * Drives a neutral monster through three moods, with each call of Next making one decision. Next
 * asks whether the monster wants to fight and is still near home, then hands over to Engage or
 * Return. Engage picks a foe and attacks or walks to it, while Return walks home and ends in
 * Recover, which heals and makes the monster Idle again. After an accepted attack a slot is chosen
 * by SetAttackSkill, which remembers the last one for the baron's alternation. Reset must restore
 * both that memory and the lottery order, as they outlive a single decision.
 */
using Zeth.Game.Battle.AI.Scheduling;
using Zeth.Game.Battle.Driver;
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.World.Pathfinding;
using Zeth.Game.MasterData.Tuning;
using static Zeth.Game.Battle.World.Pathfinding.NavMeshDLLManager.NavMeshLevelType;

namespace Zeth.Game.Battle.AI.BuiltIn;

/// <summary>A neutral monster: once provoked it fights the nearest champion, until it is drawn too far and goes home to heal.</summary>
public sealed class MonsterAI(AIObject monster) : BuiltInAI(monster)
{
    const float LeashDistance = 11;
    const float EngageDistance = 15;
    const float GiveUpDistance = 20;
    const float GrudgeSeconds = 3;
    const float HomeTolerance = 0.1f;

    /// <summary>The slots that a boss draws from. Each draw leaves them in a new order.</summary>
    readonly int[] skillLotteryBox = [1, 2, 3];
    int lastAttackSkill;

    /// <summary>
    /// The order of the box carries over from draw to draw, so it is put back along with the mood
    /// and the last slot.
    /// </summary>
    public override void Reset()
    {
        ((ReadOnlySpan<int>)[1, 2, 3]).CopyTo(skillLotteryBox);
        (lastAttackSkill, State) = (0, Mood.Idle);
    }

    public enum Mood
    {
        Idle,
        Engaged,

        /// <summary>Nothing distracts it until it is home.</summary>
        Returning,
    }

    public Mood State { get; private set; }

    bool IsProvoked =>
        o.lastReceiveDamageFromChara.HappenedWithin(GrudgeSeconds)
        || o.lastReceiveDamageFromMinion.HappenedWithin(GrudgeSeconds);

    public override void Next()
    {
        // Returning falls to the last arm, so hits taken on the way home are ignored until Recover
        // makes the monster Idle.
        bool wantsToFight = State switch
        {
            Mood.Idle => IsProvoked,
            Mood.Engaged => FindFoe(GiveUpDistance, trueSight: true) is not null,
            _ => false,
        };
        // The leash is measured from home, not from the foe, and is strict: at 10.9 an eager
        // monster fights, at exactly 11 it turns back.
        if (wantsToFight && o.DistanceTo(o.homePoint) < LeashDistance)
            Engage();
        else
            Return();
    }

    protected override bool Attack(AIObject target)
    {
        // A refused attack must leave lastAttackSkill alone, or the baron's alternation would
        // count a blow that was not accepted.
        if (!base.Attack(target))
            return false;
        SetAttackSkill();
        lastAttackSkill = o.param.attackSkill;
        return true;
    }

    /// <summary>A taunted monster has eyes only for its taunter.</summary>
    AIObject? FindFoe(float within, bool trueSight) =>
        o.param.GetIsTount()
            ? o.server.Find(o.param.attackTarget)
            : o.NearestEnemy(AIObject.CharacterTypeChampion, within, trueSight: trueSight);

    void Engage()
    {
        // Set before the early returns, so that finding no foe ends the fight; the monster then
        // needs a hit within the last 3 seconds to start again.
        State = Mood.Idle;
        if (o.param.skillSearchRange[Unit.BasicAttackSlot] <= 0)
        {
            o.Wait(Pause);
            return;
        }

        var seen = FindFoe(EngageDistance, trueSight: false);
        // The second search uses true sight. A foe found only this way can be walked to but not
        // attacked, because the attack below requires seen.
        var foe = seen ?? o.NearestEnemy(AIObject.CharacterTypeChampion, EngageDistance, trueSight: true);
        if (foe is null || foe.unit.IsStealth())
        {
            Aim(null);
            return;
        }

        State = Mood.Engaged;
        if (seen is not null && IsInAttackRange(seen))
        {
            Attack(seen);
            return;
        }
        if (foe.IsPresent)
            Move(foe.position);
        o.param.noAttackTargetTime = 0;
    }

    void Return()
    {
        // A home off the mesh may be out of reach, so the nearest point on the mesh counts as
        // well; otherwise the monster could stay in Returning.
        if (StandsOn(o.homePoint) || StandsOn(ReachableHome()))
        {
            Recover();
            return;
        }
        State = Mood.Returning;
        Aim(null);
        Move(o.homePoint);
    }

    // Walks end at height 0 and on the mesh, wherever the stage put the home.
    bool StandsOn(Vector3 point) => ((point - o.position) with { Y = 0 }).Length() <= HomeTolerance;

    Vector3 ReachableHome() =>
        !NavMeshDLLManager.IsInMesh(o.homePoint, NavMeshLevelType0)
        && NavMeshDLLManager.SamplePosition(o.homePoint, out var nearest, NavMeshLevelType1)
            ? nearest.position
            : o.homePoint;

    void Recover()
    {
        var self = o.param;
        // An unprovoked monster at home comes here on each Next, so the test avoids a heal request
        // when health is already full.
        if (self.hp != self.maxHp)
            Channel.ProcessHealOnMaster(self.id, self.id, self.maxHp, self.maxHp);
        Aim(null);
        o.Wait(Pause);
        State = Mood.Idle;
    }

    void Move(Vector3 destination)
    {
        if (!o.isDead())
        {
            // A monster that cannot move leaves without the pause below, whereas a dead or already
            // arrived one does wait.
            if (!o.unit.IsMovable(skillMoveCheck: true))
                return;
            if (!HasArrivedAt(destination))
                SendMove(destination);
        }
        o.Wait(Pause);
    }

    /// <summary>
    /// Being near the point is not enough: the current walk must also end there, or a monster
    /// passing through would keep its old destination. A point near the zero vector is never taken
    /// as arrived, and neither is a monster without a movement controller.
    /// </summary>
    bool HasArrivedAt(Vector3 point) =>
        !point.IsNear(Vector3.Zero)
        && point.IsNear(o.position)
        && o.movementController?.finalDestination.IsNear(point) == true;

    /// <summary>The dragon uses a skill whenever it can; the baron puts a basic attack between any two.</summary>
    void SetAttackSkill()
    {
        int character = o.param.characterID;
        bool mayUseSkill =
            character == GlobalConstPVP.DragonMonsterCharacterID
            || character == GlobalConstPVP.BaronMonsterCharacterID && lastAttackSkill == Unit.BasicAttackSlot;
        o.param.attackSkill = mayUseSkill ? DrawSkill() : Unit.BasicAttackSlot;
    }

    /// <summary>
    /// Takes the first slot in the shuffled order that has a skill and whose cooldown has run out.
    /// With the order 3, 1, 2 and slot 3 still cooling down, a ready slot 1 is returned; if none
    /// qualifies, the basic attack is.
    /// </summary>
    int DrawSkill()
    {
        ShuffleSkillLotteryBox();
        foreach (int slot in skillLotteryBox)
        {
            if (o.param.skillIds[slot] > 0 && o.param.skillCTIngameTime[slot] <= BattleTime)
                return slot;
        }
        return Unit.BasicAttackSlot;
    }

    void ShuffleSkillLotteryBox()
    {
        for (int i = 0; i < skillLotteryBox.Length; i++)
        {
            int other = BattleChance.Rules.Range(0, skillLotteryBox.Length);
            (skillLotteryBox[i], skillLotteryBox[other]) = (skillLotteryBox[other], skillLotteryBox[i]);
        }
    }
}
