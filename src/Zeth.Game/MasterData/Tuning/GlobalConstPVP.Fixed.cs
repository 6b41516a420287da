/*
 * Supplies battle code with fixed numbers as compile-time constants. Loading the config table
 * cannot assign them, and the compiler copies their values into the code that uses them, so
 * another assembly sees a change only after it is rebuilt. Some values depend on each other, such
 * as the starts of the id ranges, the team sizes and the frame time, and have to be changed
 * together.
 */
namespace Zeth.Game.MasterData.Tuning;

// What the config table cannot change. Times are in seconds, distances in world units and angles in degrees.
public static partial class GlobalConstPVP
{
    public const float respawnWaitTime = 5;
    public const float damageDefenceFactor = 150;
    /// <summary>
    /// At framePerSecond, 0.1 seconds spans three frames.
    /// </summary>
    public const float specialStatesUpdateInterval = 0.1f;
    public const float inputDisableTimeAtStart = 1;
    public const float AdditionalInvocationStayCheckInterval = 0.25f;
    public const float MoveTargetDistance = 1;
    public const float AvoidWaitTime = 0.5f;
    public const float DisableAILastInputMoveTime = 1;

    // The first view id of each kind of battle object.
    public const int FirstSequenceIdChampion = 0;
    /// <summary>
    /// Each start also bounds the kind before it: champions have 0 to 999, cores 1000 to 1999 and
    /// towers 2000 to 9999. A new kind needs a gap wide enough for its objects, or its ids run into
    /// the next range.
    /// </summary>
    public const int FirstSequenceIdCore = 1000;
    public const int FirstSequenceIdTower = 2000;
    public const int FirstSequenceIdMonster = 10000;
    public const int FirstSequenceIdMinion = 50000;
    public const int FirstSequenceIdFigurines = 90000;
    public const int FirstSequenceIdBush = 100000;
    public const int FirstSequenceIdStageItem = 110000;

    public const int MaxChampionSize = 10;
    /// <summary>
    /// Two teams of five make the ten of MaxChampionSize. Both are separate literals, so changing
    /// one does not move the other.
    /// </summary>
    public const int MaxTeamMemberSize = 5;

    public const float updateMoveInterval = 0.2f;
    public const float vicinityOutMeshDistance = 1;
    public const float stopBeforeOutMeshDistance = 0.01f;
    public const float outMeshSlipIncidenceAngle = 7.5f;
    public const float smoothRotationSpeed = 10;
    public const float smoothRotationStopingAngle = 5;
    public const float controllableDisplaceMaxAnglePerSec = 60;
    public const int searchDisplaceLandingPositionTimes = 100;
    public const float searchDisplaceLandingPositionSplitDistance = 1;

    public const float checkMissingAllyInterval = 3;
    public const float autoAttackAnimationCrossFadeBuffer = 0.3f;
    public const float autoAttackAnimationCrossFadeBufferPawn = 0.1f;
    public const float idleActTime = 5;
    public const float recentAttackerUpdateInterval = 0.5f;
    public const float recentAttackerRemoveTime = 10;
    public const float diedPawnRemoveTime = 1.8f;
    public const float diedMonsterRemoveTime = 5;
    public const float reviveTime = 4;

    public const int maxForceLevel = 16;
    public const int maxEquipmentLevel = 5;
    public const int MaxMinionSize = 100;
    public const int equipmentNum = 3;
    public const int skillPalletNum = 4;
    public const int framePerSecond = 30;
    /// <summary>
    /// The 1f forces a float division, giving about 0.0333; with two ints the result would be 0. It
    /// follows framePerSecond by itself.
    /// </summary>
    public const float secondPerFrame = 1f / framePerSecond;
    /// <summary>
    /// The unusual capitals are part of the value, as C# string equality is case-sensitive.
    /// </summary>
    public const string disPlayOnlyObjectObStacle = "ObStacle";
    public const float maxRevealerSec = 60;
    public const float enemyTurnOffSec = 5;
    public const float MELEE_RANGED_DISTANCE = 3;
    public const int maxNavMeshPath = 10;
    public const int MaxBaseRuneSize = 10;

    public const int REALTIME_CHANNEL_DEFAULT = 0;
    public const int REALTIME_CHANNEL_OTHERS = 1;
    public const int RevengeAttackSkillid = 999998;
    public const float SkillCancelTimeFromLastRespawnTime = 0.1f;
    public const float TowerBeamEffectEndDelayTime = 0.25f;
    public const string IndicatorTypeArrowStr = "pIndicatorArrow";
}
