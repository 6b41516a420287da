/*
 * Derives the texture offset from the clock in each frame, so nothing adds up between frames.
 */
namespace Zeth.Game.Media.Effects.Scripts;

/// <summary>Scrolls a texture at a steady speed.</summary>
public sealed class eff_mesh_uv_anim2 : MaterialScript
{
    public float Speed_Main_u { get; init; }
    public float Speed_Main_v { get; init; }
    public float Main_U_scroll { get; init; } = 1;
    public float Main_V_scroll { get; init; } = 1;

    /// <summary>
    /// V runs down from 1: at speed 0.5 and scroll 1, it reaches 0 after two seconds.
    /// </summary>
    protected override void OnFrame() =>
        Material.UvOffset = new(
            Clock.Time * Speed_Main_u * Main_U_scroll,
            1 - Clock.Time * Speed_Main_v * Main_V_scroll
        );
}
