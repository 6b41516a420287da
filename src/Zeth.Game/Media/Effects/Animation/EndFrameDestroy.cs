namespace Zeth.Game.Media.Effects.Animation;

/// <summary>Lets a clip destroy its object.</summary>
public sealed class EndFrameDestroy : ClipListener
{
    public void thisObjectDestroy() => Owner.Destroy();

    protected override void Listen(ClipPlayer clips) => clips.On(nameof(thisObjectDestroy), thisObjectDestroy);
}
