/*
 * Builds the widgets and the camera that GetEquipmentAnimation loads by path, empty of any item's
 * data. The widget names are the contract between the two: GetEquipmentAnimation looks pictures
 * and the name text up by them, and the pop-in clip finds its target the same way. Each widget
 * template has a bare root, which is stretched over the animation layer when shown, and one named
 * child that holds the content and its places on the screen. Shown adds the same entrance to all
 * of them.
 */
namespace Zeth.Game.Home.Gacha;

/// <summary>Lays out the pieces that announce an obtained item: banners, the name plate, the character's names.</summary>
static class GetEquipmentAnimationTemplates
{
    public const string NameText = "NameText";

    /// <summary>
    /// Names the clip and is also its AutoPlay, which a skip reads to know what to jump to the end
    /// of.
    /// </summary>
    const string ShowClip = "Show";
    const float PopSeconds = 0.35f;

    /// <summary>What each rarity is called on its banner.</summary>
    static readonly string[] rarityWords = ["", "Common", "Uncommon", "Rare", "Epic", "Legendary"];

    /// <summary>
    /// Indexed by rarity in step with rarityWords, so a new rarity needs an entry in both. Entry 0
    /// only fills the place, as banners start at 1; rarity 4, for example, reads Epic in
    /// Theme.Magic.
    /// </summary>
    static readonly Color[] rarityColors =
    [
        Theme.Muted,
        Theme.Muted,
        Theme.Health,
        Theme.Ally,
        Theme.Magic,
        Theme.Gold,
    ];

    /// <summary>Sees the flashes: above the book, below the interface.</summary>
    [Template(GetEquipmentAnimation.EFFECT_CAMERA_PATH)]
    public static SceneObject EffectCamera()
    {
        // A LayerMask of 0 leaves out ordinary layers, so only the flashes' draw layer is seen.
        // Depth 3 puts it after the book's camera at 2, and the clear background keeps the book
        // visible. Its position is set by CreateEffectCamera.
        var eye = new SceneObject("GatyaEffectCamera");
        eye.With(
            new Camera
            {
                FieldOfView = 40,
                Near = 0.3f,
                Far = 50,
                Depth = 3,
                LayerMask = 0,
                DrawLayers = [GetEquipmentAnimation.FlashDrawLayer],
                Background = Color.Clear,
            }
        );
        return eye;
    }

    /// <summary>
    /// The path must equal the one that RarityLook.Of builds. Attribute arguments have to be
    /// constants, so each rarity needs a method of its own.
    /// </summary>
    [Template(GetEquipmentAnimation.RarityLook.BannerFolder + "1")]
    public static Widget Rare1() => Banner(1);

    [Template(GetEquipmentAnimation.RarityLook.BannerFolder + "2")]
    public static Widget Rare2() => Banner(2);

    [Template(GetEquipmentAnimation.RarityLook.BannerFolder + "3")]
    public static Widget Rare3() => Banner(3);

    [Template(GetEquipmentAnimation.RarityLook.BannerFolder + "4")]
    public static Widget Rare4() => Banner(4);

    [Template(GetEquipmentAnimation.RarityLook.BannerFolder + "5")]
    public static Widget Rare5() => Banner(5);

    /// <summary>A ribbon with the rarity's word and its stars, high on the screen.</summary>
    static Widget Banner(int rarity)
    {
        // One star for each step of rarity, so a banner of rarity 3 carries three.
        var stars = new Row(4);
        for (int i = 0; i < rarity; i++)
            stars.Add(new Icon(Symbols.Star, 56).Tinted(Theme.Gold));
        // The root does not catch taps, so a banner spread over the whole screen does not take
        // them from the page.
        var root = new Widget
        {
            new Widget("Banner")
            {
                new Image(Skins.Glow, rarityColors[rarity]).Sized(900, 300).Faded(0.8f),
                new Column(4)
                {
                    new Label(
                        Theme.Display with
                        {
                            Size = 84,
                            Color = rarityColors[rarity],
                            Outline = 10,
                            OutlineColor = Theme.Night,
                        },
                        rarityWords[rarity]
                    ),
                    stars,
                },
            }
                .Sized(900, 220)
                .With(new OrientedPlace(new(Anchor.Top, 0, -250), new(Anchor.Center, -560, 120, 0.75f)))
                .Owner,
        }.Catching(false);
        // The name given here must match the child above, because the clip's tracks find their
        // target by it.
        return Shown(root, "Banner", rise: 40);
    }

    /// <summary>The equipment's name plate: a middle, two wings on each side, and the piece's picture above.</summary>
    [Template(GetEquipmentAnimation.EquipNamePath)]
    public static Widget EquipName()
    {
        // PlayEquipmentGetAnimation fills the parts in by these names. The picture widgets start
        // without a sprite and are switched off there when the equipment has no picture of its
        // name.
        var root = new Widget
        {
            new Widget("Plate")
            {
                // Wings stand in pairs at equal distances, 330 and 400 from the middle. The right
                // ones have an x scale of -1 because they receive the same pictures as the left.
                new Image().Named("PartsL2").Sized(90).At(Anchor.Center, -400, 0),
                new Image().Named("PartsL1").Sized(120).At(Anchor.Center, -330, 0),
                new Image().Named("PartsR2").Sized(90).At(Anchor.Center, 400, 0).Set(w => w.LocalScale = new(-1, 1, 1)),
                new Image()
                    .Named("PartsR1")
                    .Sized(120)
                    .At(Anchor.Center, 330, 0)
                    .Set(w => w.LocalScale = new(-1, 1, 1)),
                new Image().Named("PartsC").Sized(640, 150),
                new Label(Theme.Title with { Outline = 6, OutlineColor = Theme.Night })
                    .OneLine()
                    .Named(NameText)
                    .Sized(560, 110),
                new Image(Skins.Glow, Theme.Gold).Named("ImageEffect").Sized(620, 170).Faded(0.6f),
                new Image().Named("Image").Sized(560, 110),
            }
                .Sized(900, 400)
                .With(new OrientedPlace(new(Anchor.Bottom, 0, 300), new(Anchor.Center, 560, -60, 0.75f)))
                .Owner,
        }.Catching(false);
        // A negative rise makes the plate come up from below, while the banner, with 40, comes
        // down from above.
        return Shown(root, "Plate", rise: -30);
    }

    /// <summary>The character's title and name with its type, low on the screen.</summary>
    [Template(GetEquipmentAnimation.CharaNamePath)]
    public static Widget CharacterNames()
    {
        // The type's icon and text are looked up as Type/character_icon_type and
        // Type/character_icon_type_text, so they have to stay inside the widget named Type.
        var root = new Widget
        {
            new Widget("Names")
            {
                new Image(Skins.Glow, Theme.Night).Sized(1000, 420).Faded(0.7f),
                new Image().Named("NickNameImage").Sized(620, 80).At(Anchor.Center, 0, 110),
                new Image().Named("NameImageEffect").Sized(640, 150).Scaled(1.06f).Faded(0.35f),
                new Image().Named("NameImage").Sized(640, 150),
                new Widget("Type")
                {
                    new Image().Named("character_icon_type").Sized(72).At(Anchor.Left),
                    new Image().Named("character_icon_type_text").Sized(170, 56).At(Anchor.Right),
                }
                    .Sized(260, 80)
                    .At(Anchor.Center, 0, -115),
            }
                .Sized(1000, 420)
                .With(new OrientedPlace(new(Anchor.Bottom, 0, 230), new(Anchor.Center, 560, -120, 0.8f)))
                .Owner,
        }.Catching(false);
        return Shown(root, "Names", rise: 30);
    }

    /// <summary>Pops a piece in as it appears, with a clip that a skip can jump to the end of.</summary>
    static Widget Shown(Widget root, string piece, float rise)
    {
        // The clip lasts 0.55 s: the piece is opaque after 0.21 s, shrinks from 1.4 to its full
        // size and settles from rise to 0 by 0.35 s, then rests for 0.2 s. Its last frame is the
        // finished state, which is what a skip relies on.
        var show = new AnimationClip(ShowClip, PopSeconds + 0.2f)
        {
            Tracks =
            [
                new(piece, AnimatedValue.Scale, new(0, 1.4f, 1.4f, 1), new(PopSeconds, 1, 1, 1, Ease.OutBack)),
                new(piece, AnimatedValue.Alpha, new(0, 0), new(PopSeconds * 0.6f, 1)),
                new(piece, AnimatedValue.Position, new(0, 0, rise, 0), new(PopSeconds, 0, 0, 0, Ease.OutQuad)),
            ],
        };
        // AutoPlay starts the entrance without a call from GetEquipmentAnimation.
        root.With(new ClipPlayer(show) { AutoPlay = ShowClip });
        return root;
    }
}
