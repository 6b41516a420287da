/*
 * Works the material's texture offset out afresh from the clock in each frame, so no position is
 * carried from one frame to the next.
 */
namespace Zeth.Game.Media.Effects.Scripts;

/// <summary>Glides a texture across its tiles.</summary>
public sealed class eff_mesh_uv_anim : MaterialScript
{
    public int uvAnimationTileX { get; init; } = 4;
    public int uvAnimationTileY { get; init; } = 4;
    public float framesPerSecond { get; init; }
    public float X_scroll { get; init; }
    public float Y_scroll { get; init; }

    protected override void OnFrame()
    {
        float index = Clock.Time * framesPerSecond % (uvAnimationTileX * uvAnimationTileY);
        var (size_x, size_y) = (1f / uvAnimationTileX, 1f / uvAnimationTileY);
        // Neither value is rounded, which makes the movement smooth: with 4 by 4 tiles, an index
        // of 6 gives 2 and 1.5.
        var (uIndex, vIndex) = (index % uvAnimationTileX, index / uvAnimationTileX);
        Material.UvOffset = new(uIndex * size_x * X_scroll, 1 - size_y - vIndex * size_y * Y_scroll);
    }
}
