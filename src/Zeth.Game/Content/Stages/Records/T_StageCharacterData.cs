/*
 * Stores a character marker's settings as one fixed-size record and turns them back into a
 * StageCharacterData on the object. The order and types of the fields are the file format, so a
 * change to either needs the stage files to be written anew.
 */
using Zeth.Game.Content.Stages.Components;
using Zeth.Game.MasterData.Records;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.Content.Stages.Records;

/// <summary>The record of a character marker. A lane of -1 reads back as 255.</summary>
[FixedRecord]
[CopiesTo(typeof(StageCharacterData))]
public partial struct T_StageCharacterData
{
    public int lifeCount;
    public bool CreateAtStart;
    public bool isLockDamaging;
    public bool isLockTargeting;
    public bool isStoneIncrease;
    /// <summary>
    /// Only one unsigned byte is kept. The low byte of -1 is 0xFF, and nothing restores the sign on
    /// reading.
    /// </summary>
    public byte lane;
    public TowerPositionType positionType;
    public TeamType team;
    public GaugeType gaugeType;
    public int characterID;
    public int ai_id;
    public int object_id;
    public int name_id;
    public int outGameLevel;
    public int inGameLevel;
    public float hp;
    public float atk;
    public float skillAtk;
    public float def;
    public float atkSpd;
    public float moveSpeed;
    public float hpReg;
    public float rebirthAdditionalTime;
    public int eventObjectID;
    public int equipmentId1;
    public int equipmentStep1;
    public int equipmentRush1;
    public int equipmentId2;
    public int equipmentStep2;
    public int equipmentRush2;
    public int equipmentId3;
    public int equipmentStep3;
    public int equipmentRush3;

    /// <summary>
    /// The length is part of the format: raising RunesPerCategory by one adds an int to each of the
    /// three arrays, 12 bytes in all.
    /// </summary>
    [FixedArray(StageCharacterData.RunesPerCategory)]
    public int[] attackRuneIds;

    [FixedArray(StageCharacterData.RunesPerCategory)]
    public int[] defenseRuneIds;

    [FixedArray(StageCharacterData.RunesPerCategory)]
    public int[] specialityRuneIds;
    public int masterRuneId;

    public readonly StageCharacterData AddToGo(SceneObject go) => go.With(Convert());
}
