/*
 * Builds the keyframe tracks for scale, position, alpha and rotation, and the clip players that
 * run them. A caller makes tracks for named nodes, passes them to Once or Looping with the clip's
 * length, and hangs the player on a widget. Times are in seconds from the start of the clip, and
 * at shifts a whole track.
 */
namespace Zeth.Game.BattleView.Staging;

/// <summary>The moves of which announcements and cut-ins are made. Each names the widget that it moves.</summary>
static class Motions
{
    public const string Clip = "Show";

    const float PopSeconds = 0.3f;
    const float SlamSeconds = 0.18f;
    const float FadeSeconds = 0.2f;

    /// <summary>Plays whenever its object is shown, also over a paused battle.</summary>
    public static ClipPlayer Once(float seconds, params Track[] tracks) =>
        Player(new(Clip, seconds) { Tracks = tracks });

    public static ClipPlayer Looping(float seconds, params Track[] tracks) =>
        Player(new(Clip, seconds) { Tracks = tracks, Loops = true });

    /// <summary>
    /// AutoPlay looks for the name in Clip, so a clip handed in directly must bear that name as
    /// well.
    /// </summary>
    public static ClipPlayer Player(AnimationClip clip) => new(clip) { AutoPlay = Clip, RunsWhilePaused = true };

    /// <summary>
    /// With at 0.5 it grows from 0.5 s to 0.8 s, going a little past full size before it settles.
    /// </summary>
    public static Track Pop(string node, float at = 0) =>
        new(node, AnimatedValue.Scale, new(at, 0.01f), new(at + PopSeconds, 1, Ease.OutBack));

    /// <summary>Comes down from large.</summary>
    public static Track Slam(string node, float at = 0) =>
        new(node, AnimatedValue.Scale, new(at, 2.6f), new(at + SlamSeconds, 1, Ease.InQuad));

    /// <summary>Opens sideways from the middle.</summary>
    public static Track Unfurl(string node, float at = 0) =>
        new(node, AnimatedValue.Scale, new(at, 0.01f, 1, 1), new(at + PopSeconds, 1, 1, 1, Ease.OutCubic));

    /// <summary>
    /// Ends at position zero, so the node's resting place must be its parent's origin.
    /// </summary>
    public static Track Slide(string node, float fromX, float at = 0, float seconds = PopSeconds) =>
        new(node, AnimatedValue.Position, new(at, fromX, 0, 0), new(at + seconds, 0, 0, 0, Ease.OutCubic));

    public static Track Appear(string node, float at = 0) =>
        new(node, AnimatedValue.Alpha, new(at, 0), new(at + FadeSeconds, 1));

    /// <summary>Appears, and has faded again by <paramref name="until"/>.</summary>
    public static Track Visit(string node, float at, float until) =>
        new(
            node,
            AnimatedValue.Alpha,
            new(at, 0),
            new(at + FadeSeconds, 1),
            new(until - FadeSeconds, 1),
            new(until, 0)
        );

    /// <summary>
    /// Peaks at 0.8 after 0.05 s and is gone 0.45 s after its start.
    /// </summary>
    public static Track Flash(string node, float at) =>
        new(node, AnimatedValue.Alpha, new(at, 0), new(at + 0.05f, 0.8f), new(at + 0.45f, 0));

    /// <summary>
    /// Begins and ends at full alpha, so a loop of the same length has no jump.
    /// </summary>
    public static Track Throb(string node, float seconds) =>
        new(
            node,
            AnimatedValue.Alpha,
            new(0, 1),
            new(seconds / 2, 0.35f, Ease.InOutSine),
            new(seconds, 1, Ease.InOutSine)
        );

    /// <summary>
    /// A full turn ends as it began, so it loops smoothly if the clip is equally long.
    /// </summary>
    public static Track Spin(string node, float seconds) =>
        new(node, AnimatedValue.Rotation, new(0, 0, 0, 0), new(seconds, 0, 0, -360));
}
