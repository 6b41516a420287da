/*
 * Builds the rings, symbols and map markers that pings are drawn with, each registered under a
 * path that callers ask for. Most ping pieces go from their template method through Ripple or
 * Symbol, which read colour and picture from PingKind, to Animated, which names the moving node
 * and adds the clip player. PingKind's table in turn refers to the paths here. As those are
 * compile-time constants, building the table does not need this class to be initialised first.
 */
using Zeth.Game.BattleView.Hub;

namespace Zeth.Game.BattleView.Minimap.Pings;

/// <summary>The pooled pieces that pings are made of.</summary>
static class PingTemplates
{
    public const string Marker = "UI/InGame/EmotionEffectObject";
    public const string Icon = "UI/InGame/EmotionIcon";
    public const string TowerBreak = "Animations/InGame/MiniMap/TowerBreak";
    public const string BushEyesEffect = "Animations/InGame/Ping/PingBushEyesEffect";
    public const string LeaveEffect = "Animations/InGame/Ping/PingLeaveEffect";
    public const string LeaveIcon = "Animations/InGame/Ping/PingLeaveIcon";
    public const string ExclamationEffect = "Animations/InGame/Ping/PingExclamationEffect";
    public const string ExclamationIcon = "Animations/InGame/Ping/PingExclamationIcon";
    public const string QuestionEffect = "Animations/InGame/Ping/PingQuestionEffect";
    public const string QuestionIcon = "Animations/InGame/Ping/PingQuestioniconIcon";
    public const string HelpEffect = "Animations/InGame/Ping/PingHelpEffect";
    public const string HelpIcon = "Animations/InGame/Ping/PingHelpIcon";

    /// <summary>The name of the node that the clips move.</summary>
    const string Body = nameof(Body);

    /// <summary>
    /// Opacity falls from 1 to 0 between 0.4 and 1 second, so the ring is invisible when the loop
    /// jumps back to a tenth of its size.
    /// </summary>
    static readonly AnimationClip ripple = new("Ripple", 1)
    {
        Loops = true,
        Tracks = [Scale(new(0, 0.1f), new(1, 1, Ease.OutCubic)), Alpha(new(0.4f, 1), new(1, 0))],
    };
    /// <summary>
    /// Runs once and ends at opacity 0, so nothing of the ring stays visible even while the piece
    /// still exists.
    /// </summary>
    static readonly AnimationClip burst = new("Burst", 1.2f)
    {
        Tracks = [Scale(new(0, 0.1f), new(1.2f, 1, Ease.OutCubic)), Alpha(new(0.3f, 1), new(1.2f, 0))],
    };
    /// <summary>
    /// OutBack grows past full size and then settles at 1, which gives the piece a small bounce.
    /// </summary>
    static readonly AnimationClip appear = new("Appear", 0.3f)
    {
        Tracks = [Scale(new(0, 0), new(0.3f, 1, Ease.OutBack))],
    };
    /// <summary>
    /// Carries the name that EmotionEffect holds for its ending, so the two must stay the same. It
    /// does not start by itself: it is the second clip wherever it is used.
    /// </summary>
    static readonly AnimationClip vanish = new(EmotionEffect.EndAnimation, 0.3f)
    {
        Tracks = [Scale(new(0, 1), new(0.3f, 0, Ease.InBack))],
    };

    [Template(Marker)]
    internal static EmotionEffect MarkerRoot() => new Widget().With(new EmotionEffect());

    /// <summary>
    /// The symbol starts without a picture, so EmotionIcon, which is given both the image and the
    /// light, has to supply one.
    /// </summary>
    [Template(Icon)]
    internal static EmotionIcon MapIcon() =>
        new Widget
        {
            new Image(Skins.Disc).Named("BackLight").Sized(130).With(new EmotionBackLight()).Out(out var light),
            new Image().Sized(40).As(out var symbol),
        }.With(new EmotionIcon(symbol, light));

    [Template(TowerBreak)]
    internal static ClipPlayer Collapse() => Animated(new Image(Skins.Ring, Theme.Stamina).Sized(140), burst);

    /// <summary>
    /// The order of the clips matters: appear comes first and plays by itself, while vanish waits
    /// until it is asked for by name.
    /// </summary>
    [Template(BushEyesEffect)]
    internal static ClipPlayer BushEyes() => Animated(PictureOf(PingKind.BushEyes).Sized(96).At(0, 90), appear, vanish);

    [Template(LeaveEffect)]
    internal static ClipPlayer LeaveRipple() => Ripple(PingKind.Leave);

    [Template(LeaveIcon)]
    internal static ClipPlayer LeaveSymbol() => Symbol(PingKind.Leave);

    [Template(ExclamationEffect)]
    internal static ClipPlayer ExclamationRipple() => Ripple(PingKind.Exclamation);

    [Template(ExclamationIcon)]
    internal static ClipPlayer ExclamationSymbol() => Symbol(PingKind.Exclamation);

    [Template(QuestionEffect)]
    internal static ClipPlayer QuestionRipple() => Ripple(PingKind.Question);

    [Template(QuestionIcon)]
    internal static ClipPlayer QuestionSymbol() => Symbol(PingKind.Question);

    [Template(HelpEffect)]
    internal static ClipPlayer HelpRipple() => Ripple(PingKind.Help);

    [Template(HelpIcon)]
    internal static ClipPlayer HelpSymbol() => Symbol(PingKind.Help);

    /// <summary>
    /// Tracks find their target by name, so these clips work only on pieces that went through
    /// Animated.
    /// </summary>
    static Track Scale(params IEnumerable<Keyframe> keys) => new(Body, AnimatedValue.Scale, keys);

    static Track Alpha(params IEnumerable<Keyframe> keys) => new(Body, AnimatedValue.Alpha, keys);

    static Image PictureOf(int kind) => new(InGameSpriteLoader.Picture(PingKind.Of(kind).Picture));

    // Flattened, as a circle on the ground is by the camera's pitch.
    static ClipPlayer Ripple(int kind) =>
        Animated(new Image(Skins.Ring, PingKind.Of(kind).Color).Sized(260, 200), ripple);

    /// <summary>
    /// Picture and label share one body, so the sender's name grows together with the symbol.
    /// </summary>
    static ClipPlayer Symbol(int kind) =>
        Animated(
            new Widget { PictureOf(kind).Sized(104).At(0, 90), new Label(Theme.Caption).Named("Text").At(0, 164) },
            appear
        );

    /// <summary>The first clip plays whenever the piece leaves the pool.</summary>
    static ClipPlayer Animated(Widget body, params AnimationClip[] clips) =>
        new Widget { body.Named(Body) }.With(new ClipPlayer(clips) { AutoPlay = clips[0].Name });
}
