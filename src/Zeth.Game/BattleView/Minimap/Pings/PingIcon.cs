using Zeth.Game.BattleView.Hub;

namespace Zeth.Game.BattleView.Minimap.Pings;

/// <summary>A symbol on the ping palette, which the player drags onto the minimap or the battlefield.</summary>
public sealed class PingIcon(int pingIndex) : Component, IDragListener
{
    public delegate void OnPingDragEventHandler(PointerEvent pointer, int pingIndex);
    public delegate void OnPingDragEndEventHandler(PointerEvent pointer);

    /// <summary>The kind of ping.</summary>
    public int pingIndex { get; } = pingIndex;
    public Sprite? PingImage => ((Image)Owner).Sprite;
    public OnPingDragEventHandler? PingDragAction { get; set; }
    public OnPingDragEndEventHandler? PingDragEndAction { get; set; }

    public static PingIcon Build(int kind, float side) =>
        new Image(InGameSpriteLoader.Picture(PingKind.Of(kind).Picture))
            .Named($"PingIcon{kind}")
            .Sized(side)
            .Catching()
            .With(new PingIcon(kind));

    public void OnBeginDrag(PointerEvent pointer) => PingDragAction?.Invoke(pointer, pingIndex);

    // The minimap moves the floating symbol by itself.
    void IDragListener.OnDrag(PointerEvent pointer) { }

    public void OnEndDrag(PointerEvent pointer) => PingDragEndAction?.Invoke(pointer);
}
