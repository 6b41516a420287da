/*
 * Turns SVG path data into white sprites in the atlas, which take their colour from whoever shows
 * them. Draw registers a sprite with a callback that scales the canvas, strokes the path and then
 * adds an optional fill; Solid goes through Draw with one outline in both roles. The static fields
 * hold the results, so a sign is registered once however many widgets show it. The name given here
 * also becomes the name of an IconButton that shows the sign.
 */
namespace Zeth.Game.Theming;

/// <summary>Plain white signs for buttons and labels, to be tinted.</summary>
public static class Symbols
{
    const int Side = 72;
    /// <summary>
    /// Paths are written on this grid; a float keeps the scale from being cut to a whole number if
    /// Side stops being a multiple of 24.
    /// </summary>
    const float GridSide = 24;

    public static readonly Sprite Close = Draw(nameof(Close), "M6 6L18 18M18 6L6 18");
    public static readonly Sprite Check = Draw(nameof(Check), "M4.5 12.5L10 18L19.5 6.5");
    public static readonly Sprite Plus = Draw(nameof(Plus), "M12 5V19M5 12H19");
    public static readonly Sprite Minus = Draw(nameof(Minus), "M5 12H19");
    public static readonly Sprite Left = Draw(nameof(Left), "M15 4.5L7.5 12L15 19.5");
    public static readonly Sprite Right = Draw(nameof(Right), "M9 4.5L16.5 12L9 19.5");
    public static readonly Sprite Up = Draw(nameof(Up), "M4.5 15L12 7.5L19.5 15");
    public static readonly Sprite Down = Draw(nameof(Down), "M4.5 9L12 16.5L19.5 9");
    public static readonly Sprite Menu = Draw(nameof(Menu), "M4.5 6H19.5M4.5 12H19.5M4.5 18H19.5");
    public static readonly Sprite Sort = Draw(nameof(Sort), "M4.5 6H19.5M4.5 12H15M4.5 18H10");
    /// <summary>
    /// Strokes of 4.6 centred on x 8 and 16 cover 5.7 to 10.3 and 13.7 to 18.3, which leaves a gap
    /// of 3.4 between the bars.
    /// </summary>
    public static readonly Sprite Pause = Draw(nameof(Pause), "M8 5.5V18.5M16 5.5V18.5", width: 4.6f);
    public static readonly Sprite Play = Solid(nameof(Play), "M8 5L19 12L8 19Z");
    /// <summary>
    /// The second stroke, only 0.1 long, is the dot.
    /// </summary>
    public static readonly Sprite Info = Draw(nameof(Info), "M12 11V19M12 5V5.1", width: 4);
    public static readonly Sprite Alert = Draw(nameof(Alert), "M12 5V13M12 19V19.1", width: 4);
    public static readonly Sprite Help = Draw(nameof(Help), "M7.5 8A4.5 4.2 0 1 1 14 11.8Q12 12.8 12 14.5M12 20V20.1");
    /// <summary>
    /// The circle is made of two half arcs, since an SVG arc that ends where it starts draws
    /// nothing.
    /// </summary>
    public static readonly Sprite Search = Draw(
        nameof(Search),
        "M4 10A6 6 0 1 1 16 10A6 6 0 1 1 4 10M15 15L20 20",
        width: 2.8f
    );
    public static readonly Sprite Clock = Draw(
        nameof(Clock),
        "M3 12A9 9 0 1 1 21 12A9 9 0 1 1 3 12M12 7V12L15.5 14",
        width: 2.4f
    );
    /// <summary>
    /// The large-arc flag sends the arc the long way round, so the gap is on the right, between y
    /// 15 and 8.2, where the arrowhead sits.
    /// </summary>
    public static readonly Sprite Refresh = Draw(
        nameof(Refresh),
        "M19 15A7.6 7.6 0 1 1 18.6 8.2M19.6 3.6V9H14.2",
        width: 2.8f
    );
    public static readonly Sprite Star = Solid(
        nameof(Star),
        "M12 2.8L14.8 8.9L21.4 9.6L16.5 14.1L17.8 20.6L12 17.3L6.2 20.6L7.5 14.1L2.6 9.6L9.2 8.9Z"
    );
    /// <summary>
    /// The control points at x -3 and 27 lie off the grid, but they only pull the curve: its sides
    /// stay near x 3.8 and 20.2.
    /// </summary>
    public static readonly Sprite Heart = Solid(nameof(Heart), "M12 20C-3 10 6 0 12 8C18 0 27 10 12 20Z");
    public static readonly Sprite Diamond = Solid(nameof(Diamond), "M12 3L21 12L12 21L3 12Z");
    public static readonly Sprite Pencil = Solid(
        nameof(Pencil),
        "M4 20L5 15.5L13 7.5L16.5 11L8.5 19ZM15.5 5L17 3.5L20.5 7L19 8.5Z"
    );
    public static readonly Sprite Chat = Solid(
        nameof(Chat),
        "M6 4.5H18Q21 4.5 21 7.5V13Q21 16 18 16H12L7 20.5V16H6Q3 16 3 13V7.5Q3 4.5 6 4.5Z"
    );
    /// <summary>
    /// The head ends at y 10.8 and the shoulders start near 14.1; the softening stroke takes 0.9
    /// from each side, so about 1.5 of the gap remains.
    /// </summary>
    public static readonly Sprite Person = Solid(
        nameof(Person),
        "M8.2 7A3.8 3.8 0 1 1 15.8 7A3.8 3.8 0 1 1 8.2 7ZM4.5 20.5C4.5 12 19.5 12 19.5 20.5Z"
    );
    public static readonly Sprite Home = Solid(nameof(Home), "M12 3.5L21 12H18.5V20H14.8V14H9.2V20H5.5V12H3Z");
    /// <summary>
    /// The shackle's ends reach y 11, inside the body that starts at y 10, so that no gap shows
    /// between them.
    /// </summary>
    public static readonly Sprite Lock = Draw(
        nameof(Lock),
        "M8 11V7.5A4 4 0 0 1 16 7.5V11",
        width: 2.6f,
        fill: "M6.5 10H17.5Q19.5 10 19.5 12V19.5Q19.5 21.5 17.5 21.5H6.5Q4.5 21.5 4.5 19.5V12Q4.5 10 6.5 10ZM10.2 15.7A1.8 1.8 0 1 1 13.8 15.7A1.8 1.8 0 1 1 10.2 15.7Z"
    );
    /// <summary>
    /// The ring's stroke reaches 5.5 + 1.9 = 7.4 from the centre and the teeth start at about 7, so
    /// they join it.
    /// </summary>
    public static readonly Sprite Gear = Draw(
        nameof(Gear),
        "M6.5 12A5.5 5.5 0 1 1 17.5 12A5.5 5.5 0 1 1 6.5 12M12 3.4V5M12 19V20.6M3.4 12H5M19 12H20.6M5.9 5.9L7 7M17 17L18.1 18.1M5.9 18.1L7 17M17 7L18.1 5.9",
        width: 3.8f
    );

    /// <summary>
    /// The cup is both stroked and filled, while the foot and handles are strokes only.
    /// </summary>
    public static readonly Sprite Trophy = Draw(
        nameof(Trophy),
        "M7 4H17V9A5 5 0 0 1 7 9ZM12 14V19M8 20H16M7 6H4Q4 10 7.5 11M17 6H20Q20 10 16.5 11",
        width: 2.4f,
        fill: "M7 4H17V9A5 5 0 0 1 7 9Z"
    );

    /// <summary>Makes a sign from SVG path data on a grid of 24; keep it in a static field.</summary>
    public static Sprite Draw(string name, string strokes, float width = 3.4f, string? fill = null) =>
        Atlas.Add(
            name,
            Side,
            Side,
            canvas =>
            {
                // 72 / 24 = 3, so the default stroke of 3.4 becomes 10.2 pixels wide.
                canvas.Scale(Side / GridSide);
                Brush.Path(canvas, strokes, width, Color.White);
                if (fill is not null)
                    Brush.Path(canvas, fill, 0, Color.White);
            }
        );

    /// <summary>A filled sign with softened corners.</summary>
    public static Sprite Solid(string name, string outline) => Draw(name, outline, width: 1.8f, fill: outline);
}
