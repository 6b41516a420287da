/*
 * Reads and checks the settings on a picture's root element and turns canvas units into pixels.
 * The constructor does all of it, in an order that matters: ReadScale needs Size, and ReadBorder
 * needs both Size and Scale. Numbers parses the numeric attributes and gives an empty array for an
 * absent one, so that each caller chooses its own default or fault.
 */
using System.Globalization;
using System.Xml.Linq;

namespace Zeth.AssetBuilder.Pictures;

/// <summary>What a picture says of itself on its outermost element. Lengths there are in canvas units.</summary>
sealed class PictureSettings
{
    const int LongestSide = 4096;

    /// <summary>Beyond this a picture is a backdrop, and half the canvas's resolution is all that the window shows.</summary>
    const int BackdropSide = 1024;

    /// <summary>
    /// A new setting must be added here, or RejectUnknown refuses the pictures that use it.
    /// </summary>
    static readonly string[] Known = ["data-border", "data-delivery", "data-repeats", "data-scale"];

    readonly SvgSource source;

    public PictureSettings(SvgSource source)
    {
        this.source = source;
        RejectUnknown();
        // Each side must be exactly one number above 0, so an absent attribute, "0" and "10 20"
        // all end here.
        Size = (Numbers("width"), Numbers("height")) is ([> 0 and var width], [> 0 and var height])
            ? new Vector2(width, height)
            : throw Fault("width", "A picture needs a width and a height, as plain numbers.");
        Scale = ReadScale();
        PixelBorder = ReadBorder();
        Delivery = Attribute("data-delivery") is { } delivery
            ? (Delivery)EnumNames.Parse(typeof(Delivery), delivery.Value, source.PlaceOf(delivery))
            : Delivery.Download;
        Repeats = Attribute("data-repeats")?.Value switch
        {
            null or "false" => false,
            "true" => true,
            _ => throw Fault("data-repeats", "data-repeats is true or false."),
        };
    }

    public Vector2 Size { get; }

    /// <summary>Pixels for each canvas unit.</summary>
    public float Scale { get; }

    /// <summary>
    /// Rounded up so that a part of a pixel still gets a whole one: 1025 units at a scale of 0.5
    /// make 513 pixels.
    /// </summary>
    public int PixelWidth => (int)MathF.Ceiling(Size.X * Scale);
    public int PixelHeight => (int)MathF.Ceiling(Size.Y * Scale);
    public Edges PixelBorder { get; }
    public Delivery Delivery { get; }
    public bool Repeats { get; }

    /// <summary>
    /// Catches a misspelt setting, which would otherwise be ignored. Attributes without the data-
    /// prefix are left alone.
    /// </summary>
    void RejectUnknown()
    {
        var names = source.Root.Attributes().Select(attribute => attribute.Name.LocalName);
        if (
            names.Except(Known).FirstOrDefault(name => name.StartsWith("data-", StringComparison.Ordinal)) is
            { } unknown
        )
            throw Fault(unknown, $"Unknown setting \"{unknown}\"; there are {string.Join(", ", Known)}.");
    }

    float ReadScale()
    {
        float side = Math.Max(Size.X, Size.Y);
        float scale = Numbers("data-scale") switch
        {
            [] => side > BackdropSide ? 0.5f : 1,
            [> 0 and var given] => given,
            _ => throw Fault("data-scale", "data-scale is one number above 0."),
        };
        // The limit is on pixels, not units: a side of 8192 passes at the default scale of 0.5, as
        // 4096. The limit is whole, so rounding up later can't pass it.
        return side * scale <= LongestSide ? scale : throw Fault("width", $"A side has at most {LongestSide} pixels.");
    }

    Edges ReadBorder()
    {
        var (left, top, right, bottom) = Numbers("data-border") switch
        {
            [] => default,
            [var all] => new Edges(all),
            [var l, var t, var r, var b] => new Edges(l, t, r, b),
            _ => throw Fault("data-border", "data-border is one number, or four: left, top, right, bottom."),
        };
        // Compared in canvas units, before scaling. Borders may meet, so a sum equal to the side
        // is allowed.
        if (left + right > Size.X || top + bottom > Size.Y)
            throw Fault("data-border", "The borders are wider than the picture.");
        return new Edges(left * Scale, top * Scale, right * Scale, bottom * Scale);
    }

    /// <summary>
    /// Only digits and a decimal point are accepted, so "-1", "1e3" and "5px" are faults and no
    /// number here is negative. Several numbers are parted by spaces, not commas.
    /// </summary>
    float[] Numbers(string name) =>
        Array.ConvertAll(
            Attribute(name)?.Value.Split(' ', StringSplitOptions.RemoveEmptyEntries) ?? [],
            text =>
                decimal.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out decimal number)
                    ? (float)number
                    : throw Fault(name, $"{name}: \"{text}\" is not a plain number.")
        );

    XAttribute? Attribute(string name) => source.Root.Attribute(name);

    /// <summary>
    /// An absent attribute has no line of its own, so the fault then points to the root element.
    /// </summary>
    AssetException Fault(string name, string reason) =>
        new(source.PlaceOf(Attribute(name) ?? (XObject)source.Root), reason);
}
