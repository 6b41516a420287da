/*
 * Creates one cell for each picture and lays the cells out in a row. A cell's idx is the number
 * that PressButton sends, and the receiving side looks it up in the same StampIngameIdx, so the
 * order of that list must be the same for all players. The cells start transparent and go into the
 * palette's iconList, through which OpenIcons shows and hides them.
 */
namespace Zeth.Game.BattleView.Hud.Stamps;

/// <summary>Fills the feeling palette's strip, with the first stamp nearest to the player's thumb.</summary>
public sealed class InGameFeelingIconFactory(InGameFeelingIconButton palette, ScrollView scrool) : Component
{
    const float UNIT_SIZE_X = 138;
    const float BTN_SCALE = 0.8f;

    /// <summary>The pictures, by the icon number that is sent.</summary>
    public static readonly IReadOnlyList<string> StampIngameIdx = StampListUnit.Pictures(
        "009 010 011 012 008 007 006 005 013 003 002 001"
    );

    protected override void OnStart()
    {
        // For the right hand the numbers run backwards: of 12 cells, the one at place 0 gets 11
        // and the one at place 11, x 1518, gets 0.
        bool isReversed = !HudKit.Manager.IsLeftHand;
        for (int i = 0; i < StampIngameIdx.Count; i++)
        {
            var cell = HudKit.Create<StampUnit>(StampUnit.Path, Owner);
            (cell.idx, cell.CallBackSelectStamp) = (isReversed ? StampIngameIdx.Count - 1 - i : i, palette.PressButton);
            cell.SetStampImage(StampIngameIdx[cell.idx]);
            cell.Button.Scaled(BTN_SCALE);
            ((Widget)cell.Owner).Wide(UNIT_SIZE_X).At(UNIT_SIZE_X * i, 0).Faded(0);
            palette.iconList.Add(cell);
        }

        ((Widget)Owner).Wide(StampIngameIdx.Count * UNIT_SIZE_X);
        // The strip has just been given its full width, and the scroll to the end needs the layout
        // to know it.
        scrool.LayOutNow();
        if (isReversed)
            scrool.ScrollToEnd();
    }
}
