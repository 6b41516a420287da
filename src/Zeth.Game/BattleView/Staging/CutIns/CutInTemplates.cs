/*
 * Builds the layers of a cut-in as widgets, each with a clip that plays once.
 * InGameWarningAnimation places the alert, and InGameBossAnimation places the back and front
 * layers around its model; both destroy them after a timed wait. Tracks address their nodes by
 * name, so a node and its track must be renamed together.
 */
using Zeth.Game.MasterData.Messages;
using static Zeth.Game.BattleView.Staging.Motions;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.BattleView.Staging.CutIns;

/// <summary>The alert that opens a cut-in, and the layers before and behind a boss.</summary>
static class CutInTemplates
{
    public const string AlertPath = "Animations/InGame/BossAlert/BossAlert";
    public const string FrontPath = "Animations/InGame/BossCutIn/BossCutinFront";
    public const string BackPath = "Animations/InGame/BossCutIn/BossCutinBack";
    /// <summary>
    /// Names the image for the track that slides it in and for InGameBossAnimation, which looks it
    /// up to set the sprite.
    /// </summary>
    public const string BossName = nameof(BossName);
    /// <summary>
    /// Sets both the length of the clip and the time that InGameWarningAnimation waits before it
    /// destroys the alert.
    /// </summary>
    public const float AlertSeconds = 2.5f;

    /// <summary>
    /// Matches the 0.2 and 1.7 seconds that InGameBossAnimation waits between placing these layers
    /// and destroying them. Change them together, or the layers go too early or linger.
    /// </summary>
    const float BossSeconds = 1.9f;
    const float Slant = 8;

    /// <summary>
    /// The two rows of stripes get opposite offsets, so they move against each other for as long as
    /// the alert lasts.
    /// </summary>
    [Template(AlertPath)]
    internal static Widget Alert() =>
        Props.Moving(
            new Widget
            {
                Props.Shade(0.45f),
                Props.Throbbing(Props.Glow(Theme.Enemy, 2600, 1100), 0.6f),
                Props.Shade(0.85f).Tall(300),
                Stripes(170).Named("Upper"),
                Stripes(-170).Named("Lower"),
                Props
                    .Headline(GetMessageText(TextId.STAGING_WARNING), 150, 1000)
                    .Colored(Theme.Enemy)
                    .Named("Word")
                    .At(0, 34),
                new Label(Theme.Title with { Size = 40 }, GetMessageText(TextId.STAGING_STRONG_ENEMY))
                    .Named("Reason")
                    .At(0, -84),
            },
            Once(
                AlertSeconds,
                Visit("", 0, AlertSeconds),
                Slide("Upper", 400, 0, AlertSeconds),
                Slide("Lower", -400, 0, AlertSeconds),
                Slam("Word"),
                Appear("Reason", 0.4f)
            )
        );

    /// <summary>
    /// The name image is empty here; the caller must set its sprite after placing the layer.
    /// </summary>
    [Template(FrontPath)]
    internal static Widget Front() =>
        Props.Moving(
            new Widget
            {
                Props.Ribbon("red", 980, 190).Named("Ribbon").At(0, -400),
                new Image { KeepsAspect = true }
                    .Named(BossName)
                    .Sized(630, 144)
                    .At(0, -388),
                Props.Headline(GetMessageText(TextId.STAGING_BOSS), 64, 400).Named("Title").At(0, -292),
            },
            Once(BossSeconds, Unfurl("Ribbon", 0.2f), Slide(BossName, 1600, 0.3f), Pop("Title", 0.5f))
        );

    /// <summary>
    /// The red bar and both rows of stripes are children of one node, so a single tilt and a single
    /// track move them as one slanted band.
    /// </summary>
    [Template(BackPath)]
    internal static Widget Back() =>
        Props.Moving(
            new Widget
            {
                Props.Shade(0.92f),
                new Widget
                {
                    new Image(Theme.Enemy.WithAlpha(0.45f)).Sized(Props.Everywhere, 820),
                    Stripes(430),
                    Stripes(-430),
                }
                    .Named("Band")
                    .Turned(Slant),
                Props.TurningRays(Theme.Gold.WithAlpha(0.6f), 1500),
            },
            Once(BossSeconds, Appear(""), Slide("Band", -Props.Everywhere))
        );

    static Image Stripes(float y) => Props.Picture("stripes").At(0, y);
}
