namespace Zeth.Engine.Ui.Drawing;

/// <summary>Hands out rectangles of a band of a texture, side by side on shelves of like height.</summary>
sealed class Shelves(int width, int top, int bottom)
{
    const int HeightStep = 8;

    readonly List<(int Y, int Height, int Used)> shelves = [];

    public void Clear() => shelves.Clear();

    public (int X, int Y)? Take(int wide, int tall)
    {
        int height = (tall + HeightStep - 1) / HeightStep * HeightStep;
        for (int i = 0; i < shelves.Count; i++)
        {
            var shelf = shelves[i];
            if (shelf.Height < height || shelf.Height > height * 3 / 2 || shelf.Used + wide > width)
                continue;
            shelves[i] = shelf with { Used = shelf.Used + wide };
            return (shelf.Used, shelf.Y);
        }

        int y = shelves.Count == 0 ? top : shelves[^1].Y + shelves[^1].Height;
        if (y + height > bottom || wide > width)
            return null;
        shelves.Add((y, height, wide));
        return (0, y);
    }
}
