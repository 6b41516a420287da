namespace Zeth.Game.Home.Gacha;

/// <summary>The draw's production in the gacha scene, to which the character page hands control back.</summary>
public interface IGatyaGetProduction
{
    /// <summary>The production's own page, hidden while the character page shows.</summary>
    Widget canvasGroup { get; }

    /// <summary>Shows the next item, removing the character page through <paramref name="callback"/>, or ends the draw.</summary>
    void ShowDraw(Action? callback);
}
