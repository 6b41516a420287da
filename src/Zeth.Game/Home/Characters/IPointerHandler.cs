namespace Zeth.Game.Home.Characters;

/// <summary>What a character cell or position widget does with the pointer over it.</summary>
interface IPointerHandler
{
    bool TakesSwipes { get; }

    void PointerDown(Vector2 position);

    void PointerUp();

    void Dragged(Vector2 position);
}
