/*
 * Reads the touches and the pointer on each frame, and turns them into effects in front of the
 * canvas camera. A new touch spawns a tap that is left to end by itself, while a held pointer owns
 * a single trail, which is moved until release or disabling ends it. Both go through the same
 * spawning step and bypass the effect pool.
 */
using Zeth.Game.Media.Cameras;

namespace Zeth.Game.Media.Effects.Screens;

/// <summary>Plays an effect where a touch begins, and a trail that follows the held pointer.</summary>
/// <param name="kisekiEffect">The trail, if there is to be one.</param>
public sealed class TouchEffectManager(Camera canvasCamera, Template touchEffect, Template? kisekiEffect) : Component
{
    public const string TapPath = "Effect/Particle/UI/tap";
    public const string TrailPath = "Effect/Particle/UI/tap_trail";

    const float TapScale = 0.3f;

    EffectInstance? kiseki;

    /// <summary>
    /// Only the first touch counts, and an empty list gives false. That check must come before
    /// TouchPos, which indexes the list.
    /// </summary>
    public static bool IsTouchBegan => Input.Touches is [{ Phase: TouchPhase.Began }, ..];
    public static Vector3 TouchPos => new(Input.Touches[0].Position, 0);

    /// <summary>An object with the game's usual tap and trail. They are built in, so the title has them too.</summary>
    public static SceneObject Build(Camera canvasCamera)
    {
        var holder = new SceneObject("TouchEffect");
        if (BuiltIn(TapPath) is { } tap)
            holder.With(new TouchEffectManager(canvasCamera, tap, BuiltIn(TrailPath)));
        return holder;

        static Template? BuiltIn(string path) =>
            Resources.Load<ParticleEffect>(path) is { } effect ? EffectInstance.TemplateOf(effect) : null;
    }

    public void CreateTouchEffect(Vector3 position) => Spawn(touchEffect, position, TapScale);

    /// <summary>
    /// The incoming Z is replaced by the canvas distance, so the result lies at that depth from the
    /// camera.
    /// </summary>
    public Vector3 ConvertPos(Vector3 pos) => canvasCamera.ScreenToWorld(pos with { Z = CanvasCamera.Distance });

    public void DragTapPosition()
    {
        var pointer = new Vector3(Input.PointerPosition, 0);
        // The first held frame spawns the trail and later ones move it. If it dies during the
        // hold, the next frame spawns another.
        if (kiseki.IsAlive())
            kiseki.Owner.Position = ConvertPos(pointer);
        else if (kisekiEffect is not null)
            kiseki = Spawn(kisekiEffect, pointer, scale: 1);
    }

    public void OnUpdateKisei()
    {
        if (Input.PointerHeld)
            DragTapPosition();
        else
            EndTrail();
    }

    protected override void OnFrame()
    {
        if (IsTouchBegan)
            CreateTouchEffect(TouchPos);
        OnUpdateKisei();
    }

    /// <summary>
    /// No frame would notice the release while disabled, so the trail is ended here.
    /// </summary>
    protected override void OnDisable() => EndTrail();

    void EndTrail()
    {
        // The trail plays its ending and then destroys itself, as it was started with PlayOnce.
        // Dropping the reference lets the next hold start a fresh one.
        kiseki?.KickTrigger(ParticlePlayer.EndingTrigger);
        kiseki = null;
    }

    EffectInstance Spawn(Template template, Vector3 screenPoint, float scale)
    {
        var effect = template.Instantiate<EffectInstance>(canvasCamera.Owner);
        (effect.Owner.Layer, effect.Owner.LocalScale) = (CanvasCamera.InterfaceLayer, new(scale));
        effect.Owner.Position = ConvertPos(screenPoint);
        effect.RunsWhilePaused = true;
        effect.PlayOnce();
        return effect;
    }
}
