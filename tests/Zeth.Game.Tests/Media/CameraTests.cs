using Zeth.Game.Battle.Presentation;
using Zeth.Game.BattleView;
using Zeth.Game.BattleView.Staging.Director;
using Zeth.Game.Core;
using Zeth.Game.Core.Clocks;
using Zeth.Game.MasterData.Stages;
using Zeth.Game.Media.Cameras;
using Zeth.Game.Media.Effects;
using Zeth.Testing;
using static Zeth.Game.Core.SharedState.BATTLE_STEP_STATUS;

namespace Zeth.Game.Tests.Media;

public sealed class CameraTests : GameTest
{
    static readonly Vector3 rest = new(0, 20, -30);

    readonly SceneObject unit = new();
    readonly Camera lens = new SceneObject { Tag = Camera.MainTag }.With(new Camera());
    readonly CharacterCamera camera;

    public CameraTests()
    {
        // The camera reaches the director through the screen that a watched battle attaches.
        BattlePresenters.AttachScreen(new BattleScreenPresenter());
        lens.Owner.With(new InGameCamera());
        camera = lens.Owner.With(new CharacterCamera());
        camera.SetObserveObj(unit, TeamType.TeamTypeBlue);
    }

    [Theory]
    [InlineData(1920, 1080, InGameCamera.eQuality.High, 960, 540)]
    [InlineData(1920, 1080, InGameCamera.eQuality.Middle, 640, 360)]
    [InlineData(1920, 1080, InGameCamera.eQuality.Low, 480, 270)]
    [InlineData(1334, 750, InGameCamera.eQuality.Middle, 640, 359)]
    [InlineData(900, 600, InGameCamera.eQuality.High, 900, 600)]
    [InlineData(540, 960, InGameCamera.eQuality.Middle, 360, 640)]
    public void The_battle_is_drawn_at_most_960_pixels_long_before_the_quality_takes_its_share(
        int width,
        int height,
        InGameCamera.eQuality quality,
        int drawnWidth,
        int drawnHeight
    )
    {
        lens.Owner.Get<InGameCamera>()!.ChangeQuality(quality);
        Assert.Equal(new Vector2(drawnWidth, drawnHeight), lens.PictureSize(new(width, height)));
    }

    [Fact]
    public void It_leans_towards_enemies_and_holds_the_view_for_five_seconds_after_them()
    {
        var leaning = rest + new Vector3(1, 0, 0) + rest.Normalized * 18;
        camera.NearbyEnemies.AddRange(new(20, 0, 0), new(-10, 0, 0));
        SettlesAt(leaning);
        camera.NearbyEnemies.Clear();
        SettlesAt(leaning);
        StepSeconds(1);
        SettlesAt(rest);
    }

    [Fact]
    public void A_fixed_point_overrules_enemies_and_is_zoomed_on_only_after_the_battle()
    {
        camera.NearbyEnemies.Add(new(10, 0, 0));
        var director = DirectionManager.AddTo(new(), new());
        director.Enabled = false;
        (camera.fixedTarget, director.ZoomStage) = (new(5, 0, 5), true);
        SettlesAt(rest + camera.fixedTarget);
        SharedState.battleStepStatus = BATTLE_STEP_STATUSPROCESS_END;
        SettlesAt(new(5, 10, -10));
    }

    [Fact]
    public void In_landscape_it_does_not_lean_and_after_a_shake_it_comes_to_rest()
    {
        Screen.Orientation = ScreenOrientation.Landscape;
        camera.NearbyEnemies.Add(new(10, 0, 0));
        SettlesAt(rest + rest.Normalized);
        Assert.Equal(18, lens.FieldOfView);

        camera.ShakeCamera(0.5f, 100);
        Step(3);
        Assert.InRange(Vector3.Distance(rest + rest.Normalized, lens.Owner.Position), 0.2f, 2);
        SettlesAt(rest + rest.Normalized);
    }

    [Fact]
    public void In_a_pause_only_a_move_in_real_time_shifts_it()
    {
        TimeScaleUtil.Pause();
        unit.Position = new(9, 0, 0);
        SettlesAt(rest);
        camera.StartRoutine(camera.IgnoreTimeScaleMove(default, new(0, 0, 8), time: 1));
        SettlesAt(rest + new Vector3(0, 0, 8));
    }

    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(1, false)]
    public void An_effect_blurs_the_picture_once_unless_it_is_at_the_edge(float viewportX, bool blurs)
    {
        var effect = new ParticleEffect("boom", new Emitter { Rate = 1 })
        {
            Settings = new()
            {
                BlurDelay = 0.2f,
                BlurTime = 0.5f,
                BlurPower = 100,
            },
        };
        EffectInstance.TemplateOf(effect).Instantiate().Position = lens.ViewportToWorld(new(viewportX, 0.5f, 30));

        StepSeconds(0.1f);
        Assert.Equal(0, lens.BlurStrength);
        StepSeconds(0.2f);
        Assert.Equal(blurs, lens.BlurStrength is > 0.05f and < 0.1f);
        StepSeconds(0.6f);
        Assert.Equal(0, lens.BlurStrength);
    }

    void SettlesAt(Vector3 place)
    {
        StepSeconds(4);
        Near.Equal(place, lens.Owner.Position, tolerance: 0.02f);
    }
}
