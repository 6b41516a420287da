namespace Zeth.Game.Media.Effects.Scripts;

/// <summary>Sets the order of drawing of all renderers on its object.</summary>
public sealed class eff_sorting_layer : Component
{
    readonly List<Renderer> rendererArray = [];

    public int OrderInLayer
    {
        get;
        set
        {
            field = value;
            Apply();
        }
    }

    protected override void OnCreate()
    {
        Owner.Collect(rendererArray);
        Apply();
    }

    void Apply()
    {
        foreach (var renderer in rendererArray)
            renderer.Order = OrderInLayer;
    }
}
