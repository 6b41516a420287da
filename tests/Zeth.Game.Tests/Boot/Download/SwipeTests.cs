/*
 * Drags across the middle of two screens, the character carousel and the install screen, and
 * checks after each drag which entry is shown. Each case starts where the one before it ended.
 */
using Zeth.Game.Boot.Download;
using Zeth.Game.Core.Clocks;

namespace Zeth.Game.Tests.Boot.Download;

public class SwipeTests : ScreenTest
{
    static string Presented => Scenes.Find<Label>()!.Text;

    [Fact]
    public void The_carousel_slides_once_for_each_swipe_of_more_than_twenty_pixels_and_wraps()
    {
        new Canvas { CharacterCarousel.Build().Out(out var carousel) };
        TimeScaleUtil.ApiServerTimeSync(1_700_000_000);
        carousel.Show();
        Step();

        // 20 pixels change nothing; 21 lead back from Kaya to Liora, and 200 only one further, to
        // Rowan.
        foreach (var (pixels, name) in new[] { (20, "Liora"), (-200, "Kaya"), (21, "Liora"), (200, "Rowan") })
        {
            Drag(ScreenMiddle, new(pixels, 0), frames: 20);
            Settle();
            Assert.Contains(name, Presented);
        }
    }

    [Fact]
    public void The_install_screen_changes_once_for_each_swipe_of_more_than_thirty_pixels_and_wraps()
    {
        new Canvas { InstallScreenContent.Build().Out(out var screen) };
        Step();

        // Index 6 is the last: a drag to the left from 0 reaches it, and 31 pixels to the right
        // return to 0.
        foreach (var (pixels, index) in new[] { (30, 0), (-200, 6), (31, 0), (200, 1) })
        {
            Drag(ScreenMiddle, new(pixels, 0), frames: 20);
            Assert.Equal(index, screen.characterIndex);
        }
    }
}
