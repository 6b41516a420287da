/*
 * Checks the widget gallery through a simulated player, and the button over the meadow through a
 * real desktop window with a driven mouse. In the second test the local functions do the work:
 * Press turns the button's place into window pixels, and StepUntil runs the host's frames until
 * something has happened.
 */
using Zeth.Engine.Desktop;
using Zeth.Testing;

namespace Zeth.Scenarios.Showcase;

public sealed class ShowcaseTests
{
    [Theory]
    [InlineData(View.Headless)]
    [InlineData(View.Window)]
    public void Every_widget_shows_its_text_whole(View view)
    {
        using var player = new Player(view);
        WidgetGallery.Page();
        player.Wait(0.5f);
        player.Look("showcase/widgets");

        WidgetGallery.Dialog();
        player.Wait(0.5f);
        player.Look("showcase/dialog");
    }

    [Fact]
    public void A_real_mouse_works_the_button_over_the_meadow_also_after_a_resize()
    {
        const string Title = "Showcase";
        VirtualDisplay.Ensure();
        using var errors = new ErrorWatch();
        using var folder = new TemporaryFolder();
        using var host = new DesktopHost(new(folder.Path), new() { Title = Title, Density = 1 });
        Meadow.Build();
        WidgetGallery.Overlay(out var button);
        int clicks = 0;
        button.Clicked += () => clicks++;

        StepUntil(() => Clock.Time > 1);
        Press(Screen.Size);
        StepUntil(() => clicks == 1);
        host.SaveScreenshot(Artifacts.PathOf("screens/showcase/meadow.png"));

        VirtualDisplay.Drive(Title, "windowsize %1 900 720");
        // The resize arrives over some frames, and Press reads the density, so the new value must
        // be in place first.
        StepUntil(() => Screen.Density == 0.75f);
        Press(new(900, 720));
        StepUntil(() => clicks == 2);
        host.SaveScreenshot(Artifacts.PathOf("screens/showcase/meadow-resized.png"));

        void Press(Vector2 window)
        {
            // Screen units count upwards from the bottom and window pixels downwards from the top,
            // hence the minus for Y. At density 0.75, a button 400 below the middle lies 300
            // pixels below it, at y 660 in a window 720 high.
            var fromMiddle = (button.ScreenRect.Center - Screen.Size / 2) * Screen.Density;
            var (x, y) = ((int)(window.X / 2 + fromMiddle.X), (int)(window.Y / 2 - fromMiddle.Y));
            // The mouse commands run on another thread so that the host can keep stepping while
            // they sleep between press and release.
            var press = Task.Run(() =>
                VirtualDisplay.Drive(Title, $"mousemove --window %1 {x} {y} sleep 0.1 mousedown 1 sleep 0.05 mouseup 1")
            );
            StepUntil(() => press.IsCompleted);
        }

        void StepUntil(Func<bool> condition)
        {
            for (float end = Clock.RealTime + 20; !condition(); host.Step())
                Assert.True(Clock.RealTime < end, "Still waiting after 20 s.");
        }
    }
}
