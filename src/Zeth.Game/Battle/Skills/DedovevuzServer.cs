/*
 * Overrides the base player's three hooks, which otherwise do nothing or answer false: two pass a
 * stop or a forced cancel to the event emitter under the unit's id, and one decides whether the
 * target counts as gone.
 */
using Zeth.Game.BattleNet.Events;
using Zeth.Game.MasterData.Motions;

namespace Zeth.Game.Battle.Skills;

/// <summary>The authority's motion player, which tells everyone of stops and cancels.</summary>
public sealed class DedovevuzServer(
    int characterId,
    ClipPlayer animation,
    SceneObject currentCharacter,
    bool debug,
    int skinId
) : Dedovevuz(characterId, animation, currentCharacter, debug, skinId)
{
    const string MotionTestTarget = "Target";

    /// <summary>
    /// The whole &amp;&amp; chain is the condition. In debug mode with range 5, a living target 7
    /// away gives whether the scene has a "Target" object; one 4 away, or any target outside debug
    /// mode, gives whether this character is gone.
    /// </summary>
    protected override bool IsCurrentTargetNotExistsOnMaster(SceneObject? currentTarget, float range) =>
        debugMode && currentTarget.IsAlive() && RangeUtil.Distance(currentCharacter, currentTarget) > range
            ? Scenes.Find(MotionTestTarget) is not null
            : currentCharacter.IsGone;

    protected override void SendStopCharacter(in AssetData assetdata)
    {
        if (assetdata.is_move != 1 && unit is not null)
            MultiEventEmitter.Instance.StopCharacter(unit.param.id, includeDisplace: false);
    }

    protected override void SendForceCancelSkill(
        CharacterMotionType forcecancelmotiontype,
        float forcecancelCurrentTime
    )
    {
        // A motion type of 0 or below sends nothing, and neither does a character object without a
        // Unit, which has no id to send.
        if (forcecancelmotiontype > 0 && unit is not null)
            MultiEventEmitter.Instance.ForceCancelSkill(unit.param.id, forcecancelmotiontype, forcecancelCurrentTime);
    }
}
