/*
 * Opens the developers' scenes from the title and works their controls, checking the objects in
 * the scene rather than only the pictures. Open names the wanted scene in
 * BootInitializer.DirectScene, goes through the start-up and returns once that scene is current.
 * The player it returns belongs to the test, which disposes it.
 */
using Zeth.Game.Boot.Root;
using Zeth.Game.Core;
using Zeth.Game.DevTools;
using Zeth.Game.Home.Shell;

namespace Zeth.Scenarios.Tools;

/// <summary>The developers' scenes open from the start-up in place of the home screen, and their buttons work.</summary>
public class DevSceneTests
{
    [Fact]
    public void The_motion_test_loads_a_model_and_plays_a_skill_at_the_target()
    {
        using var player = Open(DevScenes.MotionTest);
        player.Tap("Load");
        player.WaitUntil(() => Scenes.Find("modelDataObject") is not null, what: "the model");
        player.Tap("Damage a");
        player.Wait(0.4f);
        player.Look("tools/motion-test");
        player.Tap("Circle the target");
        var target = Scenes.Find("Target")!;
        var before = target.Position;
        player.Wait(0.5f);
        Assert.NotEqual(before, target.Position);
        // Circling the origin changes the position but not its distance from there, so the lengths
        // must agree to three decimals.
        Assert.Equal(before.Length(), target.Position.Length(), 3);
        player.Tap("Cancel");
    }

    [Fact]
    public void The_action_tool_plays_a_prepared_hit_effect_once_where_the_bullet_hits()
    {
        using var player = Open(DevScenes.ActionTool);
        var bullet = player.WaitFor<ActionToolBullet>();
        player.Tap("Prepare the effect");
        player.WaitUntil(() => bullet.play, what: "a hit");
        Assert.Equal("Receiver", bullet.effect!.Parent!.Name);
        player.Wait(0.3f);
        player.Look("tools/action-tool");
        // The flag falls and the effect is let go when it ends, which shows that it was not left
        // looping on the receiver.
        player.WaitUntil(() => !bullet.play, what: "the end of the effect");
        Assert.Null(bullet.effect);
    }

    [Fact]
    public void The_home_panel_moves_the_backdrop_camera_and_resets_it()
    {
        // This tool sits on the home scene, so the scene to wait for differs from the name asked
        // for.
        using var player = Open(DevScenes.DebugHome, GlobalConst.SCENE_NAME_HOME);
        player.WaitFor<DebugCameraMove>();
        player.Wait(1);
        // There are several movers, told apart by their mode; Single fails unless exactly one
        // moves the camera in depth.
        var depth = Scenes
            .FindAll<DebugCameraMove>()
            .Single(mover => mover.cameraMode == DebugCameraMove.CameraMode.cameraPosZ);
        var track = depth.Slider.ScreenRect;
        // Nine tenths along the track is well off the middle: a track from 100 with a width of 200
        // is tapped at 280.
        player.TapAt(new(track.X + track.Width * 0.9f, track.Center.Y));
        Assert.NotEqual(0, HomeManager.instance.backgroundCharacter.cameraOffSetZ);
        player.Look("tools/debug-home");
        depth.ResetValue();
        Assert.Equal(0, HomeManager.instance.backgroundCharacter.cameraOffSetZ);
    }

    static GamePlayer Open(string name, string? scene = null)
    {
        var player = new GamePlayer(View.Window);
        // Set before the tap that starts the game, since the start-up decides from it where to go.
        BootInitializer.DirectScene = name;
        scene ??= name;
        player.Tap("Tap to Start");
        foreach (string agreement in (string[])["Accept", "Download"])
        {
            // An agreement may not be asked for, so the wait also ends when the scene is already
            // there, and the tap is then left out.
            player.WaitUntil(() => player.CanTap(agreement) || Scenes.Current == scene, what: scene);
            if (player.CanTap(agreement))
                player.Tap(agreement);
        }
        player.WaitUntil(() => Scenes.Current == scene, what: scene);
        player.Wait(1);
        return player;
    }
}
