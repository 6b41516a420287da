/*
 * Shows where the player tapped and which unit is targeted. CreateTouchEffects fills a fixed pool
 * of ripples under the canvas camera, and PlayTouchEffect takes them in turn, so it needs the pool
 * to be filled first. SetSelectedMarker moves one shared marker from target to target, and builds
 * a new one when the last was destroyed along with its target.
 */
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.Units.State;
using Zeth.Game.Core.Loading;
using Zeth.Game.MasterData.Characters;
using Zeth.Game.MasterData.Tuning;
using Zeth.Game.Media.Cameras;
using Zeth.Game.Media.Effects;

namespace Zeth.Game.BattleView.Hub;

// What answers a tap: the ripple under the finger, and the marker under the chosen target.
public sealed partial class ClientRenderIngameSceneManager
{
    const int TouchEffectCount = 5;

    /// <summary>
    /// Far below the battlefield, so that ripples not yet played stay out of view.
    /// </summary>
    static readonly Vector3 touchEffectParking = new(0, -10000, 0);

    readonly List<EffectInstance> touchEffectObject = [];
    Camera canvasCamera = null!;
    int touchEffectIndex;
    SceneObject? selectedMarker;
    /// <summary>
    /// The marker's scale as built; each target's scale is worked out from this, so factors do not
    /// pile up from one target to the next.
    /// </summary>
    Vector3 selectedMarkerScale;

    public void PlayTouchEffect(Vector2 position)
    {
        if (disableUI)
            return;
        var effect = touchEffectObject[touchEffectIndex];
        effect.Owner.Position = canvasCamera.ScreenToWorld(new(position, CanvasCamera.Distance));
        effect.Play();
        // After index 4 comes 0, so a sixth quick tap takes back the first ripple even if that is
        // still playing.
        touchEffectIndex = (touchEffectIndex + 1) % TouchEffectCount;
    }

    public void TouchEffectReset()
    {
        foreach (var effect in touchEffectObject)
            effect.Owner.LocalPosition = touchEffectParking;
    }

    public void SetSelectedMarker(SceneObject? target)
    {
        if (disableUI)
            return;
        // The marker is its target's child, and so is destroyed with it.
        var marker = selectedMarker.IsAlive() ? selectedMarker : CreateSelectedMarker();
        var unit = target?.Get<Unit>();
        // Without a unit the marker goes back under the hub, hidden, and so outlives the target it
        // was on.
        marker.SetParent(unit?.Owner ?? Owner);
        marker.Active = unit is not null;
        // Size counts only up to 1: a minion of size 0.5 gives 0.5 * 1.2 = 0.6, a core of size 3
        // gives 1 * 1.5 = 1.5.
        if (unit is not null)
            marker.LocalScale = selectedMarkerScale * MathF.Min(unit.param.size, 1) * MarkerFactorOf(unit.param);
    }

    static float MarkerFactorOf(UnitParameter target) =>
        target.characterType switch
        {
            CharacterType.CharacterTypeMinion => 1.2f,
            CharacterType.CharacterTypeCore or CharacterType.CharacterTypeObstacle => 1.5f,
            CharacterType.CharacterTypeMonster when target.characterID == GlobalConstPVP.BaronMonsterCharacterID => 2,
            _ => 1,
        };

    void CreateTouchEffects()
    {
        canvasCamera = Scenes.Find<CanvasCamera>()!.Owner.Get<Camera>()!;
        var template = ResourcesUtil.Load<Template>("Effect/Particle/UI/ui_0038")!;
        while (touchEffectObject.Count < TouchEffectCount)
        {
            var effect = template.Instantiate<EffectInstance>(canvasCamera.Owner);
            // A tap on a paused battle, such as a lesson's hint, would otherwise leave its ripple standing on the screen.
            (effect.AutoRelease, effect.RunsWhilePaused) = (false, true);
            touchEffectObject.Add(effect);
        }
        TouchEffectReset();
    }

    SceneObject CreateSelectedMarker()
    {
        selectedMarker = TemplateAt(SelectedMarker.Path).Instantiate(Owner).Inactive();
        selectedMarkerScale = selectedMarker.LocalScale;
        return selectedMarker;
    }
}
