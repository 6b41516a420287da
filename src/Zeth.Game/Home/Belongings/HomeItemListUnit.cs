/*
 * Shows one entry of an item grid and turns taps on it into changes of the sale. The grid builds a
 * cell once and then calls SetUnit whenever the cell comes to stand for another entry, so what it
 * displays has to be set anew there. The sale itself lives in the grid's basket; the cell only
 * mirrors it through SetSellIndex and CancelSellIndex. A tap goes to the grid first, and the cell
 * marks itself according to the answer.
 */
using Zeth.Game.Home.Characters;
using Zeth.Game.MasterData.Collection;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Pictures;
using Zeth.Game.Toolkit.Units;
using static Zeth.Game.Core.Text.Figures;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Belongings;

/// <summary>One unit of an item in an item grid: its picture and, for a sale, its price and selection number.</summary>
public sealed class HomeItemListUnit(
    RarityTile tile,
    Label numText,
    Widget blackFrame,
    Label selectSellIndexText,
    Button button
) : Component, ISaleGridCell
{
    public const float Width = 230;
    /// <summary>
    /// The tile takes 200 at the top and the caption 52 at the bottom, which leaves 10 between
    /// them. The grid uses this height as its row step and Width as its column step.
    /// </summary>
    public const float Height = 262;
    const float TileSide = 200;

    item_listTable master;

    public HomeItemListTabWindow? itemListTab { get; private set; }
    public int itemId { get; private set; }
    public int itemIndex { get; private set; }
    public ContentModeType modeType { get; private set; }
    public bool selectSellFlg { get; private set; }
    public int sellPrice { get; private set; }
    public Action? resetEvent { get; private set; }

    /// <summary>
    /// The position in the list serves as key, not the item id: three copies of one item are three
    /// entries, and each can be picked separately.
    /// </summary>
    int ISaleGridCell.SaleKey => itemIndex;

    public item_listTable Master => master;
    public Button Button => button;
    public bool IsNumbered => selectSellIndexText.Active;
    public string SellIndexText => selectSellIndexText.Text;

    public static HomeItemListUnit Build()
    {
        var cell = new Widget("ItemUnit")
        {
            new RarityTile(TileSide)
            {
                new Image(new Color(0, 0, 0, 0.6f)) { Rounding = TileSide * 0.12f }
                    .Fill()
                    .Inactive()
                    .As(out var cover),
                new Label(Theme.Display with { Size = 72 }).Fill().Inactive().As(out var number),
                new Button().Fill().As(out var button),
            }
                .At(Anchor.Top)
                .As(out var tile),
            new Label(Theme.Caption).OneLine().Sized(Width, 52).At(Anchor.Bottom).Inactive().As(out var num),
        }.Sized(Width, Height);
        return cell.With(new HomeItemListUnit(tile, num, cover, number, button));
    }

    /// <summary>
    /// Tapping is wired here and not in SetUnit, which runs again on recycling; the handler reads
    /// the cell's fields at the time of the tap.
    /// </summary>
    protected override void OnCreate() => button.OnTap(TapButton);

    public void SetUnit(HomeItemListTabWindow? grid, int id, ContentModeType mode, int index)
    {
        (itemListTab, itemId, itemIndex) = (grid, id, index);
        // Starts from a blank row so that the lookup isn't handed the values of the entry the cell
        // showed before.
        master = new item_listTable();
        GetItemListMasterTable().Get(id, ref master);
        modeType = mode;
        // Reads both modeType and master, so it has to follow their assignment.
        SetNum();
        button.Named($"Item{index}");
        tile.Show(SpriteLoader.LoadItemImage(master.id), master.rarity);
        tile.Stars.Sprite = SpriteLoader.LoadStarImage(master.rarity);
        sellPrice = master.selling_price;
        if (mode == ContentModeType.ContentModeTypesell)
        {
            // Wipes the marks of the previous entry. If the new one is in the basket, the grid
            // calls SetSellIndex right after this method and the number returns.
            selectSellIndexText.Active = false;
            selectSellFlg = false;
            blackFrame.Active = false;
        }
    }

    /// <summary>Every unit held is a cell of its own, so a count is never written; a sale shows the price.</summary>
    public void SetNum()
    {
        numText.Active = modeType == ContentModeType.ContentModeTypesell;
        if (numText.Active)
            numText.Text = $"{Grouped(master.selling_price)} {GetMessageText(TextId.COMMON_G)}";
    }

    public void SetMode(ContentModeType mode)
    {
        // The price label isn't touched here; it follows at the next SetUnit, which the grid's
        // ChangeMode brings about by refilling its listed cells.
        modeType = mode;
        if (mode != ContentModeType.ContentModeTypesell)
            return;
        selectSellFlg = false;
        blackFrame.Active = false;
    }

    public void SetSellIndex(int index)
    {
        blackFrame.Active = selectSellIndexText.Active = true;
        // Places count from 0 and the player sees them from 1, so the third choice, at place 2,
        // reads "3".
        selectSellIndexText.Text = $"{index + 1}";
        selectSellFlg = true;
    }

    public void CancelSellIndex()
    {
        blackFrame.Active = selectSellIndexText.Active = false;
        selectSellFlg = false;
    }

    public void SetResetEvent(Action handler) => resetEvent = handler;

    /// <summary>Only boost items can be picked for a sale.</summary>
    public void TapButton()
    {
        if (
            itemListTab is null
            || modeType != ContentModeType.ContentModeTypesell
            || master.category != (int)ItemCategory.ItemCategoryBoost
        )
            return;
        if (selectSellFlg)
        {
            // Removing also renumbers the grid's cells. With entries 4, 7 and 9 chosen, taking out
            // 7 moves 9 from place 2 to 1, and its cell changes from "3" to "2".
            itemListTab.RemoveSellItem(itemIndex, sellPrice);
            CancelSellIndex();
            return;
        }
        int position = itemListTab.AddSellItem(itemIndex, sellPrice);
        // A full basket of 12 gives -1, and the cell then stays unmarked.
        if (position >= 0)
            SetSellIndex(position);
    }
}
