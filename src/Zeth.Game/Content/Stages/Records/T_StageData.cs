using Zeth.Game.Content.Records;
using Zeth.Game.Content.Stages.Components;
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.Content.Stages.Records;

/// <summary>The record of the stage settings.</summary>
[FixedRecord]
public partial struct T_StageData
{
    public int managementAI_id;
    public int quest_id;
    public int sound_id;
    public int miniMapId;
    public T_Vector3 miniMapCoordinate;
    public int mapSide;
    public float miniMapSide;
    public int playerAI_id;
    public int playerForceLevel;
    public int playerEquipmentStep1;
    public int playerEquipmentStep2;
    public int playerEquipmentStep3;
    public float playerSkillCoolTimeRate;
    public float resultAnimationWaitTime;
    public float countDownTime;
    public byte coreDisImmunityType;
    public VictoryCondition victoryCondition;
    public LoseCondition loseCondition;
    public bool isScoreBoardEnabled;
    public bool isReturnEnabled;
    public bool isAutoEnabled;
    public bool isNaturalStoneIncreaseEnabled;
    public byte add_b_1;

    public T_StageData(StageData settings)
        : this()
    {
        managementAI_id = settings.managementAI_id;
        quest_id = settings.quest_id;
        sound_id = settings.sound_id;
        miniMapId = settings.miniMapId;
        miniMapCoordinate = settings.miniMapCoordinate;
        mapSide = settings.mapSide;
        miniMapSide = settings.miniMapSide;
        playerAI_id = settings.playerAI_id;
        playerForceLevel = settings.playerForceLevel;
        playerEquipmentStep1 = settings.playerEquipmentStep1;
        playerEquipmentStep2 = settings.playerEquipmentStep2;
        playerEquipmentStep3 = settings.playerEquipmentStep3;
        playerSkillCoolTimeRate = settings.playerSkillCoolTimeRate;
        resultAnimationWaitTime = settings.resultAnimationWaitTime;
        countDownTime = settings.countDownTime;
        coreDisImmunityType = (byte)settings.coreDisImmunityType;
        victoryCondition = settings.victoryCondition;
        loseCondition = settings.loseCondition;
        isScoreBoardEnabled = settings.isScoreBoardEnabled;
        isReturnEnabled = settings.isReturnEnabled;
        isAutoEnabled = settings.isAutoEnabled;
        isNaturalStoneIncreaseEnabled = settings.isNaturalStoneIncreaseEnabled;
    }

    public readonly StageData AddToGo(SceneObject go) =>
        go.With(
            new StageData
            {
                managementAI_id = managementAI_id,
                quest_id = quest_id,
                sound_id = sound_id,
                miniMapId = miniMapId,
                miniMapCoordinate = miniMapCoordinate,
                mapSide = mapSide,
                miniMapSide = miniMapSide,
                playerAI_id = playerAI_id,
                playerForceLevel = playerForceLevel,
                playerEquipmentStep1 = playerEquipmentStep1,
                playerEquipmentStep2 = playerEquipmentStep2,
                playerEquipmentStep3 = playerEquipmentStep3,
                playerSkillCoolTimeRate = playerSkillCoolTimeRate,
                resultAnimationWaitTime = resultAnimationWaitTime,
                countDownTime = countDownTime,
                coreDisImmunityType = (CoreDisImmunityType)coreDisImmunityType,
                victoryCondition = victoryCondition,
                loseCondition = loseCondition,
                isScoreBoardEnabled = isScoreBoardEnabled,
                isReturnEnabled = isReturnEnabled,
                isAutoEnabled = isAutoEnabled,
                isNaturalStoneIncreaseEnabled = isNaturalStoneIncreaseEnabled,
            }
        );
}
