namespace Zeth.Game.Toolkit.Buttons;

/// <summary>Looks like a button, but lets every touch through to what lies below.</summary>
public sealed class IgnoreTouchUI(Sprite? sprite = null) : Button(sprite)
{
    protected override bool AdmitsPointer(Vector2 point) => false;
}
