using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.Content.Stages.Components;

/// <summary>The marker of a champion, tower or core.</summary>
public sealed class StageCharacterData : Component
{
    public const int RunesPerCategory = 10;

    /// <summary>When off, a stage event creates the unit by its event-object id.</summary>
    public bool CreateAtStart = true;
    public int eventObjectID;
    public int characterID;
    public int ai_id;
    public int object_id;
    public int name_id;
    public int outGameLevel = 1;
    public int inGameLevel = 1;
    public TeamType team;
    public LaneType lane;
    public TowerPositionType positionType;
    public GaugeType gaugeType;
    public bool isLockDamaging;
    public bool isLockTargeting;
    public bool isStoneIncrease;

    /// <summary>Above 0, the revive delay in seconds.</summary>
    public float rebirthAdditionalTime;

    /// <summary>Above 0, the death after which the unit stays dead.</summary>
    public int lifeCount;

    // Added to the character's own stats.
    public float hp;
    public float atk;
    public float skillAtk;
    public float def;
    public float atkSpd;
    public float moveSpeed;
    public float hpReg;

    public int equipmentId1;
    public int equipmentStep1;
    public int equipmentRush1;
    public int equipmentId2;
    public int equipmentStep2;
    public int equipmentRush2;
    public int equipmentId3;
    public int equipmentStep3;
    public int equipmentRush3;
    public int[] attackRuneIds = new int[RunesPerCategory];
    public int[] defenseRuneIds = new int[RunesPerCategory];
    public int[] specialityRuneIds = new int[RunesPerCategory];
    public int masterRuneId;
}
