namespace Zeth.Game.Home.Lobby.Top;

/// <summary>One banner of the mode carousel: its fixed index, its object and its present angle.</summary>
public sealed class HomeBattleTopRot(int idx, Widget obj)
{
    public int idx { get; } = idx;
    public Widget obj { get; } = obj;

    /// <summary>Degrees in [0, 360); 270 is the front.</summary>
    public float deg { get; set; }
    public Vector2 startPos { get; set; }
}
