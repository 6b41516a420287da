/*
 * Builds a test scene where a bullet sweeps along the x axis past a receiver. The receiver looks
 * up the object named "MeshObject" and the ActionToolBullet above it, so that name and the nesting
 * must stay. The bullet reports its hits to the label through onHit, and the button readies
 * another effect, since a played one is destroyed.
 */
using Zeth.Game.Boot.Title.Scenery;
using Zeth.Game.Toolkit.Buttons;

namespace Zeth.Game.DevTools;

/// <summary>The action tool's scene: a bullet that swings through a receiver and plays its hit effect there.</summary>
static class ActionToolTemplate
{
    const string HitEffect = "Effect/Particle/Common/c_0089";
    const float Swing = 6;

    [Scene(DevScenes.ActionTool)]
    public static void Build()
    {
        DevScenes.AddStage(eye: new(0, 9, -14), focus: Vector3.Zero);
        var receiver = new SceneObject("Receiver");
        receiver.With(DevScenes.Marker(Theme.Enemy, radius: 0.8f));
        receiver.With(new ActionToolSkillReceiver());

        var bullet = new SceneObject("Bullet");
        var mesh = new SceneObject("MeshObject", bullet) { Position = new(0, 0.5f, 0) };
        mesh.With(DevScenes.Marker(Theme.Gold, radius: 0.3f));
        var tool = bullet.With(new ActionToolBullet { onHitTemplate = HitEffect });
        // The x runs between -6 and 6, well past the receiver's reach of 2, so the bullet's hit
        // list is cleared between passes and a later pass can hit again.
        bullet.With(new Motion(time => bullet.Position = new(Swing * MathF.Sin(time), 0, 0)));

        var hits = 0;
        new Canvas
        {
            new Row(Theme.Gap, padding: Theme.Gap)
            {
                new TextButton("Prepare the effect").Small(320).OnTap(tool.Prepare),
                new Label(Theme.Body, "No hit yet").As(out var count),
            }.At(Anchor.Top),
        };
        tool.onHit = _ => count.Text = $"Hits: {++hits}";
        // Without this call the effect stays null, and hits would be counted but show nothing
        // until the button is tapped.
        tool.Prepare();
    }
}
