/*
 * Builds the draw scene and places its pages under one content widget. Build makes the cameras and
 * the canvas, then adds the manager; OnStart places the production page and keeps it in
 * sceneContent. GetGatyaContentCreate later places a character page under the same widget and
 * links it to that production, so OnStart must have run first.
 */
using Zeth.Game.Core;
using Zeth.Game.Core.Loading;

namespace Zeth.Game.Home.Gacha.Production;

/// <summary>The draw scene: it lays out the production page, and opens the character page of each item on it.</summary>
public sealed class GatyaManager(SceneObject gachaCamera, Camera canvasCamera, Widget contentBase)
    : ComponentSingleton<GatyaManager, SingletonDefaultPolicy>
{
    public const string SceneName = "GatyaScene";
    public const string ReturnName = "Gatya";

    public SceneObject GachaCameraObject => gachaCamera;
    public Camera CanvasCamera => canvasCamera;
    public HomeGatyaGetProduction? sceneContent { get; private set; }

    [Scene(SceneName)]
    public static void Build()
    {
        var gachaCamera = new SceneObject("GachaCamera").With(new Camera());
        var canvasCamera = Media.Cameras.CanvasCamera.Build();
        var scene = new SceneObject(SceneName)
        {
            gachaCamera.Owner,
            canvasCamera.Owner,
            new Canvas
            {
                new Widget("ContentBase").Fill().As(out var contentBase),
                new Widget("Animation").Fill().Catching(false),
            }.Named("Canvas"),
        };
        Toolkit.Dialogs.DialogManager.CreateLayer();
        scene.With(new GatyaManager(gachaCamera.Owner, canvasCamera, contentBase));
    }

    protected override void OnStart()
    {
        // The name stored is ReturnName, not SceneName under which the scene is registered.
        SharedState.currentSceneName = ReturnName;
        sceneContent = Place<HomeGatyaGetProduction>(HomeGatyaGetProduction.TemplatePath);
    }

    /// <summary>The character page of the item handed over, which gives control back to the production.</summary>
    public void GetGatyaContentCreate()
    {
        var page = Place<HomeGatyaGetCharacterContent>(HomeGatyaGetCharacterContent.TemplatePath);
        // The character page reads this when it leaves: with a production it calls ShowDraw, with
        // null it goes back one page instead.
        page.getProduction = sceneContent;
    }

    T Place<T>(string path)
        where T : Component
    {
        // The template is taken to exist at the path; there is no fallback page. Position and
        // scale are then reset, whatever the template held.
        var page = ResourcesUtil.Load<Template>(path)!.Instantiate<T>(contentBase);
        (page.Owner.LocalPosition, page.Owner.LocalScale) = (Vector3.Zero, Vector3.One);
        return page;
    }
}
