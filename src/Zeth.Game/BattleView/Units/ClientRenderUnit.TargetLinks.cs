using Zeth.Game.Battle.Skills;
using Zeth.Game.Battle.Units.Stats;
using Zeth.Game.Core.Geometry;
using Zeth.Game.MasterData.SpecialStates;
using Zeth.Game.MasterData.SpecialStates.Vocabulary;
using Zeth.Game.Media.Effects;

namespace Zeth.Game.BattleView.Units;

// The effects that join a unit to its attack target.
public sealed partial class ClientRenderUnit
{
    const float LinkLingerSeconds = 0.25f;

    /// <summary>How far into the target's body a link reaches.</summary>
    const float LinkDepth = 0.6f;

    readonly List<target_linkTable> targetLinkMasterList = [];

    /// <summary>The links to <see cref="oldTarget"/>.</summary>
    readonly List<SceneObject> targetLinkEffects = [];
    SceneObject? oldTarget;

    public void SetTargetEffect(SceneObject? target)
    {
        if (target == oldTarget)
            return;
        oldTarget = target;
        if (Character.Instance.IsMe(Param.id))
            Hub.SetSelectedMarker(target);

        // On the hub, so that a link ends even if the unit goes back to its pool meanwhile.
        foreach (var effect in targetLinkEffects)
            Hub.StartRoutine(LineEffectDelete(effect));
        targetLinkEffects.Clear();
        if (target is null)
            return;
        foreach (var link in targetLinkMasterList)
        {
            var baseType = (SpecialStateEffectBaseType)link.base_type;
            if (AddEffect(link.path, link.height_offset, baseType, link.bone_name, target, isShow: true) is { } effect)
                targetLinkEffects.Add(effect);
        }
    }

    static IEnumerator<Wait> LineEffectDelete(SceneObject effect)
    {
        yield return Wait.Seconds(LinkLingerSeconds);
        EffectFactory.DeleteRequest(effect);
    }

    void UpdateTargetEffect()
    {
        if (targetLinkEffects.Count == 0 || unit.Target is not { } target)
            return;
        var contact = RangeUtil.WhereWithinRangePointWithTargetSize(unit, target, target.param.size, LinkDepth);
        var offset = VectorUtil.RotateAroundZero(contact - target.Position, target.Owner.EulerAngles.Y);
        offset.Y += target.param.GetHitHeight();
        foreach (var effect in targetLinkEffects)
            EffectFactory.SetTargetTransformOffset(effect, offset.X, offset.Y, offset.Z);
    }
}
