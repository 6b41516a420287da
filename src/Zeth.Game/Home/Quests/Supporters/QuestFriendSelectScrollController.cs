/*
 * Joins the supporter data to recycled cells: the base list receives the cell factory and row
 * size, and Fill passes a row's data to its cell.
 */
using Zeth.Game.Toolkit.Scrolling;

namespace Zeth.Game.Home.Quests.Supporters;

/// <summary>Feeds the supporter list.</summary>
public sealed class QuestFriendSelectScrollController(
    ScrollView _scroller,
    Func<QuestFriendSelectUnit> _friendCellOrigin
) : RecycledList<QuestFriendSelectUnit, QuestFriendSelectData>(_scroller, _friendCellOrigin, CellSize)
{
    /// <summary>
    /// BuildCell subtracts Theme.Gap from this for the panel's height, so change the row size here.
    /// </summary>
    public const float CellSize = 360;

    protected override void Fill(QuestFriendSelectUnit cell, QuestFriendSelectData data) => cell.SetData(data);
}
