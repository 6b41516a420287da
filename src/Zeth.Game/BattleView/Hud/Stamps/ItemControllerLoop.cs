/*
 * Fills a cell of the endless list with its index, its callback and its picture each time the
 * scroll hands it over for an item.
 */
using Zeth.Game.Toolkit.Scrolling;

namespace Zeth.Game.BattleView.Hud.Stamps;

/// <summary>Gives each cell of the endless stamp list its stamp.</summary>
public sealed class ItemControllerLoop(StampListUnit palette) : Component, IInfiniteScrollSetup
{
    public void OnPostSetupItems() => Owner.GetInParents<ScrollView>()!.Limits = ScrollLimits.None;

    public void OnUpdateItem(int itemCount, SceneObject obj)
    {
        var cell = obj.Get<StampUnit>()!;
        (cell.idx, cell.CallBackSelectStamp) = (itemCount, palette.CallBackSelectStamp);
        // StampIdx holds sixteen pictures, so itemCount must be 0 to 15.
        cell.SetStampImage(StampListUnit.StampIdx[itemCount]);
    }
}
