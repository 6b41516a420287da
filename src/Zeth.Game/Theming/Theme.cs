namespace Zeth.Game.Theming;

/// <summary>The one palette, type scale and set of measures that all screens use. Lengths are canvas units.</summary>
public static class Theme
{
    public const float SmallGap = 8;
    public const float Gap = 16;
    public const float WideGap = 32;

    /// <summary>Between a panel's rim and its content, and between a page and the screen's edge.</summary>
    public const float Padding = 32;
    public const float ButtonHeight = 104;

    public static readonly Color Night = Color.Hex(0x0C1330);
    public static readonly Color Navy = Color.Hex(0x1B2A58);
    public static readonly Color Steel = Color.Hex(0x5673B8);
    public static readonly Color Gold = Color.Hex(0xFFCE52);
    public static readonly Color Parchment = Color.Hex(0xFAF0D7);

    /// <summary>For text that matters less.</summary>
    public static readonly Color Muted = Color.Hex(0xAABBE3);

    /// <summary>For text on gold or paper.</summary>
    public static readonly Color Ink = Color.Hex(0x4A2A08);

    public static readonly Color Ally = Color.Hex(0x48A4FF);
    public static readonly Color Enemy = Color.Hex(0xF75C55);
    public static readonly Color Good = Color.Hex(0x7BE08A);
    public static readonly Color Bad = Color.Hex(0xFF8078);
    public static readonly Color Health = Color.Hex(0x62D65F);
    public static readonly Color Mana = Color.Hex(0x5B9BFF);
    public static readonly Color Stamina = Color.Hex(0xFFA640);
    public static readonly Color Experience = Color.Hex(0x55DDE6);
    public static readonly Color Magic = Color.Hex(0xB884FF);

    /// <summary>For the one great word of a screen, such as a victory.</summary>
    public static readonly TextStyle Display = new(104, Gold)
    {
        Bold = true,
        Outline = 8,
        OutlineColor = Night,
    };
    public static readonly TextStyle Title = new(52, Parchment)
    {
        Bold = true,
        Outline = 4,
        OutlineColor = Night,
    };
    public static readonly TextStyle Heading = new(38, Gold) { Bold = true };
    public static readonly TextStyle Body = new(32, Parchment);

    /// <summary>Running text, from the top left.</summary>
    public static readonly TextStyle Paragraph = new(30, Parchment) { Alignment = Anchor.TopLeft, LineHeight = 1.4f };
    public static readonly TextStyle Small = new(26, Muted);
    public static readonly TextStyle Numbers = new(32, Color.White)
    {
        Bold = true,
        Outline = 3.5f,
        OutlineColor = Night,
    };

    /// <summary>Small, and readable over any picture or the battlefield.</summary>
    public static readonly TextStyle Caption = new(24, Color.White) { Outline = 3.5f, OutlineColor = Night };
}
