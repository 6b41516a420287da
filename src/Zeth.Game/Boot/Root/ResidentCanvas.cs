namespace Zeth.Game.Boot.Root;

/// <summary>The canvas above all others, which outlives every scene and carries the connecting overlay.</summary>
public sealed class ResidentCanvas(Widget m_goConnection) : Component
{
    public const int SortOrder = 30_000;

    public static ResidentCanvas Create()
    {
        var canvas = new Canvas(SortOrder) { ConnectingOverlay.Build().Inactive().As(out var overlay) };
        (canvas.Name, canvas.SurvivesSceneLoads) = (nameof(ResidentCanvas), true);
        return canvas.With(new ResidentCanvas(overlay));
    }

    public void SetConnectiongDisplay(bool show) => m_goConnection.Active = show;

    public bool IsShowingConnectiongDisplay() => m_goConnection.Active;
}
