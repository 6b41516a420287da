namespace Zeth.Game.Media.Effects.Scripts;

/// <summary>Shifts a texture at random, so that copies of a mesh do not look alike.</summary>
public sealed class eff_offset_uv(bool rand_u, bool rand_v) : MaterialScript
{
    protected override void OnCreate() => Material.UvOffset = new(Shift(rand_u), Shift(rand_v));

    static float Shift(bool isWanted) => isWanted ? Chance.Cosmetic.Range(-1f, 1f) : 0;
}
