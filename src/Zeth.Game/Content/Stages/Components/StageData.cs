using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.Content.Stages.Components;

/// <summary>The settings of a stage, carried by its top object.</summary>
public sealed class StageData : Component
{
    public int quest_id;

    /// <summary>The AI of the commander of a computer team.</summary>
    public int managementAI_id;

    /// <summary>For a player whom the lane table gives none. Stage files do not carry it.</summary>
    public LaneType defaultLane;

    /// <summary>The background music.</summary>
    public int sound_id;
    public int miniMapId;

    /// <summary>Half the side of the area under the fog of war.</summary>
    public int mapSide;

    /// <summary>Half the side of the area that the minimap shows.</summary>
    public float miniMapSide;

    /// <summary>The level at which the players' champions start.</summary>
    public int playerForceLevel;
    public int playerEquipmentStep1;
    public int playerEquipmentStep2;
    public int playerEquipmentStep3;

    /// <summary>The percentage of their usual cool-downs; negative changes nothing.</summary>
    public float playerSkillCoolTimeRate;

    /// <summary>Above 0, the battle timer counts down from this many seconds.</summary>
    public float countDownTime;
    public CoreDisImmunityType coreDisImmunityType;

    // Stage files carry the rest, but the battle does not read it.
    public Vector3 miniMapCoordinate;
    public int playerAI_id;
    public float resultAnimationWaitTime;
    public VictoryCondition victoryCondition;
    public LoseCondition loseCondition;
    public bool isScoreBoardEnabled;
    public bool isReturnEnabled;
    public bool isAutoEnabled;
    public bool isNaturalStoneIncreaseEnabled;
}
