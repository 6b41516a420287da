namespace Zeth.Game.Theming;

/// <summary>The colours of a button, by what it is for.</summary>
public sealed class ButtonKind
{
    const float TextSize = 36;

    /// <summary>The main action; one to a screen.</summary>
    public static readonly ButtonKind Primary = new(nameof(Primary), 0xFFDF70, 0xF5A623, 0xA8620F, Theme.Ink);
    public static readonly ButtonKind Normal = new(nameof(Normal), 0x559BF5, 0x2F62CC, 0x1B3A86);

    /// <summary>Cancel, close and other ways back.</summary>
    public static readonly ButtonKind Quiet = new(nameof(Quiet), 0x50649F, 0x36477E, 0x1F2B55);
    public static readonly ButtonKind Danger = new(nameof(Danger), 0xF7756A, 0xD03A3F, 0x842029);
    public static readonly ButtonKind Positive = new(nameof(Positive), 0x6FD36A, 0x2F9F4A, 0x1B6532);

    ButtonKind(string name, int top, int bottom, int lip, Color? darkText = null)
    {
        Plate = new(28, Color.Hex(top), Color.Hex(bottom))
        {
            Stretch = 20,
            RimWidth = 3,
            RimTop = Color.Lerp(Color.Hex(top), Color.White, 0.6f),
            RimBottom = Color.Lerp(Color.Hex(bottom), Color.Hex(top), 0.6f),
            Lip = Lip,
            LipColor = Color.Hex(lip),
            Gloss = 0.22f,
        };
        Sprite = Plate.ToSprite($"{name} button");
        Disc = (Plate with { Lip = Lip - 2 }).ToDisc($"{name} round button", 112);
        Text = darkText is { } ink
            ? new(TextSize, ink) { Bold = true }
            : new(TextSize, Color.White)
            {
                Bold = true,
                Outline = 2.5f,
                OutlineColor = Color.Hex(lip),
            };
    }

    /// <summary>The height of a button's side, which its content keeps clear of.</summary>
    public const float Lip = 8;

    public Sprite Sprite { get; }
    public Sprite Disc { get; }
    public TextStyle Text { get; }

    internal Plate Plate { get; }
}
