/*
 * Asks the player to confirm a sale of equipment and sends it to the server. Open comes first: it
 * copies the chosen serial ids, fills the prebuilt cells and adds up the total. Yes leads to
 * SellDecision, whose request answers through SellProcessSuccess or SellProcessError; both close
 * the dialog and raise resetEvent before they report the outcome. The copied list ties these steps
 * together, since it feeds the cells, the request and the clean-up of the read marks.
 */
using Zeth.Game.AppServer.Device;
using Zeth.Game.AppServer.Jobs.Collection;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Home.Characters;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;
using Zeth.Game.Toolkit.Equipment;
using static Zeth.Game.Core.Text.Figures;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Equipment;

/// <summary>Shows the chosen pieces with their total price and sends the sale.</summary>
public sealed class HomeEquipSellDialog(HomeEquipListUnit[] units, Label totalGoldText, Button yes) : DialogBase
{
    /// <summary>
    /// Serial ids in display order: cell i shows entry i.
    /// </summary>
    List<int> sellEquipList = [];

    /// <summary>
    /// For display; the request carries serial ids and no price.
    /// </summary>
    public int sellPriceNum { get; private set; }

    /// <summary>Raised after the sale's outcome, so that the grid which opened the dialog rebuilds itself.</summary>
    public event Action? resetEvent;

    /// <summary>Keeps its own copy, so a later change to the page's selection does not change the sale.</summary>
    public void Open(List<int> list)
    {
        sellEquipList = [.. list];
        sellPriceNum = 0;
        // With 3 pieces, cells 0 to 2 are filled and the rest are hidden. Only pieces with a cell
        // enter the total, so the list must not be longer than units.
        for (int i = 0; i < units.Length; i++)
        {
            var cell = (Widget)units[i].Owner;
            cell.Active = i < sellEquipList.Count;
            if (!cell.Active)
                continue;
            int equipmentId = VesselManager.equipmentData.Get(sellEquipList[i])?.equipment_id ?? 0;
            GetEquipmentsMaster().Get(equipmentId, out var row);
            // The null grid silences the cell's own TapButton, serial 0 and wearer 0 keep the lock
            // and the face hidden, and the rarity sort leaves the caption empty. The detail opened
            // from here therefore works from the equipment id.
            units[i]
                .SetUnit(
                    null,
                    row,
                    ContentModeType.ContentModeTypenone,
                    0,
                    0,
                    UnitSortType.UnitSortTypeRality,
                    HomeEquipDetail.DialogOption.OpenSaleWindowOnClose
                );
            units[i].button.Named($"SalePiece{i + 1}");
            sellPriceNum += row.selling_price;
        }
        totalGoldText.Text =
            $"{GetMessageText(TextId.EQUIP_SELL_TOTAL_OBTAIN_GOLD)}: <size=72><color=#E6BD64FF>{Grouped(sellPriceNum)}</color></size> {GetMessageText(TextId.COMMON_G)}";
        Owner.Active = true;
    }

    /// <summary>
    /// Yes is switched off before sending, so a second tap cannot send the same sale twice. Neither
    /// callback switches it on again, as both close the dialog.
    /// </summary>
    public void SellDecision()
    {
        yes.Interactable = false;
        NetworkJobManager.Send(
            new EquipmentSellNetworkJob
            {
                serial_ids = [.. sellEquipList],
                CallbackOnSuccess = SellProcessSuccess,
                CallbackOnFailure = SellProcessError,
                IsShowConnectingOverlay = true,
            }
        );
    }

    public void SellProcessSuccess(ResponseData response)
    {
        var read = PlayerPrefKeyWold.LoadList<int>(PlayerPrefKeyWold.EQUIP_READ_IDS);
        // Sold pieces leave the saved read list, so [3, 7, 9] becomes [3, 9] after 7 is sold.
        // Without this the list would keep ids of pieces that are gone.
        read.RemoveAll(sellEquipList.Contains);
        PlayerPrefKeyWold.SaveList(PlayerPrefKeyWold.EQUIP_READ_IDS, read);
        // The dialog closes before the notice is created, because CloseWindow does not say which
        // dialog it means. The read list is already saved, so a grid that rebuilds on resetEvent
        // can load the trimmed one.
        CloseWindow();
        resetEvent?.Invoke();
        DialogManager.instance.CreateDialog(
            GetMessageText(TextId.DIALOG_INFO_SELL_EQUIPMENT),
            buttonText1: GetMessageText(TextId.COMMON_CLOSE)
        );
    }

    /// <summary>The dialog closes and the grid rebuilds before the reason is shown; the store is left as it was.</summary>
    public void SellProcessError(ResponseData response)
    {
        CloseWindow();
        resetEvent?.Invoke();
        // The first two codes are the server's side of the rule that Unsellable applies in the
        // grid; other codes go to the shared error popup.
        switch (response.resultCode)
        {
            case ResultCode.RC_EQUIPMENT_SELL_PROTECT_ERROR:
                DialogManager.instance.CreateDialog(GetMessageText(TextId.DIALOG_ERR_SELL_PROTECT_EQUIPMENT));
                break;
            case ResultCode.RC_EQUIPMENT_SELL_EQUIPED_ERROR:
                DialogManager.instance.CreateDialog(GetMessageText(TextId.DIALOG_ERR_SELL_WORN_EQUIPMENT));
                break;
            default:
                NetworkJobManager.ErrorPopup(response.resultCode);
                break;
        }
    }

    public void CloseWindow() => DialogManager.instance.CloseDialog();

    [Template("UI/Dialog/MultiSellDialog/MultiSellDialog")]
    internal static HomeEquipSellDialog Build()
    {
        var no = new TextButton(GetMessageText(TextId.COMMON_NO), ButtonKind.Quiet).Named("No");
        var yes = new TextButton(GetMessageText(TextId.COMMON_YES), ButtonKind.Primary).Named("Yes");
        // Made once for the largest sale allowed, so Open only fills or hides cells.
        var cells = new HomeEquipListUnit[HomeEquipListTabWindow.SellLimit];
        var grid = new Grid(
            HomeEquipListTabWindow.horizontalUnitNum,
            HomeEquipListUnit.Width,
            HomeEquipListUnit.Height
        );
        for (int i = 0; i < cells.Length; i++)
        {
            cells[i] = HomeEquipListUnit.Build();
            cells[i].button.OnTap(cells[i].OpenDetailWindow);
            grid.Add((Widget)cells[i].Owner);
        }
        var root = new Widget("MultiSellDialog")
        {
            new DialogFrame(GetMessageText(TextId.EQUIP_SELL), no, yes)
            {
                new Label(Theme.Body) { Text = GetMessageText(TextId.EQUIP_SELL_CONFIRM) }.Sized(900, 70),
                grid,
                new Label(Theme.Body).Sized(900, 100).As(out var total),
            },
        }.Fill();
        var dialog = root.With(new HomeEquipSellDialog(cells, total, yes));
        no.OnCancel(dialog.CloseWindow);
        yes.OnTap(dialog.SellDecision);
        return dialog;
    }
}
