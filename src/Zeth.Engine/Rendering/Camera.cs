namespace Zeth.Engine.Rendering;

/// <summary>Draws what lies along its object's z axis, to the screen or into a render target.</summary>
public sealed partial class Camera : Component
{
    public const string MainTag = "MainCamera";

    static readonly List<Camera> running = [];

    static Camera() => Statics.ResetWith(running.Clear);

    /// <summary>The enabled cameras, in order of <see cref="Depth"/>.</summary>
    public static IReadOnlyList<Camera> All => running;

    /// <summary>The first enabled camera whose object has the tag <see cref="MainTag"/>.</summary>
    public static Camera? Main => running.Find(static camera => camera.Owner.Tag == MainTag);

    /// <summary>Cameras draw from the lowest depth up.</summary>
    public int Depth
    {
        get;
        set
        {
            field = value;
            if (running.Remove(this))
                Enlist();
        }
    }

    /// <summary>Bit n selects the objects of layer n.</summary>
    public int LayerMask { get; set; } = ~0;

    /// <summary>The <see cref="Renderer.DrawLayer"/>s that are drawn over the scene.</summary>
    public int[] DrawLayers { get; set; } = [];

    /// <summary>Whatever was drawn before shows through a background that is not opaque.</summary>
    public Color Background { get; set; } = Color.Black;

    /// <summary>Where the picture goes; none for the screen.</summary>
    public RenderTarget? Target { get; set; }

    /// <summary>When set, the picture lies over the screen canvases up to this sort order instead of under all.</summary>
    public int? OverCanvases { get; set; }

    /// <summary>Below 1, the picture is drawn smaller and stretched. Conversions are not affected.</summary>
    public float Resolution { get; set; } = 1;

    /// <summary>When set, the picture's longer side is brought down to this many pixels before the resolution.</summary>
    public int? LongestSide { get; set; }

    /// <summary>The pixels of the picture drawn for a destination of a size, in whole pixels rounded down.</summary>
    public Vector2 PictureSize(Vector2 destination)
    {
        var (width, height) = ((int)destination.X, (int)destination.Y);
        int longer = Math.Max(width, height);
        if (LongestSide is { } cap && longer > cap)
            (width, height) = (width * cap / longer, height * cap / longer);
        return new(MathF.Floor(width * Resolution), MathF.Floor(height * Resolution));
    }

    public bool AntiAliasing { get; set; } = true;
    public bool GreyScale { get; set; }

    /// <summary>Darkens the world by the global fog values of <see cref="ShaderNames"/>.</summary>
    public bool Fog { get; set; }

    public Hatching Hatching { get; set; }

    /// <summary>The share of the way to <see cref="BlurCenter"/> over which each point is smeared; 0 for no blur.</summary>
    public float BlurStrength { get; set; }

    /// <summary>In viewport coordinates.</summary>
    public Vector2 BlurCenter { get; set; } = new(0.5f);

    /// <summary>For effect authors: above 0, particles show as whole quads, the higher the brighter.</summary>
    public int ParticleWash { get; set; }

    /// <summary>Whether the camera selects a renderer, wherever that stands.</summary>
    public bool Selects(Renderer renderer) =>
        renderer.DrawLayer is { } layer ? DrawLayers.Contains(layer) : Selects(renderer.Owner.Layer);

    public bool Selects(int objectLayer) => (LayerMask & 1 << objectLayer) != 0;

    protected override void OnEnable() => Enlist();

    protected override void OnDisable() => running.Remove(this);

    void Enlist()
    {
        int place = running.Count;
        while (place > 0 && running[place - 1].Depth > Depth)
            place--;
        running.Insert(place, this);
    }
}
