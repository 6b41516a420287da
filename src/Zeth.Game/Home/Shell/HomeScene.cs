/*
 * Builds the whole home scene in one pass. Build makes the cameras first, then the object tree,
 * whose nested expressions hand out references through As and Out, and last adds HomeManager,
 * which takes those references and so has to come after the tree. Layer, Blocker, Loading and Iris
 * make the full-screen widgets. Later children stand in front of earlier ones, so moving a line
 * within the tree changes what covers what.
 */
using Zeth.Game.Core;
using Zeth.Game.Home.Backdrop;
using Zeth.Game.Home.Bars;
using Zeth.Game.Home.Location;
using Zeth.Game.Home.Pages;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Media.Cameras;
using Zeth.Game.Media.Effects.Screens;
using Zeth.Game.Toolkit.Animations;
using Zeth.Game.Toolkit.Dialogs;
using Zeth.Game.Toolkit.Web;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Shell;

/// <summary>Builds the home scene: the backdrop, and the layers of the interface from back to front.</summary>
static class HomeScene
{
    /// <summary>The touch wait lies among the pages' layers, but has to be touched before them.</summary>
    const int TapWaitOrder = 1;

    /// <summary>Reaches beyond the screen from anywhere on it.</summary>
    const float IrisSurround = 4000;

    [Scene(GlobalConst.SCENE_NAME_HOME)]
    public static void Build()
    {
        // Both cameras get variables because they are wanted twice, as children of the scene and
        // as fields of HomeManager. The canvas camera also goes to the touch effects, which cannot
        // be built before it.
        var canvasCamera = CanvasCamera.Build();
        var gachaCamera = new SceneObject("GachaCamera").With(new Camera { Enabled = false });
        var scene = new SceneObject(GlobalConst.SCENE_NAME_HOME)
        {
            BackdropTemplate.Build().Out(out var backdrop),
            canvasCamera,
            gachaCamera,
            TouchEffectManager.Build(canvasCamera).Inactive().As(out var tapEffect),
            new Canvas
            {
                new Widget
                {
                    new Canvas(TapWaitOrder) { Blocker("TapWait").As(out var tapWait) },
                    Layer("Contents").As(out var contents),
                    HeaderTemplate.Build().Out(out var header),
                    FooterTemplate.Build().Out(out var footer),
                    Layer("ForegroundContents").As(out var foreground),
                }
                    .Named("UIBase")
                    .Fill(),
                Layer("Animation").As(out var animations),
                Layer("LoginWindow").As(out var loginWindow),
                Blocker("BlockScreen").As(out var blockScreen),
                Iris(out var iris).As(out var fadeWindow),
                Loading(out var tips, out var tipsPicture).Out(out var loadingWindow),
            },
        };
        DialogManager.CreateLayer();
        scene.With(new WebViewManager());
        scene.With(new HomeLocationManager());
        scene.With(
            new HomeManager
            {
                header = header,
                footer = footer,
                backgroundCharacter = backdrop,
                canvasCamera = canvasCamera,
                gachaCamera = gachaCamera,
                tapCreateObject = tapEffect,
                tapWaitObject = tapWait,
                uiContentsTransform = contents,
                foregroundUiContentsTransform = foreground,
                animationTransform = animations,
                loginWindow = loginWindow,
                blockScreen = blockScreen,
                fadeWindow = fadeWindow,
                fadeWindowImage = iris,
                loadingWindow = loadingWindow,
                tips = tips,
                CharacterImg = tipsPicture,
            }
        );
    }

    static Widget Layer(string name) => new Widget(name).Fill();

    /// <summary>
    /// Fills its parent and catches touches, but only once it is activated. Whoever activates one
    /// has to deactivate it again, or it goes on taking the touches meant for what lies behind it.
    /// </summary>
    static Widget Blocker(string name) => Layer(name).Catching(true).Inactive();

    /// <summary>
    /// With hands back the component it adds, so it has to end the chain; the calls before it still
    /// work on the widget.
    /// </summary>
    static LoadingWindow Loading(out Widget tips, out Image picture) =>
        new Widget("LoadingWindow")
        {
            Panel.Backdrop(),
            new Widget("Tips") { new Image().As(out picture) }
                .Fill()
                .Inactive()
                .As(out tips),
            new Row(Theme.Gap)
            {
                new Icon(Symbols.Diamond, 28).Tinted(Theme.Gold),
                new Label(Theme.Heading, GetMessageText(TextId.HOME_LOADING)),
            }.At(Anchor.BottomRight, -64, 64),
        }
            .Fill()
            .Set(window => window.TakesTouches = false)
            .With(new LoadingWindow());

    /// <summary>A picture with a hole in it, and darkness from each of its sides outwards.</summary>
    static Widget Iris(out Image hole)
    {
        // At size 0 the four dark sides meet at one point and nothing shows through. Growing this
        // image opens the view, since the sides are its children and move with its edges.
        hole = new Image(HomeArt.Load("iris"), Theme.Night).Sized(0);
        foreach (var side in (Anchor[])[Anchor.Left, Anchor.Right, Anchor.Top, Anchor.Bottom])
        {
            var darkness = new Image(Theme.Night).Sized(IrisSurround).At(side);
            // The pivot is the opposite side's point, so each square reaches outwards: a side
            // point of (0, 0.5) gives the pivot (1, 0.5), which lays the square's right edge on
            // the hole's left edge.
            darkness.Pivot = Vector2.One - side.Point;
            hole.Add(darkness);
        }
        var window = Blocker("FadeWindow");
        window.Add(hole);
        return window;
    }
}
