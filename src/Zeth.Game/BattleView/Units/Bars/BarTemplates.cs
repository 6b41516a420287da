using System.Text;
using Zeth.Game.MasterData.Messages;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.BattleView.Units.Bars;

/// <summary>The over-head bars, by the kind of unit and its side.</summary>
static class BarTemplates
{
    static readonly TextStyle LevelStyle = Theme.Numbers with { Size = 26 };

    static readonly TextStyle NameStyle = Theme.Caption;

    static readonly TextStyle StateStyle = Theme.Caption with { Color = Theme.Magic, Bold = true };

    /// <summary>
    /// Draws ahead the digits of the champions' levels, which rise in the middle of a fight, and the letters of the
    /// names over their heads and of the words of the special states that fights put on them, which come into view there.
    /// </summary>
    internal static void PrepareGlyphs(ReadOnlySpan<char> names)
    {
        Label.PrepareGlyphs(LevelStyle, Label.Digits);
        Label.PrepareGlyphs(NameStyle, names);
        var words = new StringBuilder();
        foreach (var state in GetSpecialState().All)
            words.Append(state.description);
        Label.PrepareGlyphs(StateStyle, words.ToString());
    }

    /// <summary>The room for a state's word; none before the tables are read, when no state can come.</summary>
    static int LongestStateWord() =>
        GetSpecialState()?.All.Select(state => state.description.Length).DefaultIfEmpty().Max() ?? 0;

    public const string MainCharacter = "UI/InGame/HPbarMainCharacter";
    public const string BlueTeam = "UI/InGame/HPbarBlueTeam";
    public const string RedTeam = "UI/InGame/HPbarRedTeam";
    public const string BlueTower = "UI/InGame/HPbarTowerBlueTeam";
    public const string RedTower = "UI/InGame/HPbarTowerRedTeam";
    public const string BlueMini = "UI/InGame/HPbarMiniBlueTeam";
    public const string RedMini = "UI/InGame/HPbarMiniRedTeam";
    public const string Boss = "UI/InGame/HPbarBoss";

    /// <summary>The digits of the highest level.</summary>
    const int LevelDigits = 2;

    const float PLAYER_BAR_SIZE = 186;
    const float TOWER_BAR_SIZE = 230;
    const float MiniBarSize = 76;
    const float Rim = 3;

    [Template(MainCharacter)]
    internal static OverHeadUI Own()
    {
        var bar = Champion(Color.White, BarSkins.BlueLevel);
        bar.nameText!.Color = Theme.Gold;
        bar.frontBar.Add(bar.frontBarImage = new Image(BarSkins.OwnBlueFill).Fill());
        bar.barBaseRect.Add(
            new Image(Theme.Night)
            {
                (bar.expBar = FromLeft(new Image(Theme.Gold), PLAYER_BAR_SIZE - 2 * Rim).Tall(6).At(Rim, 0)),
            }
                .Sized(PLAYER_BAR_SIZE, 10)
                .At(0, -18)
        );
        bar.levelBackImage!.MoveToFront();
        return bar;
    }

    [Template(BlueTeam)]
    internal static OverHeadUI BlueChampion() => Champion(Theme.Ally, BarSkins.BlueLevel);

    [Template(RedTeam)]
    internal static OverHeadUI RedChampion() => Champion(Theme.Enemy, BarSkins.RedLevel);

    [Template(BlueTower)]
    internal static OverHeadUI BlueStructure() => Bar(TOWER_BAR_SIZE, 22, Theme.Ally);

    [Template(RedTower)]
    internal static OverHeadUI RedStructure() => Bar(TOWER_BAR_SIZE, 22, Theme.Enemy);

    [Template(BlueMini)]
    internal static OverHeadUI BluePawn() => Bar(MiniBarSize, 10, Theme.Ally);

    [Template(RedMini)]
    internal static OverHeadUI RedPawn() => Bar(MiniBarSize, 10, Theme.Enemy);

    [Template(Boss)]
    internal static OverHeadUI BossMonster() => Bar(PLAYER_BAR_SIZE, 22, Theme.Magic);

    /// <summary>A fill that shortens towards its left end when it is scaled.</summary>
    public static Image FromLeft(Image fill, float width) => fill.Wide(width).FillHeight().At(Anchor.Left);

    static OverHeadUI Bar(float width, float height, Color color)
    {
        var fills = new Widget
        {
            new Image(BarSkins.Back).Fill(-Rim),
            FromLeft(new(BarSkins.Fill, Color.Hex(0xFFE9A8)), width).As(out var trail),
            FromLeft(new(BarSkins.Fill, color), width).As(out var front),
            FromLeft(new(BarSkins.Fill, Color.White), width).Scaled(0).As(out var shield),
        }.Sized(width, height);
        // It has no size until its first frame has placed it.
        return new Widget("HPbar") { fills }
            .Scaled(0)
            .Inactive()
            .With(
                new OverHeadUI
                {
                    barBaseRect = fills,
                    frontBar = front,
                    damageBar = trail,
                    shieldBar = shield,
                }
            );
    }

    static OverHeadUI Champion(Color color, Sprite levelBack)
    {
        var bar = Bar(PLAYER_BAR_SIZE, 22, color);
        var fills = bar.barBaseRect.At(18, 0);
        fills.Add(bar.hpBarLineWindow = new HealthTicks().Fill());
        // A bar first shows when its unit comes into view, often in a fight: its words have their room from the start.
        bar.levelText = new Label(LevelStyle).WithRoomFor(LevelDigits);
        fills.Add(
            bar.levelBackImage = new Image(levelBack) { bar.levelText }
                .Sized(48)
                .At(Anchor.Left, -46)
        );

        // The newest state follows the name on its line: a second line would run into the names of the units
        // crowded above in a fight.
        bar.Owner.Add(
            new Row(Theme.SmallGap)
            {
                (bar.nameText = new Label(NameStyle).Literal()),
                (bar.specialStateText = new Label(StateStyle).WithRoomFor(LongestStateWord())),
            }.At(18, 32)
        );
        // The level-up words rise from just above the name's line, so that they never start across the name.
        bar.Owner.Add(
            bar.lvupImage = new Label(Theme.Numbers with { Color = Theme.Gold }, GetMessageText(TextId.HUD_LEVEL_UP))
                .At(0, 72)
                .Faded(0)
        );
        return bar;
    }
}
