namespace Zeth.Engine.Ui.Drawing;

/// <summary>Hands out rectangles of a band of a texture, side by side on shelves of like height.</summary>
/// <param name="step">Every rectangle starts on a multiple of it, across and down, counted from the band's top.</param>
sealed class Shelves(int width, int top, int bottom, int step = 1)
{
    const int HeightStep = 8;

    readonly List<(int Y, int Height, int Used)> shelves = [];

    public void Clear() => shelves.Clear();

    /// <summary>The share of the band's height that shelves have taken, 0 to 1.</summary>
    public float Filled => shelves.Count == 0 ? 0 : (shelves[^1].Y + shelves[^1].Height - top) / (float)(bottom - top);

    public (int X, int Y)? Take(int wide, int tall)
    {
        int height = RoundUp(tall, Math.Max(HeightStep, step));
        for (int i = 0; i < shelves.Count; i++)
        {
            var shelf = shelves[i];
            int x = RoundUp(shelf.Used, step);
            if (shelf.Height < height || shelf.Height > height * 3 / 2 || x + wide > width)
                continue;
            shelves[i] = shelf with { Used = x + wide };
            return (x, shelf.Y);
        }

        int y = shelves.Count == 0 ? top : shelves[^1].Y + shelves[^1].Height;
        if (y + height > bottom || wide > width)
            return null;
        shelves.Add((y, height, wide));
        return (0, y);
    }

    static int RoundUp(int length, int multiple) => (length + multiple - 1) / multiple * multiple;
}
