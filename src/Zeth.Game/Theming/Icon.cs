namespace Zeth.Game.Theming;

/// <summary>A small picture that keeps its shape inside a square.</summary>
public class Icon : Image
{
    const float UsualSize = 56;

    public Icon(Sprite? sprite = null, float size = UsualSize)
        : base(sprite) => (KeepsAspect, Size) = (true, new(size));

    /// <summary>Shows a built-in resource.</summary>
    public Icon(string path, float size = UsualSize)
        : this(Resources.Load<Sprite>(path), size) { }
}
