using Zeth.Game.Content.Stages.Components;
using Zeth.Game.MasterData.Records;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.Content.Stages.Records;

/// <summary>The record of a character marker. A lane of -1 reads back as 255.</summary>
[FixedRecord]
public partial struct T_StageCharacterData
{
    public int lifeCount;
    public bool CreateAtStart;
    public bool isLockDamaging;
    public bool isLockTargeting;
    public bool isStoneIncrease;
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

    [FixedArray(StageCharacterData.RunesPerCategory)]
    public int[] attackRuneIds;

    [FixedArray(StageCharacterData.RunesPerCategory)]
    public int[] defenseRuneIds;

    [FixedArray(StageCharacterData.RunesPerCategory)]
    public int[] specialityRuneIds;
    public int masterRuneId;

    public T_StageCharacterData(StageCharacterData marker)
        : this()
    {
        lifeCount = marker.lifeCount;
        CreateAtStart = marker.CreateAtStart;
        isLockDamaging = marker.isLockDamaging;
        isLockTargeting = marker.isLockTargeting;
        isStoneIncrease = marker.isStoneIncrease;
        lane = (byte)marker.lane;
        positionType = marker.positionType;
        team = marker.team;
        gaugeType = marker.gaugeType;
        characterID = marker.characterID;
        ai_id = marker.ai_id;
        object_id = marker.object_id;
        name_id = marker.name_id;
        outGameLevel = marker.outGameLevel;
        inGameLevel = marker.inGameLevel;
        hp = marker.hp;
        atk = marker.atk;
        skillAtk = marker.skillAtk;
        def = marker.def;
        atkSpd = marker.atkSpd;
        moveSpeed = marker.moveSpeed;
        hpReg = marker.hpReg;
        rebirthAdditionalTime = marker.rebirthAdditionalTime;
        eventObjectID = marker.eventObjectID;
        equipmentId1 = marker.equipmentId1;
        equipmentStep1 = marker.equipmentStep1;
        equipmentRush1 = marker.equipmentRush1;
        equipmentId2 = marker.equipmentId2;
        equipmentStep2 = marker.equipmentStep2;
        equipmentRush2 = marker.equipmentRush2;
        equipmentId3 = marker.equipmentId3;
        equipmentStep3 = marker.equipmentStep3;
        equipmentRush3 = marker.equipmentRush3;
        attackRuneIds = marker.attackRuneIds;
        defenseRuneIds = marker.defenseRuneIds;
        specialityRuneIds = marker.specialityRuneIds;
        masterRuneId = marker.masterRuneId;
    }

    public readonly StageCharacterData AddToGo(SceneObject go) =>
        go.With(
            new StageCharacterData
            {
                lifeCount = lifeCount,
                CreateAtStart = CreateAtStart,
                isLockDamaging = isLockDamaging,
                isLockTargeting = isLockTargeting,
                isStoneIncrease = isStoneIncrease,
                lane = (LaneType)lane,
                positionType = positionType,
                team = team,
                gaugeType = gaugeType,
                characterID = characterID,
                ai_id = ai_id,
                object_id = object_id,
                name_id = name_id,
                outGameLevel = outGameLevel,
                inGameLevel = inGameLevel,
                hp = hp,
                atk = atk,
                skillAtk = skillAtk,
                def = def,
                atkSpd = atkSpd,
                moveSpeed = moveSpeed,
                hpReg = hpReg,
                rebirthAdditionalTime = rebirthAdditionalTime,
                eventObjectID = eventObjectID,
                equipmentId1 = equipmentId1,
                equipmentStep1 = equipmentStep1,
                equipmentRush1 = equipmentRush1,
                equipmentId2 = equipmentId2,
                equipmentStep2 = equipmentStep2,
                equipmentRush2 = equipmentRush2,
                equipmentId3 = equipmentId3,
                equipmentStep3 = equipmentStep3,
                equipmentRush3 = equipmentRush3,
                attackRuneIds = [.. attackRuneIds],
                defenseRuneIds = [.. defenseRuneIds],
                specialityRuneIds = [.. specialityRuneIds],
                masterRuneId = masterRuneId,
            }
        );
}
