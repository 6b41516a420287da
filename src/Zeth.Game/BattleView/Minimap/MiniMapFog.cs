/*
 * Lays a 64 by 64 shade over the minimap and sets its alpha from the battlefield's sight texture.
 * OnLateFrame takes that texture and its mapping from the global shader values, and calls Redraw
 * only when the texture or its version has changed.
 */
namespace Zeth.Game.BattleView.Minimap;

/// <summary>Shades the minimap wherever the local team cannot see, from the map that fogs the battlefield.</summary>
public sealed class MiniMapFog(Texture shade) : Component
{
    const int Cells = 64;
    const int Channels = 4;
    const float Darkness = 0.5f;

    Texture? shownSight;
    int shownVersion;

    /// <summary>Half the width, in metres, of the ground that the minimap shows.</summary>
    public float MapSide { get; set; }

    internal static MiniMapFog Build(float rounding)
    {
        var shade = new Texture(Cells, Cells) { Name = nameof(MiniMapFog) };
        // All channels start at 255. Redraw changes only alpha, so the image's own colour gives
        // the tint.
        Array.Fill(shade.Pixels, byte.MaxValue);
        return new Image(shade) { Color = Theme.Night.WithAlpha(Darkness), Rounding = rounding }
            .Fill()
            .With(new MiniMapFog(shade));
    }

    protected override void OnLateFrame()
    {
        var globals = ShaderValues.Global;
        // With the fog flag at 0 there is no sight texture, and the shade is hidden.
        var sight = globals.GetFloat(ShaderNames.FogFlag) > 0 ? globals.GetTexture(ShaderNames.FogAfter) : null;
        ((Image)Owner).Visible = sight is not null;
        if (sight is null || (sight == shownSight && sight.Version == shownVersion))
            return;
        (shownSight, shownVersion) = (sight, sight.Version);
        Redraw(sight, globals.GetVector(ShaderNames.FogMapping));
    }

    void Redraw(Texture sight, Vector4 mapping)
    {
        var (seen, shaded) = (sight.Pixels, shade.Pixels);
        for (int row = 0; row < Cells; row++)
        {
            // The picture's rows run from the top, against z.
            int z = TexelOf(Cells - 1 - row, mapping.Y, sight.Height);
            for (int column = 0; column < Cells; column++)
            {
                int x = TexelOf(column, mapping.X, sight.Width);
                // Index 3 is the first pixel's alpha. Inverting the sight's first channel makes a
                // fully seen 255 into a clear 0.
                shaded[(row * Cells + column + 1) * Channels - 1] = (byte)~seen[(z * sight.Width + x) * Channels];
            }
        }
        shade.MarkChanged();

        int TexelOf(int cell, float offset, int texels)
        {
            // Takes the cell's centre: with a MapSide of 100, cell 0 lies at about -98.4 metres
            // and cell 63 at 98.4. The clamp below keeps ground outside the sight texture on its
            // edge texels.
            float metres = ((cell + 0.5f) / Cells * 2 - 1) * MapSide;
            return Math.Clamp((int)((metres * mapping.Z + offset) * texels), 0, texels - 1);
        }
    }
}
