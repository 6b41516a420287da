using Zeth.Game.Battle.Driver;
using Zeth.Game.Battle.Skills.Actions;
using Zeth.Game.Battle.Skills.Colliders;
using Zeth.Game.Battle.Skills.Playback;
using Zeth.Game.Battle.Skills.Terms;
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.World.Movement;
using Zeth.Game.Core.Clocks;
using Zeth.Game.MasterData.Motions;

namespace Zeth.Game.Battle.Skills.Transactions;

/// <summary>One running use of a skill or a one-shot motion.</summary>
/// <remarks>Its times, and those of its settings, are battle seconds since its start times its attack speed.</remarks>
public abstract partial class TransactionData
{
    /// <summary>The farthest that a course movement goes, in metres.</summary>
    public const float skillControlRange = 6;

    /// <summary>Runs the actions of skills played outside a battle, while a tool that plays them is open.</summary>
    public static Action<PlayActionData>? OffBattleActions { get; set; }

    static TransactionData() => Statics.ResetWith(static () => OffBattleActions = null);

    // Given by the player before Init.
    public AssetData assetdata;
    public SCharacterSettings bin;
    public CharacterMotionType type;
    public SceneObject? currentTarget;
    public Action? callback;
    public float attackSpeed = 1;
    public float playSpeed = 1;
    public int characterId;
    public SceneObject currentCharacter = null!;
    public SceneObject? currentModel;
    public SceneObject[] boneList = [];
    public ClipPlayer animation = null!;
    public bool played;
    public bool drawCollision;

    public bool debugMode;
    public Unit? unit;
    public float startIngameTime;
    public float currentTime;
    public int currentMotionIndex;

    public bool cancel;
    public bool forceCancel;
    public float forceCancelCurrentTime;

    /// <summary>The revoke window, in which it cannot be cancelled, still applies.</summary>
    public bool revokeCancelFlag;

    /// <summary>Its first collider has appeared, so the skill is spent.</summary>
    public bool used;
    public bool usedSkillWithDamage;

    /// <summary>The hits after which one collider ends; no limit below 1.</summary>
    public int maxHitCount;

    /// <summary>
    /// The colliders, movements or running transactions of one skill at once, as a rule. A pooled transaction is built
    /// with room for them, and for <see cref="UsualTargets"/>, so that its first use in battle grows nothing.
    /// </summary>
    public const int UsualSteps = 8;

    /// <summary>The units that one skill hits in its life, as a rule.</summary>
    const int UsualTargets = 32;

    // The damaging hits of all its colliders: in all, and by view id.
    public int hitCount;
    public readonly Dictionary<int, int> hitCountIdList = new(UsualTargets);

    /// <summary>Where its last collider hit or ended.</summary>
    public NullableVector3 lastHitPos;

    public readonly List<AttackColider> attackColliderList = new(UsualSteps);

    /// <summary>The colliders created so far, which is also the id of the last.</summary>
    public int attackColliderIdCounter;
    public bool isCollisionEnd;

    int usedAttackColliderIdCounter;
    int totalAttackDataListCount;
    bool isEnd;

    /// <summary>A living collider and the id of its attack step.</summary>
    public readonly record struct AttackColider(int id, SceneObject mesh);

    /// <summary>It takes the unit's body, as an extra action without a motion does not.</summary>
    public bool IsMotion { get; set; }

    public long transactionId => bin.transactionId;
    public int skillId => assetdata.skill_id;
    public float hitRange => assetdata.hit_range;
    public CharacterMotionType motionType => assetdata.motion_type;
    public SceneObject invokerObject => currentCharacter;
    public float revokeCancelStartTime => bin.revokeCancelStartTime;
    public float revokeCancelEndTime => bin.revokeCancelEndTime;

    /// <summary>The unit keeps the facing that it started with.</summary>
    public bool turnAroundCheck => bin.turnAroundCheck;

    /// <summary>Its colliders end when the unit dies.</summary>
    public bool targetDeletedFlag => bin.targetDeletedFlag;
    public bool collisionContinuousSetting => bin.collisionContinuousSetting;
    public bool IsNotDisturbMotionPlayback => bin.IsNotDisturbMotionPlayback;

    /// <summary>A cancel now takes away only its animation and movement.</summary>
    public bool OutlastsCancel => collisionContinuousSetting && used;

    /// <summary>The actions that it has started and that are not destroyed yet. They may outlive it.</summary>
    internal int RunningActions { get; set; }

    public void Init(bool debugMode)
    {
        this.debugMode = debugMode;
        unit = currentCharacter.Get<Unit>();
        revokeCancelFlag = bin.revokeCancelFlag;
        startIngameTime = TimeScaleUtil.GetIngameTime();
        invokerFixedPosition = currentCharacter.Position;
        invokerForward = unit?.GetForward() ?? currentCharacter.Forward;
        if (InGameParameter.Instance.GetSkillParameter(skillId, out var skill))
            maxHitCount = skill.number;

        foreach (ref var motion in bin.motionList.AsSpan())
        {
            DedovevuzUtil.Instance.ToWorldCp(ref motion, this);
            totalAttackDataListCount += motion.attackDataListLength;
        }
        Aim();
        DedovevuzUtil.Instance.AdjustCP(this, bin, currentCharacter);
    }

    public bool IsEnd() => isEnd;

    /// <summary>Whether its time lies in a window, the bounds included.</summary>
    public bool IsBetween(float start, float end) => start <= currentTime && currentTime <= end;

    public bool IsWithMotionAddBytes() =>
        motionType == MotionKind.ExtraAction && Array.Exists(bin.motionList, static motion => motion.motionLength > 0);

    public void Destroy()
    {
        Detach(ref syncAction);
        Detach(ref asyncAction);
        (var onEnd, callback) = (callback, null);
        onEnd?.Invoke();
    }

    public void AddAttack(int attackId, SceneObject mesh) => attackColliderList.Add(new(attackId, mesh));

    public AttackColider? GetAttack(int id) => IndexOfAttack(id) is >= 0 and var i ? attackColliderList[i] : null;

    public void RemoveAttack(int attackId)
    {
        if (IndexOfAttack(attackId) is >= 0 and var i)
            attackColliderList.RemoveAt(i);
    }

    internal void CountFinishedCollider() =>
        isCollisionEnd |= ++usedAttackColliderIdCounter >= totalAttackDataListCount;

    protected virtual void SpecialStateForMaster() { }

    /// <param name="v">Where the path has the unit now.</param>
    /// <param name="i">The index of the motion.</param>
    protected virtual void SetDisplaceDestinationForMaster(bool isStart, Vector3 v, int i, Vector3 tarpos) { }

    void Detach(ref PlayActionData? action)
    {
        // An action that has ended may already serve another transaction.
        if (action?.dddd == this)
            action.isMuki = false;
        action = null;
    }

    int IndexOfAttack(int id)
    {
        int i = attackColliderList.Count - 1;
        while (i >= 0 && attackColliderList[i].id != id)
            i--;
        return i;
    }
}
