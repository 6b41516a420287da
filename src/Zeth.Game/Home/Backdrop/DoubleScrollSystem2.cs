using Zeth.Game.Media.Effects.Scripts;

namespace Zeth.Game.Home.Backdrop;

/// <summary>Shows the cells of a sheet on its mesh, one for each frame or by keys, while it scrolls and fades them.</summary>
public sealed class DoubleScrollSystem2 : MaterialScript
{
    /// <summary>The scroll offset, then the size of a cell.</summary>
    public const string ScrollOffset = "_ScrollOffset";

    /// <summary>The cell's corner, from the bottom left of the sheet.</summary>
    public const string CellOffset = "_ScrollCalcOffset";

    const float SecondsPerFrame = 0.033333335f;

    public float speed { get; init; } = 1;

    /// <summary>Seconds before the first cell.</summary>
    public float startFrame { get; init; }

    /// <summary>One fewer than the sheet's columns and rows.</summary>
    public Vector2 slice { get; init; }

    /// <summary>Takes the alpha from the keys instead of the ramp.</summary>
    public bool useSequenceAlphaValue { get; init; }

    // The ramp, in seconds. It goes on past its end.
    public float startAlphaValue { get; init; } = 1;
    public float endAlphaValue { get; init; } = 1;
    public float startAlphaFrame { get; init; }
    public float endAlphaFrame { get; init; }

    public float startOffsetX { get; init; }
    public float startOffsetY { get; init; }
    public float endOffsetX { get; init; }
    public float endOffsetY { get; init; }

    /// <summary>In the order of their frames. Without any, the cells show one after another.</summary>
    public IReadOnlyList<TextureAnimationSequence> sequenceList { get; init; } = [];

    Rect[] Cells => field ??= SliceRect(slice);

    /// <summary>The cells in reading order, measured from the bottom left.</summary>
    public static Rect[] SliceRect(Vector2 slice) => Array.ConvertAll(TextureSystem2.SliceRect(slice), Flipped);

    public static TextureAnimationSequence SequenceCompletion(
        TextureAnimationSequence from,
        TextureAnimationSequence to,
        int currentFrame
    )
    {
        float share = to.frame > from.frame ? (float)(currentFrame - from.frame) / (to.frame - from.frame) : 0;
        return new(
            currentFrame,
            from.imageIdx + Scalar.FloorToInt((to.imageIdx - from.imageIdx) * share),
            Vector2.Lerp(from.offset, to.offset, share),
            float.Lerp(from.a, to.a, share)
        );
    }

    public Vector2 CalcOffset(int count, int maxCount) =>
        Vector2.Lerp(
            new(startOffsetX, startOffsetY),
            new(endOffsetX, endOffsetY),
            (float)count / Math.Max(maxCount, 1)
        );

    /// <summary>Plays for at most this many real seconds, and leaves the material as the last step set it.</summary>
    public void PlayTextureAnimation(float length) => StartRoutine(Play(length));

    public void SimulateInit()
    {
        ShowCell(Cells[0], new(startOffsetX, startOffsetY));
        Transparent(Material, 0);
        TransparentTint(Material, 0);
    }

    /// <summary>Shows the state after some seconds, if the animation lasts that long.</summary>
    public void Simulate(float s) => TryShow(s);

    public void Transparent(Material material, float f)
    {
        if (material.Has(ShaderNames.Color))
            material.Color = material.Color.WithAlpha(RampAt(f));
    }

    public void TransparentTint(Material material, float f) => material.Tint = material.Tint.WithAlpha(RampAt(f));

    protected override void OnCreate() =>
        Owner.Get<ClipPlayer>()?.On(nameof(PlayTextureAnimation), PlayTextureAnimation);

    static Rect Flipped(Rect cell) => cell with { Y = 1 - cell.Max.Y };

    IEnumerator<Wait> Play(float length)
    {
        yield return Wait.Seconds(startFrame);
        float origin = Clock.RealTime;
        for (float time = 0; time < length && TryShow(time = Clock.RealTime - origin); )
            yield return Wait.Frame;
    }

    bool TryShow(float time)
    {
        if (KeyAt(time) is not { imageIdx: >= 0 } key || key.imageIdx >= Cells.Length)
            return false;

        ShowCell(Cells[key.imageIdx], key.offset);
        if (useSequenceAlphaValue)
            Material.Tint = Material.Tint.WithAlpha(key.a);
        else
        {
            Transparent(Material, time);
            TransparentTint(Material, time);
        }
        return true;
    }

    TextureAnimationSequence? KeyAt(float time)
    {
        int frame = Scalar.FloorToInt(time / (SecondsPerFrame / speed));
        if (sequenceList.Count == 0)
            return new(frame, frame, CalcOffset(frame, Cells.Length - 1), time);
        for (int i = 1; i < sequenceList.Count; i++)
        {
            if (sequenceList[i - 1].frame <= frame && frame <= sequenceList[i].frame)
                return SequenceCompletion(sequenceList[i - 1], sequenceList[i], frame);
        }
        return null;
    }

    void ShowCell(Rect cell, Vector2 offset)
    {
        Material.Set(ScrollOffset, new Vector4(offset, cell.Width, cell.Height));
        Material.Set(CellOffset, cell.Min.AsVector4());
        // The mesh shader takes the two as one offset, from the top left.
        (Material.UvScale, Material.UvOffset) = (cell.Size, Flipped(new(cell.Min + offset * cell.Size, cell.Size)).Min);
    }

    float RampAt(float time) =>
        time < startAlphaFrame || startAlphaFrame == endAlphaFrame
            ? startAlphaValue
            : float.Lerp(startAlphaValue, endAlphaValue, (time - startAlphaFrame) / (endAlphaFrame - startAlphaFrame));

    /// <summary>A key: the cell, scroll offset and alpha at a frame.</summary>
    public readonly record struct TextureAnimationSequence(int frame, int imageIdx, Vector2 offset, float a);
}
