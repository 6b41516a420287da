namespace Zeth.Game.Toolkit.Buttons;

/// <summary>
/// Stands in front of a screen that comes up in the middle of play and catches every press until the player's fingers
/// have rested: the taps meant for the play, and a finger still held, then press nothing on the screen.
/// </summary>
public sealed class PressShield : Component
{
    /// <summary>
    /// Real seconds with no finger down after which a screen that came up over play takes taps. A hand that plays the
    /// skills by turns leaves well over half a second between its taps, and is still at play while it taps once a
    /// second.
    /// </summary>
    public const float RestSeconds = 1;

    static readonly Func<bool> rested = static () => Pointer.IsQuietFor(RestSeconds);

    /// <summary>A wait that ends once the fingers have rested.</summary>
    public static Wait UntilRested => Wait.Until(rested);

    /// <summary>Covers the screen, in front of all that it holds now, until the fingers have rested.</summary>
    public static PressShield Raise(Widget screen)
    {
        var cover = new Widget("PressShield") { CatchesPointer = true }.Fill();
        screen.Add(cover);
        return cover.With(new PressShield());
    }

    protected override void OnStart() => StartRoutine(Lower());

    IEnumerator<Wait> Lower()
    {
        yield return UntilRested;
        Owner.Destroy();
    }
}
