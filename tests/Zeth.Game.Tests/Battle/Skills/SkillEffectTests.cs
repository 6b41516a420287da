/*
 * Checks where skill effects appear, when they end and how their objects are reused. The
 * constructor prepares the master data, the effect factory and the presenters, then gives a bare
 * figure its own player instead of spawning a unit. Play starts a motion of one second with one
 * effect, and Advance moves the scene and the player on frame by frame. The tests then look at the
 * children of the factory's root.
 */
using Zeth.Game.Battle.Presentation;
using Zeth.Game.Battle.Skills;
using Zeth.Game.Battle.Skills.Playback;
using Zeth.Game.Battle.Skills.Terms;
using Zeth.Game.Content.Characters.Vocabulary;
using Zeth.Game.MasterData;
using Zeth.Game.Media.Effects;
using Zeth.Game.Media.Sound;

namespace Zeth.Game.Tests.Battle.Skills;

public sealed class SkillEffectTests : GameTest
{
    const string Brief = "Effect/Particle/Common/hit";
    const string Lasting = "Effect/Particle/Common/shield";

    readonly Dedovevuz player;

    public SkillEffectTests()
    {
        MasterDataAccessor.Init();
        _ = new SceneObject("Character") { new SceneObject("Effects") };
        EffectFactory.Init();
        BattlePresenters.Attach(new EffectPresenter(), new SoundPresenter());
        // The quarter turn makes the figure's forward +x, so an offset of (0, 1, 2) from x = 5
        // ends up at (7, 1, 0).
        var model = new SceneObject("Figure") { Position = new(5, 0, 0), EulerAngles = new(0, 90, 0) };
        player = new DedovevuzClient(0, model.With(new ClipPlayer()), model, debug: true, skinId: 0);
    }

    static string[] Showing =>
        [.. EffectFactory.RootGameObject!.Where(effect => effect.Active).Select(effect => effect.Name)];

    [Theory]
    [InlineData(EffectUntil.MotionEnd, 0)]
    [InlineData(EffectUntil.LastHitAreaEnd, 0)]
    [InlineData(EffectUntil.Never, 1)]
    public void An_effect_stands_in_the_units_facing_and_ends_by_its_rule(EffectEndType until, int left)
    {
        Play(Effect(Lasting, until) with { place = new(0, 1, 2), scale = new(2, 0, 0) }, seconds: 0.5f);
        var effect = Assert.Single(EffectFactory.RootGameObject!.Children);
        Assert.True(Vector3.Distance(new(7, 1, 0), effect.Position) < 0.001f);
        // The x part of the scale applies to all three axes, so the zeros in y and z do not
        // flatten the effect.
        Assert.Equal(new Vector3(2), effect.LocalScale);

        // This goes past the end of the one-second motion. As the motion has no attack step, the
        // rule that waits for the last hit area ends the effect as well.
        Advance(2);
        Assert.Equal(left, Showing.Length);
    }

    [Fact]
    public void The_next_effect_of_a_chain_starts_where_the_first_one_ended()
    {
        var chain = Effect(Brief, EffectUntil.PlayedOut) with
        {
            relationEffectList = [Effect(Lasting, EffectUntil.Never)],
        };
        Play(chain, seconds: 0);
        Assert.Equal([Brief], Showing);
        Advance(2);
        Assert.Equal([Lasting], Showing);
        // The second effect is picked by being active, since the spent one may still be among the
        // children.
        Assert.Equal(new Vector3(5, 0, 0), EffectFactory.RootGameObject!.Single(effect => effect.Active).Position);
    }

    [Fact]
    public void A_lease_does_not_follow_an_effect_to_its_next_holder()
    {
        var effect = EffectFactory.CreateOneShot(Lasting, default, Quaternion.Identity, Vector3.One, null);
        var lease = new EffectLease(effect);
        Assert.Same(effect, lease.Object);
        EffectFactory.Restore(effect);
        // The factory hands out the very same object again, so a lease has to know more than the
        // object to tell that its holder has changed.
        Assert.Same(effect, EffectFactory.CreateOneShot(Lasting, default, Quaternion.Identity, Vector3.One, null));
        Assert.Null(lease.Object);
    }

    static SEffectData Effect(string path, EffectEndType until) =>
        new()
        {
            effectRPath = path,
            effectEndType = until,
            scale = Vector3.One,
            relationEffectList = [],
        };

    /// <summary>Starts a motion of one second with an effect, and runs it for a frame more than some seconds.</summary>
    void Play(SEffectData effect, float seconds)
    {
        var motion = new SMotionData
        {
            motionLength = 1,
            effectList = [effect],
            soundList = [],
        };
        player.Play(
            new AssetData { motion_type = MotionKind.BasicAttack },
            new() { motionList = [motion] },
            null,
            null,
            false,
            1
        );
        // The extra frame makes sure that the effect has been started even when the caller asks
        // for 0 seconds.
        Advance(seconds + Clock.FixedDelta);
    }

    void Advance(float seconds)
    {
        // Rounding keeps a product such as 29.9999 from losing a frame.
        for (int frames = Scalar.RoundToInt(seconds * Clock.FramesPerSecond); frames > 0; frames--)
        {
            Step();
            player.DedovevuzUpdate();
        }
    }
}
