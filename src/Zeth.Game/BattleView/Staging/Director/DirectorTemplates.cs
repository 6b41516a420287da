/*
 * Builds the finger and the two core warnings as animated widgets, each registered under a
 * template path. DirectionManager places the finger through FingerPath. Both warnings come from
 * Pinch and differ only in ribbon colour and text.
 */
using Zeth.Game.MasterData.Messages;
using static Zeth.Game.BattleView.Staging.Motions;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.BattleView.Staging.Director;

/// <summary>The director's own small pieces: the warnings of a core in danger, and the pointing finger.</summary>
static class DirectorTemplates
{
    public const string FingerPath = "UI/InGame/FingerObject";

    /// <summary>How far the finger's hand reaches left of its tip, in canvas units: its width and its nudge.</summary>
    public const float FingerReach = FingerWidth + FingerNudge;

    /// <summary>
    /// The hand's width and its nudge add up to FingerReach, 160 + 32 = 192, so a change to either
    /// also moves that limit.
    /// </summary>
    const float FingerWidth = 160;
    const float FingerNudge = 32;
    const float FingerHeight = 110;

    const float PinchSeconds = 2.5f;

    [Template("Animations/InGame/CorePinch/Blue")]
    internal static Widget BluePinch() => Pinch("blue", TextId.STAGING_BLUE_CORE_IN_DANGER);

    [Template("Animations/InGame/CorePinch/Red")]
    internal static Widget RedPinch() => Pinch("red", TextId.STAGING_RED_CORE_IN_DANGER);

    [Template(FingerPath)]
    internal static Widget Finger()
    {
        // The hand goes from 0 to -32 at 0.4 seconds and is back at 0 by 0.8, the length of the
        // loop, so it repeats without a jump. The track finds the picture by the name "Hand",
        // which must match below.
        Track nudge = new(
            "Hand",
            AnimatedValue.Position,
            new(0, 0),
            new(0.4f, -FingerNudge, 0, 0, Ease.OutQuad),
            new(0.8f, 0, Ease.InQuad)
        );
        return Props.Moving(
            new Widget { Props.Picture("finger").Named("Hand").Sized(FingerWidth, FingerHeight).At(Anchor.Right) },
            Looping(0.8f, nudge)
        );
    }

    /// <summary>
    /// The name "Words" ties the row to its Appear track; the glow keeps the enemy colour for both
    /// cores.
    /// </summary>
    static Widget Pinch(string colour, string textId) =>
        Props.Moving(
            new Widget
            {
                Props.Throbbing(Props.Glow(Theme.Enemy, 1400, 360), 0.6f),
                Props.Ribbon(colour, 960, 130),
                new Row(Theme.Gap)
                {
                    new Icon(Symbols.Alert, 64).Tinted(Theme.Gold),
                    new Label(Theme.Title with { Size = 44 }, GetMessageText(textId)),
                }
                    .Named("Words")
                    .At(0, 8),
            },
            Once(PinchSeconds, Unfurl(""), Appear("Words", 0.2f))
        );
}
