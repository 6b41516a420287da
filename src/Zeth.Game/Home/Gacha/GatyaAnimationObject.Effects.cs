/*
 * Creates, starts and destroys the particle effects around the book. LoadEffect runs first and
 * prepares the magic circles and the background light in a stopped state; the drag code later
 * starts the first circle, and PlayBgEffect the light. The character's sphere and spotlight are
 * instead made at the moment they play. All of them pass through Place, which sets position,
 * layers and release, and a failed load leaves a null field that later calls tolerate.
 */
using Zeth.Game.Core.Loading;
using Zeth.Game.Media.Effects;

namespace Zeth.Game.Home.Gacha;

// The book's effects: the magic circle under it, the light behind the page, and the sphere and spotlight of a character.
public sealed partial class GatyaAnimationObject
{
    public const string MagicSquareEffectPath = "Effect/Particle/UI/ui_0039";
    public const string BgEffectPath = "Effect/Particle/Common/c_0070_05";
    public const string NoticeEffectPath = "Effect/Particle/UI/ui_0029";
    public const string GreatNoticeEffectPath = "Effect/Particle/UI/ui_0030";
    public const string CharaSphereEffectPath = "Effect/Particle/UI/ui_0034";
    public const string CharaSpotLightEffectPath = "Effect/Particle/UI/ui_0035";

    const string SphereClip = "GH_MD_Page_cut04";
    const string SphereRoot = "Root";
    /// <summary>
    /// Applied evenly on all three axes, and only to the sphere effect; the other effects here keep
    /// scale 1.
    /// </summary>
    const float SphereEffectScale = 0.1f;
    static readonly Vector3 BgEffectPosition = new(0, 8.5f, -1);
    static readonly Vector3 SpotLightPosition = new(-0.18f, 2.45f, 0);

    public EffectInstance? magicSquareEffect => magicSquare;
    public EffectInstance? magicSquareOpenEffect => magicSquareOpen;
    public EffectInstance? effectBgObject => effectBg;
    public EffectInstance? charaSphereEffect => charaSphere;
    public EffectInstance? charaSpotLightEffect => charaSpotLight;

    /// <summary>The page-notice effects still alive, oldest first.</summary>
    public IReadOnlyList<EffectInstance> openBookEffectList => openBookEffects;

    /// <summary>
    /// While this is null, Place returns null and the drag code adds no notice and plays no
    /// particle sound.
    /// </summary>
    public Template? bookNoticeEffectResource { get; private set; }

    /// <summary>
    /// StartMagicSquare plays this circle as the cover lifts and leaves it alone while it is
    /// already playing.
    /// </summary>
    EffectInstance? magicSquare;
    EffectInstance? magicSquareOpen;
    EffectInstance? effectBg;
    EffectInstance? charaSphere;
    EffectInstance? charaSpotLight;
    /// <summary>
    /// AddOpenBookEffect appends, so index 0 is the oldest; when a sixth arrives, that one is
    /// removed and, if still alive, destroyed.
    /// </summary>
    readonly List<EffectInstance> openBookEffects = [];

    /// <summary>Makes the two magic circles, stopped, and the light behind the page.</summary>
    public void LoadEffect()
    {
        // With no holder in the scene nothing is made, and the fields keep what they held.
        var holder = EffectHolder();
        if (holder is null)
            return;
        // Both circles come from one template but are separate instances. They are not released
        // automatically, so they last until DestroyMagicSquareEffect.
        magicSquare = Create(MagicSquareEffectPath, holder, Vector3.Zero, 1, autoRelease: false, play: false);
        magicSquareOpen = Create(MagicSquareEffectPath, holder, Vector3.Zero, 1, autoRelease: false, play: false);
        effectBg = Create(BgEffectPath, holder, BgEffectPosition, 1, autoRelease: true, play: false);
        // Unloaded only once every instance from these paths has been made.
        ResourcesUtil.Unload(MagicSquareEffectPath);
        ResourcesUtil.Unload(BgEffectPath);
    }

    public void MagicSquareEffectKickTrigger(int trigger)
    {
        // A drag near the shut position sends the end trigger on each update; a circle that is not
        // playing ignores it.
        if (magicSquare is { IsPlaying: true } circle)
            circle.KickTrigger(trigger);
    }

    public void PlayBgEffect()
    {
        // IsAlive also covers a null field, and the playing check keeps repeated calls from
        // restarting the light.
        if (effectBg.IsAlive() && !effectBg!.IsPlaying)
            effectBg.Play();
    }

    public void DestroyMagicSquareEffect()
    {
        Destroy(ref magicSquare);
        Destroy(ref magicSquareOpen);
    }

    /// <summary>The sphere in which a character arrives.</summary>
    public void PlayCharaSphereEffect()
    {
        // The ball is shown and its clip started even when it has no root node; only the particle
        // effect is then left out.
        characterSphere.Active = true;
        characterSphere.Get<ClipPlayer>()?.Play(SphereClip);
        if (characterSphere.Find(SphereRoot) is { } root)
            charaSphere = Create(CharaSphereEffectPath, root, Vector3.Zero, SphereEffectScale, autoRelease: true);
        ResourcesUtil.Unload(CharaSphereEffectPath);
    }

    /// <summary>Ends the sphere at once: its effect, and the glowing ball that carries it.</summary>
    public void DestroyCharaSphereEffect()
    {
        Destroy(ref charaSphere);
        characterSphere.Active = false;
    }

    public void PlayCharaSpotLightEffect()
    {
        // Searches below this object, whereas LoadEffect looks the holder up by its path in the
        // scene.
        if (Owner.Find(EffectHolderName) is { } holder)
            charaSpotLight = Create(CharaSpotLightEffectPath, holder, SpotLightPosition, 1, autoRelease: true);
        ResourcesUtil.Unload(CharaSpotLightEffectPath);
    }

    /// <summary>The holder of the effects, on the book that goes by the book's name.</summary>
    static SceneObject? EffectHolder() => Scenes.Find($"{ObjectName}/{EffectHolderName}");

    static Template? LoadTemplate(string path) => ResourcesUtil.Load<Template>(path);

    /// <summary>An effect of the book: on its camera's layers, placed plainly below its holder.</summary>
    static EffectInstance? Create(
        string path,
        SceneObject parent,
        Vector3 position,
        float scale,
        bool autoRelease,
        bool play = true
    ) => Place(LoadTemplate(path), parent, position, scale, autoRelease, play);

    static EffectInstance? Place(
        Template? template,
        SceneObject parent,
        Vector3 position,
        float scale,
        bool autoRelease,
        bool play
    )
    {
        // A missing template and a failed instantiation both end here as null, so callers need no
        // check of their own before storing the result.
        if (template?.Instantiate<EffectInstance>(parent) is not { } effect)
            return null;
        var placed = effect.Owner;
        (placed.LocalPosition, placed.LocalRotation, placed.LocalScale) = (position, Quaternion.Identity, new(scale));
        // Both layers are set before the effect starts. GachaSphereAnimation uses the same two
        // constants for its effects.
        placed.Layer = RenderLayer;
        effect.DrawLayer = EffectDrawLayer;
        if (play)
        {
            effect.AutoRelease = autoRelease;
            effect.Play();
        }
        else
        {
            // Stop comes before AutoRelease is set, so that stopping a fresh effect happens before
            // this method has turned release on.
            effect.Stop();
            effect.AutoRelease = autoRelease;
        }
        return effect;
    }

    /// <summary>
    /// Destroys the whole scene object that carries the effect, not just the component, and clears
    /// the caller's field, so a second call does nothing.
    /// </summary>
    static void Destroy(ref EffectInstance? effect)
    {
        if (effect.IsAlive())
            effect!.Owner.Destroy();
        effect = null;
    }
}
