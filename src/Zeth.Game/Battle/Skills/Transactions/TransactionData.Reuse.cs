namespace Zeth.Game.Battle.Skills.Transactions;

// Taking a transaction that is over back to the state of a new one, so that the next skill can use it.
public abstract partial class TransactionData
{
    /// <summary>It is the authority's variant.</summary>
    public abstract bool IsAuthoritative { get; }

    /// <summary>Its actions or effects still read it, so it may not be used again yet.</summary>
    public bool IsHeld => RunningActions > 0 || RunningEffects > 0;

    /// <summary>The effects that it has started and that still follow it.</summary>
    internal int RunningEffects { get; set; }

    /// <summary>Its settings are a private copy, to be filled in again once it is free.</summary>
    internal bool KeepsBin { get; set; }

    /// <summary>Puts every field back as a new transaction has it; its lists keep their room.</summary>
    internal void Forget()
    {
        (assetdata, bin, type, currentTarget, callback) = (default, default, default, null, null);
        (attackSpeed, playSpeed, characterId) = (1, 1, 0);
        (currentCharacter, currentModel, boneList, animation) = (null!, null, [], null!);
        (played, drawCollision, debugMode, unit) = (false, false, false, null);
        (startIngameTime, currentTime, currentMotionIndex) = (0, 0, 0);
        (cancel, forceCancel, forceCancelCurrentTime, revokeCancelFlag) = (false, false, 0, false);
        (used, usedSkillWithDamage, maxHitCount, hitCount) = (false, false, 0, 0);
        hitCountIdList.Clear();
        lastHitPos = default;
        attackColliderList.Clear();
        (attackColliderIdCounter, isCollisionEnd, usedAttackColliderIdCounter) = (0, false, 0);
        (totalAttackDataListCount, isEnd, IsMotion, RunningActions, RunningEffects) = (0, false, false, 0, 0);
        KeepsBin = false;
        ForgetAim();
        ForgetFrame();
        ForgetVariant();
    }

    /// <summary>Puts the fields of a variant back as a new one has them.</summary>
    protected virtual void ForgetVariant() { }
}
