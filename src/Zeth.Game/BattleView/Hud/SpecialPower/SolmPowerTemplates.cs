/*
 * Builds the widget trees of the special-power button and of its cut-in, and ties each to the
 * component that runs it. Button stacks the picture, the glow with its three sparks, the covers
 * and the burst ring, and passes them to SolmPowerButtonUI, which switches them on and off. CutIn
 * builds a band with its own slide clip for either side and gives it to SolmPowerProduction. Clips
 * and widgets find each other by name, so the names must agree.
 */
using Zeth.Game.Toolkit.Buttons;

namespace Zeth.Game.BattleView.Hud.SpecialPower;

/// <summary>The looks of the special-power button and of its cut-in.</summary>
static class SolmPowerTemplates
{
    const float ButtonSize = 152;
    /// <summary>
    /// Names the event both in the Twinkle clip and where Spark listens for it; if the two
    /// differed, the sparks would stay where they are.
    /// </summary>
    const string Scatter = nameof(SolmPowerEffect.FuncFooterEffect);
    const string CutInClip = "CutIn";
    const string BurstClip = "Burst";
    const float BandWidth = 640;

    /// <summary>
    /// The spark is fully faded by 0.8 and the event comes at 0.85, before the loop restarts at
    /// 0.9, so it jumps to its new place while it cannot be seen.
    /// </summary>
    static readonly AnimationClip Twinkle = new(HudKit.LoopClip, 0.9f)
    {
        Loops = true,
        Tracks = [new("", AnimatedValue.Alpha, new(0, 0), new(0.4f, 1), new(0.8f, 0))],
        Events = [new(0.85f, Scatter)],
    };

    /// <summary>A ring that bursts off the button once, as the power is spent.</summary>
    static readonly AnimationClip Burst = new(BurstClip, 0.6f)
    {
        Tracks =
        [
            new("", AnimatedValue.Alpha, new(0, 1), new(0.6f, 0, Ease.OutQuad)),
            new("", AnimatedValue.Scale, new(0, 1), new(0.6f, 1.6f, Ease.OutQuad)),
        ],
    };

    public static Button Button(out SolmPowerButtonUI ui)
    {
        // Children are listed from back to front. Only the lock cover among the state layers
        // starts visible, so the button looks locked until the first SolmPowerSet.
        var button = new Button
        {
            new Image(HudKit.Picture("special_power")).Fill().As(out var icon),
            new Widget { new Image(Skins.Ring, Theme.Gold).Fill(-8), Spark(), Spark(), Spark() }
                .Fill()
                .Inactive()
                .As(out var glow),
            Cover(Symbols.Lock, $"Lv.{SolmPowerButtonUI.USER_SOLMPOWER_LEVEL}").As(out var locked),
            Cover(Symbols.Close, "").Inactive().As(out var barred),
            Cover(Symbols.Check, "Used").Inactive().As(out var used),
            new Image(Skins.Ring, Theme.Gold).Fill(-8).Inactive().As(out var burst),
        };
        burst.With(new ClipPlayer(Burst) { AutoPlay = BurstClip });
        // The last five arguments are plain widgets, so the compiler would not notice two of them
        // swapped. Their order is lock, barred, glow, used, burst.
        ui = button.With(new SolmPowerButtonUI(icon, locked, barred, glow, used, burst));
        return button.Named("SolmPowerButton").Sized(ButtonSize).OnClick(ui.OnPressButton).Silent();
    }

    /// <summary>A band that slides in from the left edge for the player's team, and from the right for the enemy.</summary>
    public static Widget CutIn(bool isEnemy, out SolmPowerProduction production)
    {
        // The portrait sits at the screen edge the band comes from, and the power's name at the
        // opposite end.
        var (outer, inner) = isEnemy ? (Anchor.Right, Anchor.Left) : (Anchor.Left, Anchor.Right);
        // One full band width off its resting place: the enemy's band starts at 640, the player's
        // own at -640.
        float away = isEnemy ? BandWidth : -BandWidth;
        // The band slides in for 0.2 seconds, rests until 1.6 and is gone at 1.8. SetAnimation
        // waits for this clip, so its length sets how long the cut-in stays.
        var slide = new AnimationClip(CutInClip, 1.8f)
        {
            Tracks =
            [
                new(
                    "Band",
                    AnimatedValue.Position,
                    new(0, away, 0, 0),
                    new(0.2f, 0, 0, 0, Ease.OutCubic),
                    new(1.6f, 0, 0, 0),
                    new(1.8f, away, 0, 0, Ease.InCubic)
                ),
            ],
        };
        var root = new Widget
        {
            new Image(Skins.Rounded)
            {
                // Drawn inside the band with a margin of 10, so the role's colour, which is put on
                // the band, shows as a frame around it.
                new Image(Skins.Glass).Fill(10),
                new Icon(size: 220).At(outer, 0, 30).As(out var face),
                new Icon().Sized(400, 96).At(inner, isEnemy ? 20 : -20).As(out var name),
            }
                .Named("Band")
                .Fill()
                .As(out var band),
        };
        // The clip moves the child called Band and not the root, which keeps its anchor at the
        // screen edge.
        var player = root.With(new ClipPlayer(slide) { AutoPlay = CutInClip, RunsWhilePaused = true });
        production = root.With(new SolmPowerProduction(band, face, name, player));
        return root.Named(isEnemy ? "EnemySolmPowerProduction" : "SolmPowerProduction")
            .Sized(BandWidth, 170)
            .At(outer)
            .Inactive();
    }

    /// <summary>
    /// A dark disc over the button with a symbol above a caption; an empty caption leaves just the
    /// symbol.
    /// </summary>
    static Image Cover(Sprite symbol, string caption) =>
        new Image(Skins.Disc, Theme.Night.WithAlpha(0.65f))
        {
            new Icon(symbol, 60).At(0, 16),
            new Label(Theme.Numbers, caption).At(0, -38),
        }.Fill(6);

    static Icon Spark()
    {
        var spark = new Icon(Symbols.Star, 40);
        // The player gets no clip to start by itself; SolmPowerRandom, added below, starts the
        // loop each time the spark is enabled.
        var (player, effect) = (spark.With(new ClipPlayer(Twinkle)), spark.With(new SolmPowerEffect()));
        // With a size of 152 the spark lands within 76 of the centre on either axis, at 0.6 to 1
        // times its scale.
        player.On(Scatter, () => effect.FuncFooterEffect(ButtonSize));
        spark.With(new SolmPowerRandom(player));
        return spark;
    }
}
