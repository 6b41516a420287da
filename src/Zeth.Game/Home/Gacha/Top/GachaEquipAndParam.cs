/*
 * Switches the featured panel between two views by playing one of two clips. PushWeapone and
 * PushStatus start AnimationStart unless isAnimationPlay is set, and that coroutine holds the flag
 * for SwitchSeconds. Clips builds both under the names that the pushes play, so the animator needs
 * them before the first push.
 */
namespace Zeth.Game.Home.Gacha.Top;

/// <summary>Turns the featured panel between the piece's picture and its parameters, one turn at a time.</summary>
public sealed class GachaEquipAndParam(ClipPlayer animator) : Component
{
    public const string WEAPONE_ANIMATION = "GachaEquipMoveA";
    public const string STATUS_ANIMATION = "GachaParamMoveA";
    public const string EquipView = "EquipView";
    public const string ParamView = "ParamView";

    /// <summary>Presses are ignored this long after a turn starts.</summary>
    const float SwitchSeconds = 1;
    /// <summary>
    /// Shorter than SwitchSeconds, so a turn has stood finished for 0.6 seconds when the next press
    /// counts.
    /// </summary>
    const float MoveSeconds = 0.4f;
    const float Slide = 60;

    public ClipPlayer animationObj => animator;
    public bool isAnimationPlay { get; private set; }

    public void PushWeapone()
    {
        if (!isAnimationPlay)
            StartRoutine(AnimationStart(WEAPONE_ANIMATION));
    }

    public void PushStatus()
    {
        if (!isAnimationPlay)
            StartRoutine(AnimationStart(STATUS_ANIMATION));
    }

    IEnumerator<Wait> AnimationStart(string name)
    {
        isAnimationPlay = true;
        animationObj.Play(name);
        yield return Wait.Seconds(SwitchSeconds);
        isAnimationPlay = false;
    }

    /// <summary>The two turns: the one view slides in from its side as the other fades away.</summary>
    public static AnimationClip[] Clips() =>
        [
            Turn(WEAPONE_ANIMATION, shown: EquipView, gone: ParamView, from: -Slide),
            Turn(STATUS_ANIMATION, shown: ParamView, gone: EquipView, from: Slide),
        ];

    /// <summary>
    /// Both views move the same way: with from at -60 the shown one goes from -60 to 0 and the
    /// other from 0 to 60. The one leaving is transparent after 0.24 seconds but is switched off
    /// only at 0.4, when its slide ends.
    /// </summary>
    static AnimationClip Turn(string name, string shown, string gone, float from) =>
        new(name, MoveSeconds)
        {
            Tracks =
            [
                new(shown, AnimatedValue.Active, new Keyframe(0, 1)),
                new(shown, AnimatedValue.Alpha, new(0, 0), new(MoveSeconds, 1, Ease.OutQuad)),
                new(shown, AnimatedValue.Position, new(0, from, 0, 0), new(MoveSeconds, 0, 0, 0, Ease.OutQuad)),
                new(gone, AnimatedValue.Alpha, new(0, 1), new(MoveSeconds * 0.6f, 0)),
                new(gone, AnimatedValue.Position, new(0, 0, 0, 0), new(MoveSeconds, -from, 0, 0, Ease.OutQuad)),
                new(gone, AnimatedValue.Active, new(0, 1), new(MoveSeconds, 0)),
            ],
        };
}
