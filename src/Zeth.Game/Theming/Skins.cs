using static Zeth.Engine.Maths.Color;

namespace Zeth.Game.Theming;

/// <summary>The theme's backgrounds and frames. Those that are white are meant to be tinted.</summary>
public static class Skins
{
    static readonly Plate navy = new(28, Hex(0x273C78), Hex(0x17234C))
    {
        RimWidth = 3,
        RimTop = Hex(0x6585CC),
        RimBottom = Hex(0x2F4482),
    };
    static readonly Plate cell = navy with { Radius = 22, Top = Hex(0x354F96), Bottom = Hex(0x263A76), RimWidth = 2 };
    static readonly Plate well = new(20, Hex(0x0A1129), Hex(0x111B3F))
    {
        EdgeWidth = 0,
        RimWidth = 2,
        RimTop = Hex(0x060B1D),
        RimBottom = Hex(0x3A5194),
    };
    static readonly Plate white = new(20, White, White) { EdgeWidth = 0 };

    public static readonly Sprite Panel = navy.ToSprite(nameof(Panel));

    /// <summary>A gold-rimmed panel, for dialogs and for the one thing that a page is about.</summary>
    public static readonly Sprite Window = Gilded(navy with { Radius = 36 }, 5).ToSprite(nameof(Window));

    /// <summary>A raised tile on a panel.</summary>
    public static readonly Sprite Cell = cell.ToSprite(nameof(Cell));
    public static readonly Sprite SelectedCell = Gilded(cell with { Top = Hex(0x4365BA), Bottom = Hex(0x2E478F) }, 4)
        .ToSprite(nameof(SelectedCell));

    /// <summary>A sunken area: behind a list, a value or an empty slot.</summary>
    public static readonly Sprite Inset = well.ToSprite(nameof(Inset));

    /// <summary>Dark and translucent, over pictures and the battlefield.</summary>
    public static readonly Sprite Glass = (
        well with
        {
            Top = Theme.Night.WithAlpha(0.72f),
            Bottom = Theme.Night.WithAlpha(0.8f),
            RimTop = Theme.Steel.WithAlpha(0.7f),
            RimBottom = Theme.Steel.WithAlpha(0.35f),
        }
    ).ToSprite(nameof(Glass));

    /// <summary>For speech and letters; write on it in <see cref="Theme.Ink"/>.</summary>
    public static readonly Sprite Paper = (
        navy with
        {
            Top = Hex(0xFFF8E4),
            Bottom = Hex(0xF0DDB0),
            RimTop = Hex(0xDDB871),
            RimBottom = Hex(0xB88A40),
        }
    ).ToSprite(nameof(Paper));

    /// <summary>A square-cornered strip, for headers and footers.</summary>
    public static readonly Sprite Bar = Atlas.Add(
        nameof(Bar),
        8,
        64,
        canvas =>
        {
            Brush.Fill(canvas, new(0, 0, 8, 64), 0, Hex(0xE9BC58), Hex(0xB07E28));
            Brush.Fill(canvas, new(0, 3, 8, 61), 0, navy.Top, Hex(0x121C40));
        },
        new(0, 6, 0, 6)
    );

    public static readonly Sprite Backdrop = Atlas.Add(
        nameof(Backdrop),
        64,
        112,
        canvas =>
        {
            Brush.Fill(canvas, new(0, 0, 64, 112), 0, Hex(0x22397E), Theme.Night);
            Brush.Blur(canvas, new(8, -10, 56, 44), 24, 14, Hex(0x4F86E0).WithAlpha(0.45f));
        }
    );

    public static readonly Sprite Rounded = white.ToSprite(nameof(Rounded));

    /// <summary>Fully round at the ends, up to a height of 100.</summary>
    public static readonly Sprite Pill = (white with { Radius = 48 }).ToSprite(nameof(Pill));
    public static readonly Sprite Disc = white.ToDisc(nameof(Disc), 160);

    /// <summary>A white rim around nothing, to lay over a picture with a rounding of 20.</summary>
    public static readonly Sprite Frame = new Plate(22, Clear, Clear)
    {
        RimWidth = 5,
        RimTop = White,
        RimBottom = Hex(0xC4C4C4),
    }.ToSprite(nameof(Frame));
    public static readonly Sprite Ring = new Plate(0, Clear, Clear)
    {
        RimWidth = 8,
        RimTop = White,
        RimBottom = Hex(0xC4C4C4),
    }.ToDisc(nameof(Ring), 160);

    /// <summary>A soft white spot.</summary>
    public static readonly Sprite Glow = Atlas.Add(
        nameof(Glow),
        96,
        96,
        canvas => Brush.Blur(canvas, new(24, 24, 72, 72), 24, 9, White)
    );

    /// <summary>A soft white box that fades out over its outer 40 units: a shadow or a halo.</summary>
    public static readonly Sprite Halo = Atlas.Add(
        nameof(Halo),
        160,
        160,
        canvas => Brush.Blur(canvas, new(32, 32, 128, 128), 32, 12, White),
        new(78)
    );

    /// <summary>White at the top and clear at the bottom.</summary>
    public static readonly Sprite Fade = Atlas.Add(
        nameof(Fade),
        4,
        64,
        canvas => Brush.Fill(canvas, new(0, 0, 4, 64), 0, White, White.WithAlpha(0))
    );

    internal static readonly Sprite Track = (well with { Radius = 30, Stretch = 2, RimWidth = 3 }).ToSprite(
        nameof(Track)
    );
    internal static readonly Sprite GaugeFill = (
        white with
        {
            Radius = 30,
            Stretch = 2,
            Bottom = Hex(0xA8A8B4),
        }
    ).ToSprite(nameof(GaugeFill));
    internal static readonly Sprite FocusedField = Gilded(well, 3).ToSprite(nameof(FocusedField));
    internal static readonly Sprite Knob = new Plate(0, Hex(0xFFFBEE), Hex(0xEBD5A2))
    {
        EdgeWidth = 3,
        RimWidth = 4,
        RimTop = White,
        RimBottom = Hex(0xC79A45),
    }.ToDisc(nameof(Knob), 72);
    internal static readonly Sprite Badge = new Plate(22, Hex(0xFF6F61), Hex(0xDB2F3A))
    {
        RimWidth = 3,
        RimTop = White,
        RimBottom = Theme.Parchment,
    }.ToSprite(nameof(Badge));
    internal static readonly Sprite ChosenTab = (ButtonKind.Primary.Plate with { Radius = 18, Lip = 0 }).ToSprite(
        nameof(ChosenTab)
    );

    static Plate Gilded(Plate plate, float rim) =>
        plate with
        {
            RimWidth = rim,
            RimTop = Hex(0xFFE594),
            RimBottom = Hex(0xC98F2C),
        };
}
