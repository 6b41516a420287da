namespace Zeth.Engine.Rendering;

/// <summary>A renderer whose blended, unlit quads are made anew for each camera that sees its bounds.</summary>
public abstract class QuadRenderer : Renderer
{
    /// <summary>Adds quads in world space. The headless host never calls this, so it must change nothing.</summary>
    public abstract void AddQuads(QuadBatch batch, Camera camera);
}
