/*
 * Checks the shared look and layout of the interface: sprites on one texture, dialogs and lists
 * that size themselves to their content, and tabs that report changes. The layout tests build a
 * canvas, change its content and step a frame before they read sizes, since they compare what the
 * layout has made of the change.
 */
using System.Reflection;
using Zeth.Testing;

namespace Zeth.Game.Tests.Theming;

public class ThemeTests : HostedTest
{
    [Fact]
    public void All_art_fits_the_shared_atlas_so_that_a_dialog_with_its_texts_is_one_batch()
    {
        var art = new[] { typeof(Skins), typeof(Symbols) }
            .SelectMany(type => type.GetFields(BindingFlags.Static | BindingFlags.Public))
            .Select(field => (Sprite)field.GetValue(null)!);
        // Same instance, not merely equal: a sprite on another texture would split the batch
        // counted below.
        Assert.All(art, sprite => Assert.Same(Atlas.Page, sprite.Texture));

        var canvas = new Canvas
        {
            Panel.Scrim(),
            new DialogFrame("Title", new TextButton("OK")) { new Label(Theme.Body, "本文") },
        };
        Canvases.PrepareToDraw();
        Assert.Equal(1, canvas.DrawList.Batches.Length);
    }

    [Fact]
    public void A_dialog_grows_with_its_body_and_keeps_its_buttons_in_reach()
    {
        var ok = new TextButton("OK");
        _ = new Canvas
        {
            new DialogFrame("Title", ok) { new Label(Theme.Body, "Short").As(out var body) }.As(out var frame),
        };
        Step();
        float low = frame.Height;

        body.Text = string.Join(' ', Enumerable.Repeat("and longer", 40));
        Step();

        Assert.True(frame.Height > low + 200);
        // Y grows upwards here, so the body's lower edge must lie above the button's upper edge.
        Assert.True(body.ScreenRect.Y > ok.ScreenRect.Max.Y);
        // The hit test shows that the button is still on screen and not covered after the growth.
        Assert.Same(ok, Canvases.HitTest(ok.ScreenRect.Center));
        Assert.DoesNotContain(frame.GetAllInChildren<Label>(), label => label.IsClipped);
    }

    [Fact]
    public void A_fitted_list_grows_with_its_cells_up_to_its_limit_and_then_scrolls()
    {
        var grid = new Grid(4, 100, 100, gap: 10).FitHeight();
        _ = new Canvas { new ScrollList(grid).Wide(440).FitHeight(max: 250).As(out var list) };
        grid.Add(new Widget().Sized(100));
        Step();
        // One cell makes one row of 100, well under the limit of 250.
        Assert.Equal(100, list.Height);

        for (int i = 0; i < 8; i++)
            grid.Add(new Widget().Sized(100));
        Step();
        // Nine cells at four to a row make three rows: 3 * 100 + 2 * 10 = 320. The list stops at
        // 250 and the rest has to scroll.
        Assert.Equal(250, list.Height);
        Assert.True(grid.Height > list.Height);
    }

    [Fact]
    public void Tabs_tell_each_new_choice_once()
    {
        List<int> chosen = [];
        var tabs = new Tabs("One", "Two", "Three") { Changed = chosen.Add };

        tabs[2].OnClick(default);
        tabs[2].OnClick(default);
        tabs.Selected = 1;

        // The second click on the same tab is not told, while a choice made from code is told like
        // a click.
        Assert.Equal([2, 1], chosen);
        Assert.Equal(1, tabs.Selected);
    }
}
