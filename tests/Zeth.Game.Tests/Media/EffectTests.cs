using Zeth.Game.Core;
using Zeth.Game.MasterData;
using Zeth.Game.Media.Cameras;
using Zeth.Game.Media.Effects;
using Zeth.Game.Media.Effects.Screens;
using Zeth.Game.Media.Effects.Scripts;
using Zeth.Testing;

namespace Zeth.Game.Tests.Media;

public sealed class EffectTests : GameTest
{
    const string Hit = "Effect/Particle/Common/hit";
    const string Shield = "Effect/Particle/Common/shield";

    public EffectTests()
    {
        _ = new SceneObject("Character") { new SceneObject("Effects") };
        EffectFactory.Init();
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("0", false)]
    [InlineData("Effect/None", false)]
    [InlineData("Characters/CH_MD_001/Motions/idle", false)]
    [InlineData(Hit, true)]
    public void Nothing_is_made_without_an_effect_or_without_presentation(string? path, bool isOff)
    {
        SharedState.disableMasterServerUI = isOff;
        Assert.Null(Create(path));
        Assert.Single(Scenes.Roots);
    }

    [Fact]
    public void An_effect_returns_once_when_it_stops_and_serves_the_next_holder_afresh()
    {
        var first = Create(Shield, isShow: false)!;
        first.Get<EffectInstance>()!.Speed = 3;
        StepSeconds(2);
        Assert.True(first.Active);
        Assert.False(EffectFactory.GetShow(first));

        Assert.True(EffectFactory.DeleteRequest(first));
        Assert.False(EffectFactory.DeleteRequest(first));
        Assert.True(first.Active);
        StepUntil(() => !first.Active, seconds: 1);
        EffectFactory.Restore(first);

        Assert.Same(first, Create(Shield));
        Assert.NotSame(first, Create(Shield));
        Assert.True(first.Get<EffectInstance>() is { IsPlaying: true, Speed: 1, HideReasons: 0 });
        Assert.True(EffectFactory.DeleteRequest(first));
    }

    [Fact]
    public void An_effect_that_never_played_returns_at_once_and_a_destroyed_one_is_replaced()
    {
        var idle = EffectFactory.GetFreeGameObject(Hit, default, Quaternion.Identity, Vector3.One, null, false, true)!;
        Assert.True(EffectFactory.DeleteRequest(idle));
        Assert.False(idle.Active);

        idle.DestroyNow();
        Assert.True(Create(Hit) is { IsGone: false, Name: Hit });
    }

    [Fact]
    public void The_preload_leaves_an_idle_object_for_each_row_and_several_for_each_effect_of_a_special_state()
    {
        MasterDataAccessor.Init();
        EffectFactory.InGameCache();
        var pooled = EffectFactory.RootGameObject!.Children;

        var states = MasterDataAccessor.GetSpecialStateEffect().All.Select(row => row.path).Distinct();
        Assert.Equal(
            MasterDataAccessor
                .GetPreloadEffectDataTable()
                .All.Select(row => row.effect_name)
                .Concat(
                    states
                        .Where(path => path is not ("" or "0"))
                        .SelectMany(path => Enumerable.Repeat(path, EffectFactory.EffectsPerSpecialState))
                ),
            pooled.Select(effect => effect.Name)
        );
        Assert.Contains("Effect/states/slowed", states);
        Assert.DoesNotContain(pooled, effect => effect.Active);
        Assert.Same(pooled[0], Create(pooled[0].Name));
    }

    [Fact]
    public void A_touch_leaves_a_tap_and_a_trail_under_the_pointer_which_clear_themselves_away()
    {
        var camera = CanvasCamera.Build();
        TouchEffectManager.Build(camera);
        InputQueue.PointerDown(new(100, 200));
        Step();
        Near.Equal(new(100, 200, 0), camera.Owner.Find("tap")!.Position);

        InputQueue.PointerMove(new(300, 400));
        StepSeconds(1);
        Near.Equal(new(300, 400, 0), Assert.Single(camera.Owner.Children).Position);

        InputQueue.PointerUp(new(300, 400));
        StepSeconds(1);
        Assert.Empty(camera.Owner.Children);
    }

    [Theory]
    [InlineData(0.1f, 0, 0, 1)]
    [InlineData(1.5f, 0.25f, 0.5f, 0.5f)]
    [InlineData(2.25f, 0.75f, 0.5f, -0.25f)]
    public void A_sheet_shows_its_cells_in_reading_order_and_fades_on_past_the_end(
        float time,
        float u,
        float v,
        float alpha
    )
    {
        var mesh = new SceneObject().With(new MeshRenderer(Mesh.Square, new()));
        var sheet = new TextureSystem2
        {
            slice = new(3, 1),
            speed = 0.115f,
            startAlphaFrame = 1,
            endAlphaFrame = 2,
            endAlphaValue = 0,
        };
        mesh.Owner.With(sheet).Simulate(time);
        Assert.Equal((new Vector2(u, v), alpha), (mesh.Material.UvOffset, mesh.Material.Color.A));
    }

    static SceneObject? Create(string? path, bool isShow = true) =>
        EffectFactory.CreateOneShot(
            path,
            default,
            Quaternion.Identity,
            Vector3.One,
            EffectFactory.RootGameObject,
            isShow
        );
}
