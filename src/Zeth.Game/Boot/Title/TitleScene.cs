/*
 * Puts the title scene together: the scenery, the dialog layer, the canvas, and the touch effects.
 * Widgets that need control later are caught in out variables and handed to TitleManager, whose
 * methods answer the start and menu buttons.
 */
using Zeth.Game.Boot.Title.Scenery;
using Zeth.Game.Core;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Media.Cameras;
using Zeth.Game.Media.Effects.Screens;
using Zeth.Game.Toolkit.Animations;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;
using Zeth.Game.Toolkit.Web;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Boot.Title;

/// <summary>Lays out the title: the logo and the invitation to tap, over the scenery.</summary>
static class TitleScene
{
    public const string LogoPicture = "Textures/BuildIn/UI/Title/logo";

    /// <summary>Of the shade that makes the words at the foot readable.</summary>
    const float ShadeHeight = 420;

    [Scene(GlobalConst.SCENE_NAME_TITLE)]
    public static void Build()
    {
        TitleScenery.Build();
        // Before the title, so that the back key press which opens a dialog does not close it too.
        DialogManager.CreateLayer();
        // The start button fills the canvas, so a tap anywhere counts. The menu button comes after
        // it to get its own taps, and the cover and blocker come last to lie over both. The shade
        // is turned about its centre and therefore raised by half its height, 210, to rest on the
        // bottom edge.
        var canvas = new Canvas(0)
        {
            new Image(Skins.Fade, Theme.Night.WithAlpha(0.8f))
                .FillWidth()
                .Tall(ShadeHeight)
                .At(Anchor.Bottom)
                .Pivoted(Anchor.Center)
                .At(0, ShadeHeight / 2)
                .Turned(180),
            Logo().At(Anchor.Top, 0, -70),
            new Button { Invitation().At(Anchor.Bottom, 0, 170).With(new HomeAnimationItem()).Out(out var invitation) }
                .Fill()
                .Silent()
                .As(out var start),
            new Column(align: Anchor.Left)
            {
                new Label(Theme.Caption).As(out var viewerId),
                new Label(Theme.Caption).As(out var version),
            }.At(Anchor.BottomLeft, Theme.Padding, Theme.Padding),
            new IconButton(Symbols.Menu, size: 112)
                .At(Anchor.BottomRight, -Theme.Padding, Theme.Padding)
                .As(out var menu),
            new Image(Theme.Night).Fill().As(out var cover),
            new Widget().Fill().Catching().As(out var blocker),
        };
        // The version label goes before the viewer ID label, the reverse of the layout. Both are
        // Labels, so a swap would compile.
        var title = canvas.With(new TitleManager(invitation, version, viewerId, cover, blocker));
        start.OnTap(title.StartButton);
        menu.OnTap(title.OnClickMenuButton);
        canvas.With(new WebViewManager());
        TouchEffectManager.Build(CanvasCamera.Build(overCanvases: DialogManager.SortOrder));
    }

    static Widget Logo()
    {
        var logo = new Image(Resources.Load<Sprite>(LogoPicture));
        // Swings the logo 8 units either way; a full cycle takes 2π / 1.2, about 5.2 in the units
        // of time.
        logo.With(new Motion(time => logo.At(0, 8 * MathF.Sin(1.2f * time))));
        // Grows from 0.7 to full size, and OutBack overshoots a little before it settles.
        logo.Scaled(0.7f).TweenScale(Vector3.One, 1).Eased(Ease.OutBack);
        // The outer widget takes the place on the canvas, so the swing can set the logo's own
        // position freely.
        return new Widget { logo }.Sized(980, 560);
    }

    static Row Invitation() =>
        new(Theme.WideGap)
        {
            new Icon(Symbols.Diamond, 36).Tinted(Theme.Gold),
            new Label(Theme.Title with { Size = 64, Outline = 6 }, GetMessageText(TextId.TITLE_TAP_TO_START)),
            new Icon(Symbols.Diamond, 36).Tinted(Theme.Gold),
        };
}
