namespace Zeth.Engine.Tweens;

public enum LoopKind
{
    Restart,
    BackAndForth,

    /// <summary>Each round goes on from where the last one ended.</summary>
    Incremental,
}
