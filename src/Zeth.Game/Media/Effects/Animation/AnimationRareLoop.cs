namespace Zeth.Game.Media.Effects.Animation;

/// <summary>Loops the first part of a clip, and now and then lets the rest play.</summary>
public sealed class AnimationRareLoop : ClipListener
{
    /// <param name="value1">The rest plays once in this many times.</param>
    public void FuncRareLoop(float value1)
    {
        if ((int)Chance.Range(0, value1) != 1)
            PlayLoop(0);
    }

    protected override void Listen(ClipPlayer clips) => clips.On(nameof(FuncRareLoop), FuncRareLoop);
}
