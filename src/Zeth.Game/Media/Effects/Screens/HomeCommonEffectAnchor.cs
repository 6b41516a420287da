/*
 * Checks on each frame that a live copy of the wanted template exists, and either moves it to the
 * object or builds a new one. The copy has no parent here, so its place, scale and destruction are
 * all handled by hand.
 */
using Zeth.Game.Media.Cameras;

namespace Zeth.Game.Media.Effects.Screens;

/// <summary>Keeps one effect alive at its object, without being its parent.</summary>
public sealed class HomeCommonEffectAnchor : Component
{
    public Template? anchoredTemplate { get; set; }

    /// <summary>An offset in the world.</summary>
    public Vector3 position { get; set; }
    public Vector3 scale { get; set; } = Vector3.One;
    public Action? callBack { get; set; }

    /// <summary>The live copy.</summary>
    public SceneObject? effect_ { get; private set; }

    public void CreateAnchoredEffect()
    {
        // The old copy goes first, since the field holds the only reference kept here. With no
        // template the field becomes null.
        effect_?.Destroy();
        effect_ = anchoredTemplate?.Instantiate();
        effect_?.Layer = CanvasCamera.InterfaceLayer;
        Place();
    }

    public void CallBack() => callBack?.Invoke();

    public void EffectStartFromAnimation() => effect_?.Get<EffectInstance>()?.Play();

    protected override void OnCreate() =>
        Owner
            .Get<ClipPlayer>()
            ?.On(nameof(CallBack), CallBack)
            .On(nameof(EffectStartFromAnimation), EffectStartFromAnimation);

    protected override void OnFrame()
    {
        if (anchoredTemplate is null)
            return;
        // Comparing names makes a newly assigned template replace the copy on the next frame,
        // unless both have the same name.
        if (effect_.IsAlive() && effect_.Name == anchoredTemplate.Name)
            Place();
        else
            CreateAnchoredEffect();
    }

    protected override void OnDestroy() => effect_?.Destroy();

    void Place()
    {
        effect_?.Position = Owner.Position + position;
        effect_?.LocalScale = scale;
    }
}
