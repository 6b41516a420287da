using System.Globalization;
using Zeth.Game.Home.Pages;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Media.Effects.Animation;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Units;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.LoginBonus;

/// <summary>Lays out the login bonus sheet: the eight days over today's reward and the host's words.</summary>
static class LoginBonusTemplate
{
    const float CellWidth = 220;
    const float CellHeight = 250;
    const float CellIcon = 168;
    const float SheetWidth = 1000;

    [Template(LoginBonusContent.TemplatePath)]
    public static LoginBonusContent Build()
    {
        var cells = Days(out var units, out var stamps, out var marks);
        var nextCells = Days(out var nextUnits, out _, out _);
        var today = HomeCommonItemUnit.Build(240, named: true);
        var balloon = new Image(Skins.Pill)
        {
            new Label(Theme.Caption, GetMessageText(TextId.LOGIN_BONUS_NEXT)).OneLine().Fill(),
        }
            .Tinted(Theme.Steel)
            .Named("Balloon")
            .Sized(150, 50)
            .Inactive();
        var endButton = new TextButton(GetMessageText(TextId.LOGIN_BONUS_END), ButtonKind.Primary)
            .Named("End")
            .Inactive();
        var sheet = new Column(Theme.Gap, Theme.Padding, align: Anchor.Center)
        {
            new Label(Theme.Title, GetMessageText(TextId.LOGIN_BONUS_TITLE))
                .Colored(Theme.Gold)
                .OneLine()
                .Sized(900, 70)
                .As(out var title),
            new Widget("Days")
            {
                cells.Named("StampBase").As(out var stampBase),
                nextCells.Named("NextBase").Inactive().As(out var nextBase),
            }.Sized(4 * CellWidth + 3 * Theme.Gap, 2 * CellHeight + Theme.Gap),
            new Widget("Today")
            {
                new Image(Skins.Halo).Tinted(Theme.Gold).Sized(380).Faded(0).Named("Glow").As(out var glow),
                today.Owner,
                Glitter().Inactive().As(out var glitter),
            }
                .Sized(300, 320)
                .As(out var nextObject),
            new Row(Theme.Gap)
            {
                new Column(4, align: Anchor.Center)
                {
                    new Image().Sized(150).As(out var portrait),
                    new Label(Theme.Caption).OneLine().Sized(170, 40).As(out var name),
                }.As(out var host),
                new Image(Skins.Inset) { new Label(Theme.Paragraph).Fill(Theme.Gap).As(out var words) }.Sized(720, 180),
            }.As(out var message),
            endButton,
        }.Sized(SheetWidth, 1500);
        sheet.Sprite = Skins.Window;
        var tap = new Button().Silent().Named("Advance").Fill();
        var root = new Widget("LoginBounusContent") { Panel.Scrim(), tap, sheet, balloon }.Fill();
        var typing = words.With(new HomeLoginBounasMessage(words));
        var content = root.With(
            new LoginBonusContent(
                new(
                    title,
                    units,
                    nextUnits,
                    stamps,
                    marks,
                    today,
                    balloon,
                    portrait,
                    name,
                    host,
                    message,
                    typing,
                    nextObject,
                    nextBase,
                    stampBase,
                    endButton,
                    tap,
                    glitter,
                    glow
                )
            )
        );
        endButton.OnTap(content.PushEnd);
        return content;
    }

    /// <summary>Eight day cells, each with its reward and, once stamped, its stamp.</summary>
    static Grid Days(out HomeCommonItemUnit[] units, out Widget[] stamps, out Widget[] marks)
    {
        var grid = new Grid(4, CellWidth, CellHeight, Theme.Gap).Fill();
        units = new HomeCommonItemUnit[LoginBonusContent.DayCount];
        stamps = new Widget[LoginBonusContent.DayCount];
        marks = new Widget[LoginBonusContent.DayCount];
        for (int day = 0; day < LoginBonusContent.DayCount; day++)
        {
            units[day] = HomeCommonItemUnit.Build(CellIcon);
            stamps[day] = Stamp().Inactive();
            marks[day] = Stamp().Inactive();
            new Image(Skins.Inset)
            {
                new Label(
                    Theme.Caption,
                    GetMessageText(TextId.LOGIN_BONUS_DAY, (day + 1).ToString(CultureInfo.InvariantCulture))
                )
                    .OneLine()
                    .Sized(CellWidth, 44)
                    .At(Anchor.Top),
                ((Widget)units[day].Owner).At(Anchor.Bottom, 0, 12),
                stamps[day],
                marks[day],
            }
                .Named($"Day{day + 1}")
                .SetParent(grid);
        }
        return grid;
    }

    /// <summary>Stars that twinkle around today's reward, each on its own beat.</summary>
    static Widget Glitter()
    {
        (float X, float Y, float Size)[] stars = [(-120, -110, 40), (125, -70, 30), (-105, 95, 28), (110, 120, 44)];
        const float Seconds = 1.2f;
        var glitter = new Widget("Glitter").Fill();
        var tracks = new List<Track>();
        for (int i = 0; i < stars.Length; i++)
        {
            string star = $"Star{i.ToString(CultureInfo.InvariantCulture)}";
            float peak = Seconds * (i + 1) / (stars.Length + 1);
            new Icon(HomeArt.Load("sparkle"), stars[i].Size)
                .Named(star)
                .At(stars[i].X, stars[i].Y)
                .Faded(0)
                .SetParent(glitter);
            tracks.Add(new(star, AnimatedValue.Alpha, new(0, 0), new(peak, 1), new(Seconds, 0)));
            tracks.Add(
                new(
                    star,
                    AnimatedValue.Scale,
                    new(0, 0.6f, 0.6f, 1),
                    new(peak, 1.2f, 1.2f, 1),
                    new(Seconds, 0.6f, 0.6f, 1)
                )
            );
        }
        var twinkle = new AnimationClip(ClipListener.LoopClip, Seconds) { Loops = true, Tracks = [.. tracks] };
        glitter.With(new ClipPlayer(twinkle) { AutoPlay = twinkle.Name });
        return glitter;
    }

    static Widget Stamp() =>
        new Widget("Stamp")
        {
            new Image(Skins.Disc) { Color = Theme.Enemy.WithAlpha(0.85f) }.Fill(),
            new Icon(Symbols.Check, 110).Tinted(Color.White),
        }
            .Sized(150)
            .At(Anchor.Bottom, 0, 20);
}
