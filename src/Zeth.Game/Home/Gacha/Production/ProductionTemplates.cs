/*
 * Builds two widget trees in code and registers each under a path constant of
 * HomeGatyaGetProduction. Build creates the page's widgets, passes them to the production as its
 * Parts and then connects the flick layer and both skip buttons to it. BuildSlider makes the swipe
 * hint, which the production's OnStart places in the scene's animation layer, and Pulse animates
 * the hint's alpha.
 */
using Zeth.Game.Home.Gacha.Results;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Buttons;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Gacha.Production;

/// <summary>Lays out the draw scene's production page and the hint that asks for a swipe across the book.</summary>
public static class ProductionTemplates
{
    public const string FlickName = "GatyaFlick";
    public const string SkipName = "GatyaSkip";
    public const string AllSkipName = "GatyaSkipAll";
    const float HintPulseSeconds = 0.8f;

    [Template(HomeGatyaGetProduction.TemplatePath)]
    public static HomeGatyaGetProduction Build()
    {
        // The first becomes unitWindow and the second itemTopPosition, the two widgets that Init
        // passes to ResultPlacement.AddCell for each item.
        var (units, marker) = ResultTemplates.List();
        var flick = new Widget(FlickName).Fill().Catching();
        // Starts inactive; ShowDraw switches it on for a reveal and SkipButton switches it off
        // again.
        var skip = new TextButton(GetMessageText(TextId.OPENING_SKIP), ButtonKind.Quiet)
            .Small(200)
            .Named(SkipName)
            .At(Anchor.TopRight, -32, -48)
            .Inactive();
        // The offset of -252 is made up of the skip button's -32, its size of 200 and a gap of 20,
        // so it has to follow when that button changes.
        var skipAll = new TextButton(GetMessageText(TextId.GACHA_SKIP_ALL), ButtonKind.Quiet)
            .Small(220)
            .Named(AllSkipName)
            .At(Anchor.TopRight, -252, -48)
            .Inactive();
        // Starts inactive and at alpha 0, because GoToResult blends from this colour to opaque
        // black; an opaque start would darken the screen at once.
        var fade = new Image(Theme.Night with { A = 0 }).Named("EndFade").Fill().Catching().Inactive();
        // What the production keeps of a result list: the cells stay unseen, since the result page shows them.
        var list = new Widget("ResultList")
        {
            units.Fill(),
            new Widget("GetItemLogo").Sized(600, 80).As(out var itemLogo),
            new Widget("GetCharacterLogo").Sized(600, 80).As(out var characterLogo),
            new Image().Sized(320, 150).As(out var button),
            new Image().Sized(320, 150).Inactive().As(out var bat),
        }
            .Fill()
            .Hidden();
        var main = new Widget("MainLayer") { flick, list, skip, skipAll }.Fill();
        // The Parts arguments are positional and several share a type, such as skip and skipAll or
        // button and bat, so a swapped pair would compile and drive the wrong widget.
        var page = new Widget("GatyaGetSceneContent") { main, fade }
            .Fill()
            .With(
                new HomeGatyaGetProduction(
                    new(main, flick, skip, skipAll, fade, units, marker, itemLogo, characterLogo, button, bat)
                )
            );
        // Connected last, since the flick area and the tap handlers need the finished page.
        flick.With(new HomeGatyaGetProduction.FlickArea(page));
        skip.OnTap(page.SkipButton);
        skipAll.OnTap(page.AllSkipButton);
        return page;
    }

    [Template(HomeGatyaGetProduction.SliderPath)]
    public static Widget BuildSlider()
    {
        // Catching is switched off for the hint and its holder, so that the hint doesn't take the
        // swipe it asks for.
        var hint = new Row(Theme.Gap)
        {
            new Label(
                Theme.Heading with
                {
                    Color = Theme.Parchment,
                    Outline = 4,
                    OutlineColor = Theme.Night,
                },
                GetMessageText(TextId.GACHA_SWIPE_BOOK)
            ),
            new Icon(Symbols.Right, 56).Tinted(Theme.Gold),
            new Icon(Symbols.Right, 56).Tinted(Theme.Gold),
        }
            .At(Anchor.Bottom, 0, 360)
            .Catching(false);
        hint.With(new Pulse());
        return new Widget("GachaSlider") { hint }
            .Fill()
            .Catching(false);
    }

    /// <summary>Breathes the hint in and out until it is removed.</summary>
    sealed class Pulse : Component
    {
        protected override void OnStart()
        {
            var widget = (Widget)Owner;
            // Alpha runs from 1 to 0.35 in 0.8 seconds and back; -1 repeats this without end, and
            // For ties the tween to this component.
            Tween
                .To(1, 0.35f, HintPulseSeconds, alpha => widget.Alpha = alpha)
                .Looped(-1, LoopKind.BackAndForth)
                .For(this);
        }
    }
}
