namespace Zeth.Engine.Rendering;

/// <summary>Something in the world that cameras draw while it is enabled.</summary>
public abstract class Renderer : Component
{
    static readonly List<Renderer> running = [];
    static readonly List<Renderer> watched = [];
    static int lastSerial;

    int place;
    bool wasVisible;

    static Renderer() => Statics.ResetWith(() => lastSerial = 0);

    /// <summary>Raised just before drawing, and on the headless host too.</summary>
    public event Action? BecameVisible;

    /// <summary>Also raised when a visible renderer is disabled.</summary>
    public event Action? BecameInvisible;

    /// <summary>
    /// 0 to 15. When set, it is drawn after the scene, lowest layer first, by the cameras that list that layer in
    /// <see cref="Camera.DrawLayers"/>, whatever its object's layer.
    /// </summary>
    public int? DrawLayer { get; set; }

    /// <summary>Blended things draw from the lowest order up, and from far to near within one order.</summary>
    public int Order { get; set; }

    /// <summary>In the world.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>Whether any camera sees it now.</summary>
    public bool IsVisible => IsRunning && IsSeen();

    /// <summary>In no particular order.</summary>
    internal static List<Renderer> All => running;

    /// <summary>Breaks ties in the order of drawing, so that they never flicker.</summary>
    internal int Serial { get; } = ++lastSerial;

    internal static void ReportVisibility()
    {
        foreach (var renderer in running)
        {
            if (renderer.BecameVisible is not null || renderer.BecameInvisible is not null)
                watched.Add(renderer);
        }
        foreach (var renderer in watched)
            renderer.Announce(renderer.IsVisible);
        watched.Clear();
    }

    protected override void OnEnable()
    {
        place = running.Count;
        running.Add(this);
    }

    protected override void OnDisable()
    {
        (running[place] = running[^1]).place = place;
        running.RemoveAt(running.Count - 1);
        Announce(visible: false);
    }

    bool IsSeen()
    {
        var bounds = Bounds;
        for (int i = 0; i < Camera.All.Count; i++)
        {
            if (Camera.All[i].Selects(this) && Camera.All[i].Frustum.Touches(bounds))
                return true;
        }
        return false;
    }

    void Announce(bool visible)
    {
        if (visible == wasVisible)
            return;
        wasVisible = visible;
        try
        {
            (visible ? BecameVisible : BecameInvisible)?.Invoke();
        }
        catch (Exception exception)
        {
            Report(exception);
        }
    }
}
