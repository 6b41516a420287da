namespace Zeth.Game.Home.Quests;

/// <summary>How the cells of a quest list slide in from the left and back out.</summary>
static class QuestCellSlide
{
    public const float OffScreenX = -1200;
    public const float InPlaceX = 10;
    const float Seconds = 0.2f;

    public static Tween To(Widget cell, float x, float delay)
    {
        Tween.KillAll(cell);
        return Tween
            .To(
                () => cell.AnchoredPosition.X,
                x,
                Seconds,
                value => cell.AnchoredPosition = cell.AnchoredPosition with { X = value }
            )
            .Eased(Ease.OutQuad)
            .Delayed(delay)
            .For(cell);
    }
}
