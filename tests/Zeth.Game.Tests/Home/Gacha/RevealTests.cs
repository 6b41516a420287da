/*
 * Checks the glow around a drawn item and the choice of banner, particle and sounds by rarity. For
 * the glow, a book is placed under its known name, LoadEffect picks the effects, and the callback
 * for the opened book starts the time after which they vanish. The rarity looks come from
 * RarityLook.Of and need no scene.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.Core.Loading;
using Zeth.Game.Home.Gacha;
using Zeth.Game.MasterData;
using Look = Zeth.Game.Home.Gacha.GetEquipmentAnimation.RarityLook;

namespace Zeth.Game.Tests.Home.Gacha;

public class RevealTests : GameTest
{
    public RevealTests() => MasterDataAccessor.Init();

    /// <summary>
    /// Rarity 6 keeps the sphere of 5, unlike RarityLook.Of below, where 7 falls back to the lowest
    /// look.
    /// </summary>
    [Theory]
    [InlineData(1, "c_0070_03")]
    [InlineData(3, "c_0070_03")]
    [InlineData(4, "c_0070_02")]
    [InlineData(5, "c_0070_01")]
    [InlineData(6, "c_0070_01")]
    public void A_single_item_glows_in_its_rarity_and_is_gone_a_moment_and_a_half_later(int rarity, string sphere)
    {
        var book = ResourcesUtil.Load<Template>(GatyaAnimationObject.TemplatePath)!.Instantiate();
        book.Name = GatyaAnimationObject.ObjectName;
        // LoadEffect has no rarity argument and reads this shared value, so it must be set first.
        VesselManager.gachaDrawData.gatyaGetEquipmentRarity = rarity;
        var glow = new SceneObject("Glow").With(new GachaSphereAnimation());
        glow.LoadEffect(isSingle: true);
        Assert.EndsWith(sphere, glow.effectObject!.Effect.Name);
        Assert.EndsWith(Path.GetFileName(GachaSphereAnimation.SingleBgEffectPath), glow.effectBgObject!.Effect.Name);

        glow.EndOpenBookAnimationCallback();
        Assert.True(glow.effectObject.IsPlaying);
        // The two steps bracket the end: alive at 1.4 s, cleared by 1.6 s.
        StepSeconds(1.4f);
        Assert.True(glow.effectObject.IsAlive());
        StepSeconds(0.2f);
        Assert.Null(glow.effectObject);
        Assert.Null(glow.effectBgObject);
    }

    [Fact]
    public void Several_items_have_only_the_glow_behind()
    {
        ResourcesUtil.Load<Template>(GatyaAnimationObject.TemplatePath)!.Instantiate().Name =
            GatyaAnimationObject.ObjectName;
        var glow = new SceneObject("Glow").With(new GachaSphereAnimation());
        glow.LoadEffect(isSingle: false);
        Assert.Null(glow.effectObject);
        Assert.EndsWith(Path.GetFileName(GachaSphereAnimation.MultiBgEffectPath), glow.effectBgObject!.Effect.Name);
    }

    /// <summary>
    /// Values without a look of their own, such as 0 and 7, get the first one. Rarity 3 differs
    /// from it only in the banner.
    /// </summary>
    [Theory]
    [InlineData(0, "GachaRare1", "ui_0031", 173, 144)]
    [InlineData(3, "GachaRare3", "ui_0031", 173, 144)]
    [InlineData(4, "GachaRare4", "ui_0032", 174, 145)]
    [InlineData(5, "GachaRare5", "ui_0033", 175, 146)]
    [InlineData(7, "GachaRare1", "ui_0031", 173, 144)]
    public void Each_rarity_is_announced_in_its_own_way(
        int rarity,
        string banner,
        string twinkle,
        int bannerSound,
        int plateSound
    )
    {
        var look = Look.Of(rarity);
        Assert.Equal(
            ($"Animations/Home/Gacha/{banner}", $"Effect/Particle/UI/{twinkle}", bannerSound, plateSound),
            (look.Banner, look.Twinkle, look.BannerSound, look.PlateSound)
        );
        Assert.NotNull(ResourcesUtil.Load<Template>(look.Banner));
    }
}
