namespace Zeth.Engine.Desktop.Gpu;

/// <summary>The frame buffers that cameras work in, shared by size and freed when unused.</summary>
sealed class ScratchBuffers : IDisposable
{
    readonly Dictionary<(Vector2, Purpose), (FrameBuffer Buffer, bool Used)> buffers = [];

    public enum Purpose
    {
        Scene,
        FirstBlur,
        SecondBlur,
    }

    public FrameBuffer Get(Vector2 size, Purpose purpose)
    {
        size = Vector2.Max(Vector2.Round(size), Vector2.One);
        var buffer = buffers.GetValueOrDefault((size, purpose)).Buffer ?? new(size, purpose == Purpose.Scene);
        buffers[(size, purpose)] = (buffer, true);
        return buffer;
    }

    /// <summary>Frees those that were not asked for since the last call.</summary>
    public void Sweep()
    {
        foreach (var (key, (buffer, used)) in buffers)
        {
            if (used)
                buffers[key] = (buffer, false);
            else if (buffers.Remove(key))
                buffer.Dispose();
        }
    }

    public void Dispose()
    {
        foreach (var (buffer, _) in buffers.Values)
            buffer.Dispose();
    }
}
