namespace Zeth.Engine.Ui;

/// <summary>A canvas that stands in the scene and is drawn by cameras, such as a gauge over a head. It takes no touches.</summary>
public class WorldCanvas : Canvas
{
    /// <param name="unitSize">The length of a canvas unit in the world.</param>
    public WorldCanvas(float unitSize = 0.01f, int sortOrder = 0)
        : base(sortOrder, inWorld: true) => LocalScale = new(unitSize);
}
