/*
 * Gives battle code an interface to the static effect pool, so every instance shares the same
 * pooled objects and root. Most calls pass straight to the factory, which does nothing while
 * presentation is off. Only the hit position and the tracking are settled here, from components on
 * the effect itself.
 */
using Zeth.Game.Battle.Presentation;

namespace Zeth.Game.Media.Effects;

/// <summary>Shows a battle's effects through the shared effect pool.</summary>
public sealed class EffectPresenter : IEffectPlayer
{
    public SceneObject? Root => EffectFactory.RootGameObject;

    public void Init() => EffectFactory.Init();

    public void InGameCache() => EffectFactory.InGameCache();

    public void Cache(int characterId) => EffectFactory.Cache(characterId);

    public void Pool(string path) => EffectFactory.Pool(path);

    public SceneObject? CreateOneShot(
        string? path,
        Vector3 position,
        Quaternion rotation,
        Vector3 scale,
        SceneObject? parent,
        bool isShow = true,
        SceneObject? targetTransform = null,
        float offsetY = 0
    ) =>
        EffectFactory.CreateOneShot(path, position, rotation, scale, parent, isShow, targetTransform, offsetY: offsetY);

    public bool GetShow(SceneObject? effect) => EffectFactory.GetShow(effect);

    public void ChangeShowRequest(SceneObject? effect, bool isShow) => EffectFactory.ChangeShowRequest(effect, isShow);

    public void DeleteRequest(SceneObject? effect) => EffectFactory.DeleteRequest(effect);

    /// <summary>
    /// An effect without an instance compares as null and so gives false, the same as a centred
    /// one.
    /// </summary>
    public bool StartsAtHitPosition(SceneObject effect) =>
        effect.Get<EffectInstance>()?.m_CreationPosition == EffectInstance.CreationPosition.HitPosition;

    public bool Track(SceneObject effect, SceneObject bone, Quaternion turn, Vector3 offset)
    {
        if (effect.Get<EffectTrackingControl>() is not { } tracking)
            return false;
        // Set these after the effect is handed out: enabling it clears the bone and the turn,
        // though not the offset.
        tracking.ParentGameObject = bone;
        tracking.AdditionalRotate = turn;
        tracking.OccurrenceLocation = offset;
        return true;
    }
}
