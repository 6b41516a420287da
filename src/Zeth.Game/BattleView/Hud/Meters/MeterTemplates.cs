/*
 * Builds the widget trees of the battle's meters and binds each to the component that drives it,
 * which is handed back through an out parameter. The widgets start with placeholder content or
 * inactive, and the components change them later. The time warning is different: it is a template
 * of its own that plays one clip and needs no driver.
 */
using Zeth.Game.MasterData.Messages;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.BattleView.Hud.Meters;

/// <summary>The looks of the clock, the score, the boss bar and the time warning.</summary>
static class MeterTemplates
{
    const float WarningTime = 3;

    /// <summary>
    /// The own bar lies on the enemy's and covers the share of the own kills, so only its fill has
    /// to change; one half is the state before the first kill.
    /// </summary>
    public static Widget Score(out ScoreManager score)
    {
        var digits = Theme.Numbers with { Size = 44 };
        var root = new Widget
        {
            new Image(Skins.Glass)
            {
                new Label(digits, "00").Colored(Theme.Ally).Sized(90, 60).At(-72, 30).As(out var own),
                new Icon(HudKit.Picture("swords"), 48).At(0, 30),
                new Label(digits, "00").Colored(Theme.Enemy).Sized(90, 60).At(72, 30).As(out var other),
                new Image(Theme.Enemy)
                {
                    new Image(Theme.Ally) { FillAmount = 0.5f }
                        .Fill()
                        .As(out var ownBar),
                }
                    .Sized(208, 8)
                    .At(0, -6)
                    .As(out var otherBar),
                new Label(Theme.Numbers, "00:00").Sized(160, 46).At(0, -36).As(out var clock),
            }
                .Sized(256, 132)
                .At(Anchor.Top, 0, -16),
            new Widget("RemainingTimeWarning").Inactive().As(out var warning),
            new Label(Theme.Display).Sized(240, 160).At(0, 200).Inactive().As(out var lastSeconds),
        };
        // The timer is made first because ScoreManager takes it and passes its own updates on to
        // it.
        var timer = clock.With(new InGameTimer(clock, warning, lastSeconds));
        score = root.With(new ScoreManager(timer, own, other, ownBar, otherBar));
        return root.Named("Score").Fill();
    }

    public static Widget BossBar(out BossHPBarUI bar)
    {
        // The component sits on the root but switches only the inner widget, so hiding the bar
        // leaves the component's own widget active.
        var root = new Widget
        {
            new Widget
            {
                new Image(Skins.Glass)
                {
                    // The trail comes before the health bar, which covers it, so only the part
                    // just lost shows.
                    new Image(Theme.Parchment).Fill(12).As(out var trail),
                    new Image(Theme.Enemy).Fill(12).As(out var health),
                }.Fill(left: 72, top: 20, bottom: 20),
                new Portrait(size: 92, round: true).At(Anchor.Left).As(out var face),
            }
                .Fill()
                .Inactive()
                .As(out var whole),
        };
        face.Frame.Color = Theme.Enemy;
        bar = root.With(new BossHPBarUI(face.Picture, health, trail, whole));
        return root.Named("BossHPBar").Sized(620, 92);
    }

    public static Widget RebirthCount(out RebirthTimer timer)
    {
        var text = new Label(Theme.Display).Named("RebirthTimer").WithRoomFor(3).Sized(240, 160);
        timer = text.With(new RebirthTimer(text));
        return text;
    }

    [Template("UI/InGame/Announce/TimeLimit")]
    internal static Widget TimeWarning()
    {
        // The alpha rises from 0 to 1 in 0.2 seconds, holds until 3 - 0.4 = 2.6 and is back at 0
        // at 3.
        var show = new AnimationClip("Show", WarningTime)
        {
            Tracks =
            [
                new("", AnimatedValue.Alpha, new(0, 0), new(0.2f, 1), new(WarningTime - 0.4f, 1), new(WarningTime, 0)),
            ],
        };
        var banner = new Row(Theme.Gap, padding: 24)
        {
            new Icon(Symbols.Clock, 64).Tinted(Theme.Bad),
            new Label(Theme.Title, GetMessageText(TextId.HUD_TIME_RUNNING_OUT)),
        }.Backed(Skins.Glass);
        banner.With(new ClipPlayer(show) { AutoPlay = show.Name });
        return banner;
    }
}
