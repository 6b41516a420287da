using Zeth.Game.Battle.World.Movement;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.Battle.Units.State;

// What the unit is doing, at whom, and what holds it back.
public sealed partial class UnitParameter
{
    /// <summary>The least time between two orders to chase the target.</summary>
    public const float ChasingAttackTargetInterval = 0.3f;
    public const int MAX_CHARACTERS_COUNT = 1000;

    /// <summary>
    /// Room for the units that a search around one unit finds in a crowded fight, as where a lane's siege pawns meet
    /// its waves and the champions of both sides.
    /// </summary>
    const int FirstCandidatesSize = 64;

    public unitState state;

    /// <summary>Indexed by <see cref="UnitLock"/>. Nothing clamps a counter, so every raise needs its one lowering.</summary>
    public readonly int[] CCCount = new int[(int)UnitLock.TargetingDisabled + 1];

    public SceneObject? attackTarget;
    public SceneObject? preAttackTarget;
    public int attackSkill;
    public int preAttackSkill;
    public bool isManualTarget;

    /// <summary>The unit took its target while standing, and will not chase it.</summary>
    public bool IsNoneMoveAttack;
    public float chasingAttackTargetRemainingTime;
    public long lastAttackToEmitterTransactionId;

    /// <summary>The first <see cref="charactersCount"/> entries are the result of the unit's last search.</summary>
    /// <remarks>It doubles when a search fills it.</remarks>
    public charactersTmpStruct[] characters = new charactersTmpStruct[FirstCandidatesSize];
    public int charactersCount;

    /// <summary>The large enemies around the local champion, for which the camera pulls back.</summary>
    public readonly List<nearestEnemyUnitsPosStruct> nearestEnemyUnitsPos = [];

    public NullableVector3 lookTargetDirection;

    /// <summary>The running skill allows moving.</summary>
    public bool skillMoveOKFlag;
    public bool isManualMove;
    public bool isAiMove;
    public float lastInputMoveTime;

    /// <summary>Until then the unit steps as if it moved.</summary>
    public float forceSteppingTime;
    public int stopCharacterFrame;

    /// <summary>By team, until when the unit cannot hide after jumping out of a bush.</summary>
    public readonly float[] jumpOutFromFogTimeArray = new float[(int)TeamType.TeamTypeNum];

    public float idleTimer;
    public float idleAnimationLength;

    /// <summary>Survives a clean.</summary>
    public float autoAttackAnimationLength;
    public float crossFadeBuffer;
    public float shakeStartTime;
    public float shakeStr;

    /// <summary>A return to base is running.</summary>
    public bool updateRespawnFlag;
    public bool isPlayingRespawnMotion;

    // Seconds into the return: at which its motion starts, and at which it stands.
    public float respawnMotionStartTime;
    public float currentRespawnTime;

    /// <summary>When the unit last arrived at its base.</summary>
    public float lastRespawnTime;

    public int GetCCCount(UnitLock counter) => CCCount[(int)counter];

    public void SetCCCount(UnitLock counter, int count) => CCCount[(int)counter] = count;

    public void AddCCCount(UnitLock counter, int count) => CCCount[(int)counter] += count;

    public bool IsEnabledCC(UnitLock counter) => GetCCCount(counter) > 0;

    /// <summary>Takes the flag as it travels: only 1 means set.</summary>
    public void SetIsManualTarget(int flag) => isManualTarget = flag == 1;

    void CleanAction()
    {
        state = unitState.STATE_INACTIVE;
        attackTarget = preAttackTarget = null;
        attackSkill = preAttackSkill = charactersCount = stopCharacterFrame = 0;
        lastAttackToEmitterTransactionId = 0;
        lookTargetDirection = default;
        isManualTarget = IsNoneMoveAttack = skillMoveOKFlag = isManualMove = isAiMove = false;
        chasingAttackTargetRemainingTime = lastInputMoveTime = forceSteppingTime = 0;
        idleTimer = idleAnimationLength = crossFadeBuffer = shakeStartTime = shakeStr = 0;
        updateRespawnFlag = isPlayingRespawnMotion = false;
        respawnMotionStartTime = currentRespawnTime = lastRespawnTime = 0;
        Array.Clear(CCCount);
        Array.Clear(characters);
        Array.Clear(jumpOutFromFogTimeArray);
        nearestEnemyUnitsPos.Clear();
    }
}
