namespace Zeth.Game.Media.Effects.Animation;

/// <summary>Loops a clip from a point of its own choosing, and reports the end of one.</summary>
public sealed class AnimationLoop : ClipListener
{
    public Action? animationEndAction { get; set; }

    public void LoopAction(float value) => PlayLoop(value);

    public void AnimationEnd() => animationEndAction?.Invoke();

    protected override void Listen(ClipPlayer clips) =>
        clips.On(nameof(LoopAction), LoopAction).On(nameof(AnimationEnd), AnimationEnd);
}
