/*
 * Builds the day cells of the login bonus sheet and the stars around today's reward. Days hands
 * back each cell's icon, past-day stamp and today's mark in arrays indexed by day from zero, which
 * LoginBonusContent fills and switches on. Stamps and marks get the same look from Stamp, but the
 * marks also carry the Stamping clip. Glitter makes its stars and their tracks in one loop, and
 * its clip plays by itself.
 */
using System.Globalization;
using Zeth.Game.Home.Pages;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Media.Effects.Animation;
using Zeth.Game.Toolkit.Units;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.LoginBonus;

// The day cells, their stamps, and the glitter about today's reward.
static partial class LoginBonusTemplate
{
    /// <summary>
    /// The clipped area around the sheets is sized from these two: four cells and three gaps
    /// across, two cells and one gap down.
    /// </summary>
    const float CellWidth = 220;
    const float CellHeight = 250;
    const float CellIcon = 168;

    /// <summary>Seconds of the stamp's clip: it lands within the first half second and then lies still.</summary>
    const float StampSeconds = 2.6f;

    /// <summary>Eight day cells, each with its reward, the stamp of a past day and the mark that today's receives.</summary>
    static Grid Days(out Widget[] icons, out Widget[] stamps, out Widget[] marks)
    {
        var grid = new Grid(4, CellWidth, CellHeight, Theme.Gap).Fill();
        icons = new Widget[LoginBonusContent.DayCount];
        stamps = new Widget[LoginBonusContent.DayCount];
        marks = new Widget[LoginBonusContent.DayCount];
        for (int day = 0; day < LoginBonusContent.DayCount; day++)
        {
            icons[day] = (Widget)HomeCommonItemUnit.Build(CellIcon).Owner;
            // Both start hidden; LoginBonusContent.Set then shows the stamps of the days before
            // today and remembers today's mark.
            stamps[day] = Stamp().Inactive();
            marks[day] = Stamp().Inactive();
            // No AutoPlay is set, unlike for the glitter, so the clip waits to be played by its
            // name, StampClip.
            marks[day].With(new ClipPlayer(Stamping()));
            // The icon must stay a direct child of this frame, because LoginBonusContent hangs the
            // balloon on the icon's parent to get it above the caption.
            new Image(Skins.Inset)
            {
                new Label(
                    Theme.Caption,
                    GetMessageText(TextId.LOGIN_BONUS_DAY, (day + 1).ToString(CultureInfo.InvariantCulture))
                )
                    .OneLine()
                    .Sized(CellWidth, 44)
                    .At(Anchor.Top),
                icons[day].At(Anchor.Bottom, 0, 12),
                stamps[day],
                marks[day],
            }
                .Named($"Day{day + 1}")
                .SetParent(grid);
        }
        return grid;
    }

    /// <summary>The stamp drops from above, lands with a bounce and lies still.</summary>
    static AnimationClip Stamping() =>
        new(LoginBonusContent.StampClip, StampSeconds)
        {
            Tracks =
            [
                new(
                    "",
                    AnimatedValue.Scale,
                    new(0, 2.6f, 2.6f, 1),
                    new(0.25f, 0.9f, 0.9f, 1),
                    new(0.35f, 1.06f, 1.06f, 1),
                    new(0.45f, 1, 1, 1)
                ),
                new("", AnimatedValue.Alpha, new(0, 0), new(0.15f, 1)),
            ],
        };

    /// <summary>Stars that twinkle around today's reward, each on its own beat.</summary>
    static Widget Glitter()
    {
        (float X, float Y, float Size)[] stars = [(-120, -110, 40), (125, -70, 30), (-105, 95, 28), (110, 120, 44)];
        const float Seconds = 1.2f;
        var glitter = new Widget("Glitter").Fill();
        var tracks = new List<Track>();
        for (int i = 0; i < stars.Length; i++)
        {
            // The tracks address the star by this name, so the icon must carry the same one.
            string star = $"Star{i.ToString(CultureInfo.InvariantCulture)}";
            // Spreads the peaks evenly inside the loop: four stars over 1.2 seconds peak at 0.24,
            // 0.48, 0.72 and 0.96. Dividing by one more than the count keeps the last peak off the
            // closing key.
            float peak = Seconds * (i + 1) / (stars.Length + 1);
            new Icon(HomeArt.Load("sparkle"), stars[i].Size)
                .Named(star)
                .At(stars[i].X, stars[i].Y)
                .Faded(0)
                .SetParent(glitter);
            // Equal values at both ends let the loop start over without a jump.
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
