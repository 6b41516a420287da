using Zeth.Game.MasterData.Motions;

namespace Zeth.Game.Battle.Skills;

/// <summary>What playback needs to know of the table row of a motion or an extra action.</summary>
public readonly record struct AssetData
{
    public int id { get; init; }
    public int Character_Id { get; init; }
    public string model_name { get; init; }
    public string Animation_name { get; init; }
    public string Asset_name { get; init; }
    public int Action_id { get; init; }
    public int motion_id { get; init; }

    /// <summary>The resource that holds the action's settings.</summary>
    public string path { get; init; }
    public int skill_id { get; init; }
    public TrackingType tracking_type { get; init; }
    public float search_range { get; init; }
    public CharacterMotionType motion_type { get; init; }
    public float hit_range { get; init; }
    public BlankShotType blank_shot_type { get; init; }

    /// <summary>1: starting it does not stop the unit.</summary>
    public int is_move { get; init; }
    public int is_channeling_skill { get; init; }

    /// <summary>1: an extra action that counts as a basic attack.</summary>
    public int is_play_speed_scaleing { get; init; }
    public int skill_type { get; init; }

    /// <summary>Its effects face the way that the unit did when the skill was ordered.</summary>
    public bool IsAimedByDirection => skill_type == 1;

    /// <summary>Under manual targeting, the player picks a point on the ground for it.</summary>
    public bool IsAimedAtGround => skill_type == 2;
}
