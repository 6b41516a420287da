using static Zeth.Game.Home.Gacha.GatyaBookModels;

namespace Zeth.Game.Home.Gacha;

/// <summary>Builds the summoning book with its pages, its camera and the stages that it stands on.</summary>
static class GatyaBookTemplate
{
    /// <summary>Where the revealed page hangs before the camera.</summary>
    static readonly Vector3 PagePlace = new(0, 10, -1);

    const float CameraFieldOfView = 40;
    const int CameraDepth = 2;

    [Template(GatyaAnimationObject.TemplatePath)]
    public static GatyaAnimationObject Build()
    {
        var root = new SceneObject(GatyaAnimationObject.ObjectName);
        var book = new SceneObject("Book", root);
        var nomal = BookModel("BookNomal", Leather, isRare: false, book);
        var rare = BookModel("BookRare", RareLeather, isRare: true, book);
        var flyPages = FlyPages(book);
        var glow = flyPages.With(new GachaSphereAnimation());

        var pageObject = new SceneObject("Page", root);
        var playPage = RevealedPage(pageObject);

        var sphere = new SceneObject("CharacterSphere", root) { LocalPosition = new(0, 1.1f, 0), Active = false };
        // Solid, so that the horizon behind it does not run through the ball; its glow comes from its effect.
        sphere.With(new MeshRenderer(GatyaBookModels.Sphere(), new Material { IsLit = false }));
        sphere.With(new ClipPlayer(GatyaBookClips.Sphere()));
        _ = new SceneObject("Root", sphere);

        var camera = CameraRig(root);
        var floor = Still("BackGroundBook", root, BookFloor(), lit: true);
        floor.Active = false;
        var stage = new SceneObject("BackGroundCharacter", root) { Active = false };
        Still("Mesh_1", stage, SkyStage(), lit: true);
        Still("Mesh_2", stage, DarkStage(), lit: true);

        _ = new SceneObject(GatyaAnimationObject.EffectHolderName, root);
        // Figures face +z; the character faces the camera, which looks along +z.
        _ = new SceneObject(GatyaAnimationObject.CharacterHolderName, root) { LocalEulerAngles = new(0, 180, 0) };

        root.SetLayerOfTree(GatyaAnimationObject.RenderLayer);
        var animation = root.With(
            new GatyaAnimationObject(new(nomal, rare, pageObject, playPage, flyPages, sphere, camera, floor, stage))
        );
        // The end of the cover's opening lights the page: a sphere for one item, a glow for several.
        flyPages
            .Get<ClipPlayer>()!
            .On(
                GatyaBookClips.OpenBookEnd,
                () =>
                {
                    bool isSingle = animation.drawNum <= 1;
                    glow.LoadEffect(isSingle);
                    if (isSingle)
                        glow.EndOpenBookAnimationCallback();
                    else
                    {
                        glow.EndOpenBookAnimationMultiCallback();
                        glow.StartRoutine(glow.DestroyEffect());
                    }
                }
            );
        return animation;
    }

    /// <summary>A book whose first clip, its fall, plays whenever it is shown.</summary>
    static SceneObject BookModel(string name, Color leather, bool isRare, SceneObject parent)
    {
        var model = new SceneObject(name, parent) { Active = false };
        var bones = new SceneObject("Root", model);
        var body = Still("Body", bones, GatyaBookModels.Body(leather), lit: true);
        var cover = new SceneObject("LeftPage", body) { LocalPosition = new(-BookWidth / 2, CoverHinge, 0) };
        cover.With(new MeshRenderer(Cover(leather, isRare), new Material()));
        var clips = GatyaBookClips.Book();
        model.With(new ClipPlayer(clips) { AutoPlay = clips[0].Name });
        return model;
    }

    /// <summary>The loose pages, lying inside the book under its cover until they fly.</summary>
    static SceneObject FlyPages(SceneObject book)
    {
        var holder = new SceneObject("FlyPage", book)
        {
            LocalPosition = new(0.06f, CoverHinge + 0.01f, 0),
            Active = false,
        };
        holder.With(new ClipPlayer(GatyaBookClips.OpenBook()));
        for (int i = 0; i < GatyaAnimationObject.FlyPageCount; i++)
        {
            var page = new SceneObject($"GH_MD_Page_low_{i}", holder)
            {
                LocalPosition = new(0, i * 0.004f, 0),
                LocalEulerAngles = new(90, 0, 0),
                Active = false,
            };
            Picture(GatyaAnimationObject.PageFaceFront, page, FlyPageWidth, FlyPageDepth, Vector3.Zero, isSolid: true);
            Picture(GatyaAnimationObject.PageFaceBack, page, FlyPageWidth, FlyPageDepth, Vector3.Zero, true, true);
            page.With(new ClipPlayer(GatyaBookClips.FlyPage(i)));
        }
        return holder;
    }

    /// <summary>The page that turns to the viewer: two faces, the equipment, and the window of a character.</summary>
    static SceneObject RevealedPage(SceneObject holder)
    {
        var page = new SceneObject("GH_MD_Page", holder) { LocalPosition = PagePlace, Active = false };
        Picture(GatyaAnimationObject.PageFaceFront, page, PageWidth, PageHeight, Vector3.Zero, isSolid: true);
        Picture(GatyaAnimationObject.PageFaceBack, page, PageWidth, PageHeight, Vector3.Zero, true, true);
        Picture(GatyaAnimationObject.CharacterFace, page, 1.7f, 1.7f, new(0, 0.38f, -0.02f));
        Picture(GatyaAnimationObject.EquipmentFace, page, 1, 1, new(0, 0, -0.03f));
        page.With(new ClipPlayer(GatyaBookClips.Page()));
        return page;
    }

    static SceneObject CameraRig(SceneObject root)
    {
        var rig = new SceneObject("PlayCamera", root) { Active = false };
        var eye = new SceneObject("Eye", rig);
        eye.With(
            new Camera
            {
                FieldOfView = CameraFieldOfView,
                Near = 0.3f,
                Far = 120,
                Depth = CameraDepth,
                LayerMask = 1 << GatyaAnimationObject.RenderLayer,
                DrawLayers = [GatyaAnimationObject.EffectDrawLayer],
                Background = Theme.Night,
            }
        );
        // Its first clip, the zoom onto the falling book, plays whenever the rig is shown.
        rig.With(
            new ClipPlayer(GatyaBookClips.Camera())
            {
                AutoPlay = GatyaAnimationObject.ClipName(GatyaAnimationObject.cameraAnimClipName.ZoomIn),
            }
        );
        return rig;
    }

    static SceneObject Still(string name, SceneObject parent, Mesh mesh, bool lit)
    {
        var still = new SceneObject(name, parent);
        still.With(new MeshRenderer(mesh, new Material { IsLit = lit }));
        return still;
    }

    /// <summary>A face that shows a picture, unlit, with a material of its own.</summary>
    /// <param name="isSolid">Hides what lies behind it, as a page does; a picture on a page lets the page show through.</param>
    static void Picture(
        string name,
        SceneObject parent,
        float width,
        float height,
        Vector3 at,
        bool facesBack = false,
        bool isSolid = false
    )
    {
        var face = new SceneObject(name, parent) { LocalPosition = at };
        var look = new Material { IsLit = false, Blend = isSolid ? BlendMode.Solid : BlendMode.Alpha };
        face.With(new MeshRenderer(Sheet(width, height, facesBack), look));
    }
}
