using Zeth.Game.Home.Pages;
using Zeth.Game.Home.Tutorial.Runner;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Helpers;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Tutorial;

/// <summary>The layouts of the home tutorial: its dark screen, its talk layer, its arrow and its end page.</summary>
static class TutorialTemplates
{
    const float DarkAlpha = 0.8f;
    const float ArrowSide = 96;

    /// <summary>
    /// How far the arrow's tip floats above the top of what it points at: close, so that it stays clear of a title
    /// just above its target.
    /// </summary>
    const float ArrowHeight = 8;

    /// <summary>The arrow icon's empty room below the chevron's point, at the icon's side.</summary>
    const float TipRoom = 23;

    [Template(HomeTutorialManager.TemplatePath)]
    internal static HomeTutorialManager Manager()
    {
        var back = new Image(Color.Black.WithAlpha(DarkAlpha)).Named("BackScreen").Fill().Catching().Inactive();
        var window = new Widget("SetWindow").Fill();
        // The frame that calls for a tap on something that is no button: a champion, or a cell beside its copy.
        var frame = new Button(Skins.Frame).Tinted(Theme.Gold).Named("FocusScreen");
        var anywhere = new Button().Named("ScreenButton").Fill().Inactive();
        var focus = new Widget("Focus") { anywhere, frame }
            .Fill()
            .Catching()
            .Inactive();
        var root = new Widget { back, focus, window }.Fill();
        var manager = root.With(
            new HomeTutorialManager(window, back, focus, frame, anywhere)
            {
                arrowDefaultPosition = new(0, ArrowHeight - TipRoom),
            }
        );
        root.With(
            new HomeTutorialRune(HomeTutorialRuneData.Chain(HomeTutorialRuneData.RuneChain))
            {
                homeTutorialManager = manager,
            }
        );
        return manager;
    }

    [Template("UI/Home/Tutorial/TutorialTalkManager")]
    internal static TutorialTalkManager TalkLayer()
    {
        var view = new Widget("ViewWindow").Fill();
        var icons = new Widget("TalkAnimation");
        var skip = new TextButton(GetMessageText(TextId.STAGING_SKIP), ButtonKind.Quiet)
            .Small()
            .At(Anchor.TopRight, -Theme.Padding, -Theme.Padding);
        var layer = new Button { view, icons, skip }
            .Fill()
            .Silent();
        layer.ShowsState = false;
        var talk = layer.With(new TutorialTalkManager(view, icons));
        layer.OnClick(talk.PressButton);
        skip.OnTap(talk.SkipButton);
        return talk;
    }

    [Template("UI/Home/Tutorial/TutorialArrow")]
    internal static Widget Arrow()
    {
        var arrow = new Icon(Symbols.Down, ArrowSide).Tinted(Theme.Gold).Named("Arrow");
        arrow.With(new TutorialFingerAnimation());
        // The arrow's window takes the place of what it points at: the tip stands on the window's top edge.
        return new Widget { arrow }
            .Sized(ArrowSide, ArrowSide)
            .At(Anchor.Top)
            .Pivoted(Anchor.Bottom);
    }

    [Template("UI/Home/Tutorial/TutorialEndContent")]
    internal static HomeTutorialEndContent EndPage()
    {
        var frame = new PageFrame(GetMessageText(TextId.TUTORIAL_READY_TITLE))
        {
            new Column(Theme.Gap)
            {
                Forms.Prose(GetMessageText(TextId.TUTORIAL_READY_LEARNED)),
                Forms.Prose(GetMessageText(TextId.TUTORIAL_READY_AWAIT)),
            }.At(Anchor.Center),
        };
        frame.Back.Active = false;
        return frame.With(new HomeTutorialEndContent());
    }
}
