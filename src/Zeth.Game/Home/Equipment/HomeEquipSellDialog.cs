using Zeth.Game.AppServer.Jobs.Collection;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Equipment;

/// <summary>Confirms the sale of the chosen pieces, at the prices of the table, and sends it.</summary>
public sealed class HomeEquipSellDialog(Label question, Button yes) : DialogBase
{
    List<int> sellEquipList = [];

    /// <summary>Run after a sale, so that the list which opened the dialog rebuilds itself.</summary>
    public Action? resetEvent { get; set; }

    public static long Price(IEnumerable<int> serials) =>
        serials.Sum(serial =>
            VesselManager.equipmentData.Get(serial) is { } piece
            && GetEquipmentsMaster().Get(piece.equipment_id, out var row)
                ? (long)row.selling_price
                : 0
        );

    /// <summary>Keeps its own copy, so a later change to the page's selection does not change the sale.</summary>
    public void Open(List<int> serials)
    {
        sellEquipList = [.. serials];
        question.Text = GetMessageText(
            TextId.EQUIP_SELL_QUESTION,
            sellEquipList.Count,
            Price(sellEquipList).ToString("N0")
        );
    }

    public void Sell()
    {
        yes.Interactable = false;
        NetworkJobManager.Send(
            new EquipmentSellNetworkJob { serial_ids = [.. sellEquipList], CallbackOnSuccess = Sold }
        );
    }

    void Sold(ResponseData response)
    {
        VesselManager.vesselHomeSceneParameter.sellEquipList.Clear();
        DialogManager.instance.CloseDialog();
        resetEvent?.Invoke();
        DialogManager.instance.CreateDialog(GetMessageText(TextId.DIALOG_INFO_SELL_EQUIPMENT));
    }

    public void Close() => DialogManager.instance.CloseDialog();

    [Template("UI/Dialog/MultiSellDialog/MultiSellDialog")]
    internal static HomeEquipSellDialog Build()
    {
        var no = new TextButton(GetMessageText(TextId.COMMON_NO), ButtonKind.Quiet).Named("No");
        var yes = new TextButton(GetMessageText(TextId.COMMON_YES), ButtonKind.Primary).Named("Yes");
        var root = new Widget("MultiSellDialog")
        {
            new DialogFrame(GetMessageText(TextId.EQUIP_SELL), no, yes)
            {
                new Label(Theme.Body).Sized(800, 120).As(out var question),
            },
        }.Fill();
        var dialog = root.With(new HomeEquipSellDialog(question, yes));
        no.OnCancel(dialog.Close);
        yes.OnTap(dialog.Sell);
        return dialog;
    }
}
