using Zeth.Game.Battle.Driver;
using Zeth.Game.Battle.Skills.Playback;
using Zeth.Game.Battle.Skills.Transactions;
using Zeth.Game.Battle.Units;
using Zeth.Game.Core.Clocks;

namespace Zeth.Game.Battle.Skills.Actions;

/// <summary>Runs the attack steps of one motion: either those that go one after another, or those that go side by side.</summary>
public abstract partial class PlayActionData
{
    /// <summary>The actions that run at once in a busy battle, with room to spare.</summary>
    public const int UsualActions = 64;

    /// <summary>The finished actions, which wait to be used again.</summary>
    static readonly Queue<PlayActionData> actionList = new(UsualActions);

    /// <summary>All the steps of the motion. Its two actions share them, and each runs its own.</summary>
    public SNeoAttackData[] attackDataList = [];
    public TransactionData dddd = null!;
    public Unit? unit;
    public int ownerId;
    public bool isAsync;

    /// <summary>Its transaction still runs, so it may turn the unit.</summary>
    public bool isMuki;

    /// <summary>Transaction seconds since the motion began, or for a sequence since its last step ended.</summary>
    public float currentTime;

    float startIngameTime;
    float speed;
    bool lookAtFlag;
    bool debugMode;
    int currentbinidx;

    /// <summary>The steps that are alive or waiting in this frame.</summary>
    int restOfCountBullet;

    /// <summary>No stop rule has ended it.</summary>
    bool interceptLoop;
    bool isEnd;

    /// <summary>It has not been destroyed.</summary>
    bool enable;

    static PlayActionData() => Statics.ResetWith(actionList.Clear);

    internal bool IsRunning => enable && interceptLoop && !isEnd;

    bool IsCancelled => dddd.cancel && !(dddd.used && (dddd.collisionContinuousSetting || IsKeepRemaining()));

    bool HasLostItsUnit => dddd.targetDeletedFlag && !debugMode && unit?.IsDeadOrInactive() == true;

    public static PlayActionData Create() =>
        actionList.TryDequeue(out var action) ? action : ServerClientComponentManager.CreatePlayActionDataInatance();

    public static void Restore(PlayActionData action) => actionList.Enqueue(action);

    /// <summary>Makes, while a battle loads, the actions that a busy battle runs at once, of this participant's variant.</summary>
    public static void Reserve()
    {
        while (actionList.Count < UsualActions)
            actionList.Enqueue(ServerClientComponentManager.CreatePlayActionDataInatance());
    }

    public static void ClearActionList()
    {
        while (actionList.TryDequeue(out var action))
            action.Destroy();
    }

    public void Init(
        SNeoAttackData[] attackDataList,
        TransactionData dddd,
        bool lookAtFlag,
        bool isAsync,
        bool debugMode
    )
    {
        (this.attackDataList, this.dddd) = (attackDataList, dddd);
        (this.lookAtFlag, this.isAsync, this.debugMode) = (lookAtFlag, isAsync, debugMode);
        (unit, ownerId) = (dddd.unit, dddd.unit?.param.id ?? 0);
        speed = dddd.attackSpeed;
        (currentbinidx, isEnd) = (0, false);
        interceptLoop = isMuki = enable = true;
        dddd.RunningActions++;
        RestartClock();
    }

    public void Update()
    {
        if (!enable || !interceptLoop)
            return;
        restOfCountBullet = 0;
        for (int i = isAsync ? 0 : currentbinidx; i < attackDataList.Length; i++)
        {
            if (Update_internla(i, ref attackDataList[i]))
                break;
        }

        if (restOfCountBullet == 0)
            isEnd = true;
        else if (debugMode)
            currentTime += Clock.Delta * dddd.playSpeed;
        else
            currentTime = speed * (TimeScaleUtil.GetIngameTime() - startIngameTime);
    }

    public bool IsEnd() => isEnd;

    /// <summary>Some collider is under way that a cancel does not take back.</summary>
    public bool IsKeepRemaining() =>
        Array.Exists(attackDataList, static step => step is { IsKeepRemaining: true, initFlag: true, endFlag: false });

    /// <summary>Gives its colliders back to the pool.</summary>
    public void Destroy()
    {
        if (!enable)
            return;
        enable = false;
        dddd.RunningActions--;

        bool hadColliders = false;
        foreach (ref var step in attackDataList.AsSpan())
        {
            if (step.asyncFlag != isAsync || step.mesh is null)
                continue;
            Retire(ref step);
            BulletFactory.Instance.Restore(step.mesh);
            (step.mesh, step.bulletSound.player, hadColliders) = (null, null, true);
        }
        if (hadColliders)
            dddd.CountFinishedCollider();
    }

    protected virtual void OnUseSkillForMaster(Unit? target) { }

    protected virtual void OnUseSkillWithDamageForMaster(Unit? target) { }

    void Stop() => (interceptLoop, isEnd) = (false, true);

    void RestartClock() => (currentTime, startIngameTime) = (0, TimeScaleUtil.GetIngameTime());
}
