namespace Zeth.Game.Battle.Driver.Scene;

/// <summary>What the touch panels tell about the player's finger on the battlefield.</summary>
public interface ISceneManager
{
    void ActOnPointerDown(PointerEvent eventData);
    void ActOnPointerClick(PointerEvent eventData);
    void ActOnBeginDrag(PointerEvent eventData);
    void ActOnEndDrag(PointerEvent eventData);
    void ActOnDrag(PointerEvent eventData);
}
