namespace Zeth.Game.Media.Effects.Animation;

/// <summary>A component whose operations are called by the like-named events of the clips on its object.</summary>
public abstract class ClipListener : Component
{
    /// <summary>The clip that the looping listeners start again.</summary>
    public const string LoopClip = "LoopAnimation";

    protected static Chance Chance => Chance.Cosmetic;

    protected abstract void Listen(ClipPlayer clips);

    protected override void OnCreate()
    {
        if (Owner.Get<ClipPlayer>() is { } clips)
            Listen(clips);
    }

    /// <summary>A number in a range of this width around 0.</summary>
    protected static float Spread(float width) => Chance.Range(0, width) - width / 2;

    protected void PlayLoop(float progress) => Owner.Get<ClipPlayer>()?.Play(LoopClip, progress);
}
