using Zeth.Game.AppServer.Store;
using Zeth.Game.Core.Loading;
using Zeth.Game.Media.Effects;

namespace Zeth.Game.Home.Gacha;

/// <summary>
/// The glow of the moment that the book has opened, placed on the book: a sphere in the colour of a single item's
/// rarity with a light behind it, or only the light for several items. Events of the clip that ends the opening call it.
/// </summary>
public sealed class GachaSphereAnimation : Component
{
    public const string SingleBgEffectPath = "Effect/Particle/Common/c_0070_04";
    public const string MultiBgEffectPath = "Effect/Particle/Common/c_0070_05";

    const string RootName = "Root";
    const int FocusTrigger = 1;
    const float FocusDelay = 1;
    const float FocusSeconds = 0.5f;
    const float DestroyDelay = 3;
    static readonly Vector3 EffectPlace = new(0.06f, 10.12536f, -1.05328f);

    public EffectInstance? effectObject { get; private set; }
    public EffectInstance? effectBgObject { get; private set; }

    /// <summary>The sphere of a single item of a rarity: 5 and above, 4, or any other.</summary>
    public static string SphereEffectPath(int rarity) =>
        rarity switch
        {
            >= 5 => "Effect/Particle/Common/c_0070_01",
            4 => "Effect/Particle/Common/c_0070_02",
            _ => "Effect/Particle/Common/c_0070_03",
        };

    /// <summary>Makes the effects for the item being revealed, without starting them.</summary>
    public void LoadEffect(bool isSingle)
    {
        if (Scenes.Find($"{GatyaAnimationObject.ObjectName}/{GatyaAnimationObject.EffectHolderName}") is not { } holder)
            return;
        int rarity = VesselManager.gachaDrawData.gatyaGetEquipmentRarity;
        effectObject = isSingle ? Create(SphereEffectPath(rarity), holder) : null;
        effectBgObject = Create(isSingle ? SingleBgEffectPath : MultiBgEffectPath, holder);
    }

    /// <summary>The end of a single item's opening.</summary>
    public void EndOpenBookAnimationCallback()
    {
        Owner.Find(RootName)?.Active = false;
        effectObject?.Play();
        effectBgObject?.Play();
        StartRoutine(AddSphereFocusEffect());
    }

    /// <summary>The end of an opening of several items.</summary>
    public void EndOpenBookAnimationMultiCallback() => effectBgObject?.Play();

    public IEnumerator<Wait> DestroyEffect()
    {
        yield return Wait.Seconds(DestroyDelay);
        DestroyBoth();
    }

    IEnumerator<Wait> AddSphereFocusEffect()
    {
        yield return Wait.Seconds(FocusDelay);
        effectObject?.KickTrigger(FocusTrigger);
        yield return Wait.Seconds(FocusSeconds);
        DestroyBoth();
    }

    void DestroyBoth()
    {
        if (effectObject.IsAlive())
            effectObject.Owner.Destroy();
        if (effectBgObject.IsAlive())
            effectBgObject.Owner.Destroy();
        (effectObject, effectBgObject) = (null, null);
    }

    static EffectInstance? Create(string path, SceneObject holder)
    {
        if (ResourcesUtil.Load<Template>(path)?.Instantiate<EffectInstance>(holder) is not { } effect)
            return null;
        var placed = effect.Owner;
        (placed.LocalPosition, placed.LocalRotation, placed.LocalScale) = (
            EffectPlace,
            Quaternion.Identity,
            Vector3.One
        );
        placed.Layer = GatyaAnimationObject.RenderLayer;
        effect.DrawLayer = GatyaAnimationObject.EffectDrawLayer;
        effect.Stop();
        effect.AutoRelease = true;
        return effect;
    }
}
