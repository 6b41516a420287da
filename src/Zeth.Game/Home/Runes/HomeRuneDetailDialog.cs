using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;
using Zeth.Game.Toolkit.Pictures;
using Zeth.Game.Toolkit.Units;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Runes;

/// <summary>The detail of one rune, with a purchase button when the caller sells it.</summary>
public sealed class HomeRuneDetailDialog(Label itemName, Label runeInfo, RarityTile tile, Widget purchaseButton)
    : DialogBase
{
    const int BaseRuneRarity = 3;
    const int MasterRuneRarity = 4;

    Action? _onClickPurchase;

    public enum DialogOption
    {
        None = 0,
        ShowPurchaseButton = 1,
    }

    public void SetRuneDetail(int id, DialogOption option)
    {
        itemName.Text = runeInfo.Text = "";
        // A rune that the tables do not know stays an empty dialog, with nothing to buy.
        purchaseButton.Active = false;
        if (!GetRunesMasterTable().Get(id, out var rune))
            return;
        // The button row centres the close button alone, and puts it beside the purchase button.
        purchaseButton.Active = option == DialogOption.ShowPurchaseButton;
        bool isBase = rune.rune_categories != 0;
        tile.Show(SpriteLoader.LoadICRuneImage(id), isBase ? BaseRuneRarity : MasterRuneRarity);
        tile.Stars.Active = false;
        runeInfo.Text = isBase
            ? HomeCharacterRuneDetailContainer.ParameterLines(id, " ")
            : rune.discription.Replace("\\r", "\r").Replace("\\n", "\n");
        itemName.Text = rune.name;
    }

    public void AddOnClickPurchaseCallabck(Action onPurchase) => _onClickPurchase = onPurchase;

    /// <summary>Closes first, so that what the purchase opens is not the dialog closed.</summary>
    public void Purchase()
    {
        Close();
        _onClickPurchase?.Invoke();
    }

    public void Close() => DialogManager.instance.CloseDialog();

    [Template("UI/Dialog/RuneDetailDialog/RuneDetailDialog")]
    internal static HomeRuneDetailDialog Build()
    {
        var close = new TextButton(GetMessageText(TextId.COMMON_CLOSE), ButtonKind.Quiet).Named("Close");
        var purchase = new TextButton(GetMessageText(TextId.RUNE_BUY), ButtonKind.Primary).Named("Purchase");
        var frame = new DialogFrame(GetMessageText(TextId.RUNE_DETAIL_TITLE), close, purchase)
        {
            new RarityTile(220).As(out var tile),
            new Label(Theme.Heading).OneLine().Sized(800, 64).As(out var name),
            new Label(Theme.Paragraph).Sized(800, 240).As(out var info),
        };
        var dialog = new Widget("RuneDetailDialog") { frame }
            .Fill()
            .With(new HomeRuneDetailDialog(name, info, tile, purchase));
        close.OnCancel(dialog.Close);
        purchase.OnTap(dialog.Purchase);
        return dialog;
    }
}
