/*
 * Stores the settings of a stage as a fixed-size record and copies them into a new StageData when
 * the stage is read. The two types list their fields in different orders, so the copy goes by name
 * and a rename must be made in both. The record has no defaultLane, which is therefore excluded
 * from the copy and keeps its default after AddToGo.
 */
using Zeth.Game.Content.Records;
using Zeth.Game.Content.Stages.Components;
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.Content.Stages.Records;

/// <summary>The record of the stage settings.</summary>
[FixedRecord]
[CopiesTo(typeof(StageData), nameof(StageData.defaultLane))]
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

    [NotCopied]
    public byte add_b_1;

    public readonly StageData AddToGo(SceneObject go) => go.With(Convert());
}
