namespace Zeth.Game.Media.Effects.Scripts;

/// <summary>Shows the cells of a sheet one after another on its mesh, fading as it goes.</summary>
public sealed class TextureSystem2 : MaterialScript
{
    public float speed { get; init; } = 1;

    /// <summary>Seconds before the first cell.</summary>
    public float startFrame { get; init; }
    public bool loop { get; init; }

    /// <summary>The cuts across and down the sheet: one fewer than its columns and rows.</summary>
    public Vector2 slice { get; init; }

    public float startAlphaValue { get; init; } = 1;
    public float endAlphaValue { get; init; } = 1;

    /// <summary>Seconds.</summary>
    public float startAlphaFrame { get; init; }
    public float endAlphaFrame { get; init; }

    float SecondsPerCell => Clock.FixedDelta / speed;
    Rect[] Cells => field ??= SliceRect(slice);

    /// <summary>The cells in reading order, in texture coordinates, which start at the top left.</summary>
    public static Rect[] SliceRect(Vector2 slice)
    {
        var (columns, rows) = ((int)slice.X + 1, (int)slice.Y + 1);
        var size = new Vector2(1f / columns, 1f / rows);
        return
        [
            .. Enumerable
                .Range(0, columns * rows)
                .Select(i => new Rect(new Vector2(i % columns, i / columns) * size, size)),
        ];
    }

    /// <param name="length">No further pass over the sheet begins after this many seconds.</param>
    public void PlayTextureAnimation(float length) => StartRoutine(Play(length));

    public void SimulateInit() => Simulate(0);

    /// <summary>Shows what the first pass shows after some seconds.</summary>
    public void Simulate(float s)
    {
        int index = Scalar.FloorToInt(s / SecondsPerCell);
        if (index >= 0 && index < Cells.Length)
            Show(Cells[index], s);
    }

    protected override void OnCreate() =>
        Owner.Get<ClipPlayer>()?.On(nameof(PlayTextureAnimation), PlayTextureAnimation);

    IEnumerator<Wait> Play(float length)
    {
        yield return Wait.Seconds(startFrame);
        float start = Clock.RealTime;
        for (float time = 0; time < length; )
        {
            foreach (var cell in Cells)
            {
                Show(cell, time = Clock.RealTime - start);
                yield return Wait.Seconds(SecondsPerCell);
            }
            if (!loop)
                yield break;
        }
    }

    void Show(Rect cell, float time) =>
        (Material.UvOffset, Material.UvScale, Material.Color) = (
            cell.Min,
            cell.Size,
            Material.Color.WithAlpha(AlphaAt(time))
        );

    // The fade goes on past its end.
    float AlphaAt(float time) =>
        time < startAlphaFrame || startAlphaFrame == endAlphaFrame
            ? startAlphaValue
            : float.Lerp(startAlphaValue, endAlphaValue, (time - startAlphaFrame) / (endAlphaFrame - startAlphaFrame));
}
