namespace Zeth.Game.Media.Effects.Animation;

/// <summary>Loops a clip from its start or from a later point, as a coin falls.</summary>
public sealed class AnimationRandomLoop : ClipListener
{
    public void LoopRandomAction(float value1) => PlayLoop(Chance.Range(0, 2) == 1 ? 0 : value1);

    protected override void Listen(ClipPlayer clips) => clips.On(nameof(LoopRandomAction), LoopRandomAction);
}
