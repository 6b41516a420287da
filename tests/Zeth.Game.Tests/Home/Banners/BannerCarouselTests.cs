/*
 * Interrupts a banner swipe by hiding its page, then checks that the carousel comes back at rest
 * and keeps turning. TwoBanners prepares the server time, the banner data and a page holding the
 * carousel, and runs the creation routine to its end before the test starts.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.Core.Clocks;
using Zeth.Game.Home.Banners;

namespace Zeth.Game.Tests.Home.Banners;

public sealed class BannerCarouselTests : ScreenTest
{
    /// <summary>
    /// A fixed server time, from which both banners' dates are derived.
    /// </summary>
    const long Now = 1_750_000_000;

    [Fact]
    public void A_swipe_cut_short_when_the_page_is_put_away_settles_in_view_and_the_carousel_goes_on()
    {
        var (page, carousel) = TwoBanners();
        StepUntil(() => carousel.isBannarMoving);
        // Two more frames leave the swipe under way, with the images between their resting places.
        Step(2);
        page.Active = false;
        Step();
        page.Active = true;
        Step();

        // The flag, the position and the opacity must all be settled; a flag left set or a
        // half-faded image would show that the cut swipe was never finished.
        Assert.False(carousel.isBannarMoving);
        var shown = Strip(carousel)[carousel.bannarScrollImageIdx];
        Assert.Equal(BannerScrollManager.ShownX, shown.AnchoredPosition.X);
        Assert.Equal(1, shown.Children.OfType<Image>().Single().Color.A);
        int before = carousel.bannarScrollImageIdx;
        // Long enough for the next automatic swipe to change the index.
        StepSeconds(5);
        Assert.NotEqual(before, carousel.bannarScrollImageIdx);
    }

    /// <summary>
    /// The strip is the only widget under the mask, and its children are the slides in index order.
    /// </summary>
    static List<Widget> Strip(BannerScrollManager carousel) =>
        [.. ((Widget)carousel.Owner).Find("BannerMask")!.Children.OfType<Widget>().Single().Children.OfType<Widget>()];

    (Canvas page, BannerScrollManager carousel) TwoBanners()
    {
        VesselManager.Init();
        TimeScaleUtil.ApiServerTimeSync(Now);
        var day = TimeScaleUtil.GetApiServerTime();
        string Date(int days) => day.AddDays(days).ToString("yyyy-MM-dd HH:mm:ss");
        // Both run from a day before the server's time to nine days after it, so both are on show.
        VesselManager.bannerHomeData.Replace([
            new()
            {
                name = "one",
                start = Date(-1),
                period = Date(9),
            },
            new()
            {
                name = "two",
                start = Date(-1),
                period = Date(9),
            },
        ]);
        var carousel = BannerTemplates.Carousel();
        var page = new Canvas { (Widget)carousel.Owner };
        carousel.StartRoutine(carousel.BannarCreate(VesselBannerData.BannerType.Home));
        Step();
        Assert.True(carousel.isBannarSetupEnd);
        return (page, carousel);
    }
}
