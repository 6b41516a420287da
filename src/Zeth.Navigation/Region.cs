namespace Zeth.Navigation;

/// <summary>One convex region of the baked mesh, and the cells that the obstacles on it have left.</summary>
sealed class Region(Convex shape)
{
    List<Convex> holes = [];

    public Convex Shape => shape;
    public Cell[] Cells { get; private set; } = [new(shape)];

    /// <summary>The regions that share a side with this one, and itself.</summary>
    public Region[] Neighbourhood { get; set; } = [];

    /// <summary>Cuts anew if other obstacles than before lie on the region, and tells whether it did.</summary>
    public bool Cut(List<Convex> obstacles)
    {
        var touching = obstacles.FindAll(shape.Overlaps);
        if (touching.SequenceEqual(holes))
            return false;
        holes = touching;

        List<Convex> pieces = [shape];
        foreach (var hole in holes)
        {
            List<Convex> remaining = [];
            foreach (var piece in pieces)
                piece.Subtract(hole, remaining);
            pieces = remaining;
        }
        Cells = [.. pieces.Select(piece => new Cell(piece))];
        return true;
    }

    public void Link()
    {
        Cell[] candidates = [.. Neighbourhood.SelectMany(region => region.Cells)];
        foreach (var cell in Cells)
            cell.Link(candidates);
    }
}
