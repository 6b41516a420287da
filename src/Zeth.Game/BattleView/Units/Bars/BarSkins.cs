namespace Zeth.Game.BattleView.Units.Bars;

/// <summary>The skins of the over-head bars. They live in the atlas, so that all bars and their texts are one draw.</summary>
static class BarSkins
{
    static readonly Plate fill = new(3, Color.White, Color.Hex(0xBCBCC8)) { Stretch = 8, EdgeWidth = 0 };
    static readonly Plate level = new(0, Color.Hex(0x3F7BE0), Color.Hex(0x1F3F94))
    {
        RimWidth = 3,
        RimTop = Theme.Parchment,
        RimBottom = Theme.Muted,
    };

    public static readonly Sprite Back = new Plate(6, Theme.Night, Theme.Navy) { Stretch = 2 }.ToSprite(
        "ingame_hp_bar_bg"
    );

    /// <summary>White, to be tinted.</summary>
    public static readonly Sprite Fill = fill.ToSprite("ingame_hp_ber");
    public static readonly Sprite OwnBlueFill = (
        fill with
        {
            Top = Color.Hex(0x8CFFE6),
            Bottom = Color.Hex(0x1FC4C0),
        }
    ).ToSprite("ingame_hp_ber_blue");
    public static readonly Sprite OwnRedFill = (fill with { Top = Theme.Gold, Bottom = Color.Hex(0xF08A24) }).ToSprite(
        "ingame_hp_ber_orange"
    );
    public static readonly Sprite BlueLevel = level.ToDisc("ingame_hp_bar_friend_lv_bg", 52);

    /// <summary>Square, so that the sides differ by more than their colour.</summary>
    public static readonly Sprite RedLevel = (
        level with
        {
            Radius = 10,
            Stretch = 24,
            Top = Color.Hex(0xE04A48),
            Bottom = Color.Hex(0x92202C),
        }
    ).ToSprite("ingame_hp_bar_enemy_lv_bg");

    /// <summary>Those that the battle's sprite set hands out.</summary>
    public static readonly Sprite[] Named = [OwnBlueFill, OwnRedFill, BlueLevel, RedLevel];
}
