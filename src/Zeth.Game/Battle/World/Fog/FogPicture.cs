namespace Zeth.Game.Battle.World.Fog;

/// <summary>The displayed fog: what the local team sees and has explored, before and after the newest update.</summary>
sealed class FogPicture
{
    const int Side = FOWSystem.TextureSize;
    const int Last = Side - 1;
    const int BlurCells = 9;

    readonly byte[] sightBefore = new byte[FOWSystem.CellCount];
    readonly byte[] exploredBefore = new byte[FOWSystem.CellCount];
    readonly short[] rowSums = new short[FOWSystem.CellCount];

    public byte[] Sight { get; } = new byte[FOWSystem.CellCount];
    public byte[] Explored { get; } = new byte[FOWSystem.CellCount];
    public Texture Before { get; } = new(Side, Side);
    public Texture After { get; } = new(Side, Side);

    /// <summary>Moves each cell a share of the way to its newer value.</summary>
    static void Blend(byte[] older, byte[] newer, float factor)
    {
        if (factor >= 1)
        {
            newer.CopyTo(older, 0);
            return;
        }
        for (int i = 0; i < older.Length; i++)
        {
            if (older[i] != newer[i])
                older[i] = (byte)(older[i] + (newer[i] - older[i]) * factor);
        }
    }

    /// <summary>Begins an update.</summary>
    public void Blend(float factor)
    {
        Blend(sightBefore, Sight, factor);
        Blend(exploredBefore, Explored, factor);
        Array.Clear(Sight);
    }

    /// <summary>Ends an update, once the revealers have lit their cells.</summary>
    public void Finish(int blurIterations)
    {
        for (int i = 0; i < blurIterations; i++)
            BlurVisibility();
        RevealPeriphery();
        RevealVisible();
    }

    public void Upload(bool before = true, bool after = true)
    {
        if (before)
            Upload(Before, sightBefore, exploredBefore);
        if (after)
            Upload(After, Sight, Explored);
    }

    static void Upload(Texture texture, byte[] sight, byte[] explored)
    {
        byte[] pixels = texture.Pixels;
        for (int i = 0; i < sight.Length; i++)
            (pixels[4 * i], pixels[4 * i + 1], pixels[4 * i + 3]) = (sight[i], explored[i], byte.MaxValue);
        texture.MarkChanged();
    }

    /// <summary>The mean of three by three cells, summed along the rows and then across them.</summary>
    void BlurVisibility()
    {
        for (int i = 0; i < Sight.Length; i++)
            rowSums[i] = (short)(Sight[i % Side == 0 ? i : i - 1] + Sight[i] + Sight[i % Side == Last ? i : i + 1]);
        for (int i = 0; i < Sight.Length; i++)
            Sight[i] = (byte)(
                (rowSums[i < Side ? i : i - Side] + rowSums[i] + rowSums[i / Side == Last ? i : i + Side]) / BlurCells
            );
    }

    void RevealPeriphery()
    {
        for (int i = 0; i < Side; i++)
            Sight[i] = Sight[Last * Side + i] = Sight[i * Side] = Sight[i * Side + Last] = byte.MaxValue;
    }

    void RevealVisible()
    {
        for (int i = 0; i < Sight.Length; i++)
            Explored[i] = Math.Max(Explored[i], Sight[i]);
    }
}
