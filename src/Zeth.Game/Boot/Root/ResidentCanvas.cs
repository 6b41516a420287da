namespace Zeth.Game.Boot.Root;

/// <summary>The canvas above all others, which outlives every scene and carries the connecting overlay.</summary>
public sealed class ResidentCanvas(Widget m_goConnection, ConnectingOverlay overlay) : Component
{
    public const int SortOrder = 30_000;

    public static ResidentCanvas Create()
    {
        var canvas = new Canvas(SortOrder) { ConnectingOverlay.Build().Inactive().As(out var overlay) };
        (canvas.Name, canvas.SurvivesSceneLoads) = (nameof(ResidentCanvas), true);
        return canvas.With(new ResidentCanvas(overlay, overlay.Get<ConnectingOverlay>()!));
    }

    /// <param name="captionId">The message id of what the overlay says, in place of its usual word.</param>
    public void SetConnectiongDisplay(bool show, string? captionId = null)
    {
        overlay.Say(captionId);
        m_goConnection.Active = show;
    }

    public bool IsShowingConnectiongDisplay() => m_goConnection.Active;
}
