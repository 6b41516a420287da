/*
 * Shows the name and picture of one rune, with a single OK button. Build makes the widgets and
 * wires OK to Close; SetDialog then looks the rune up by id, fills both widgets and keeps the
 * callback that Close will run.
 */
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;
using Zeth.Game.Toolkit.Pictures;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Runes;

/// <summary>Announces a rune the player has just received.</summary>
public sealed class HomeRuneAcquisitionDialog(Label runeNameText, Icon runeImage) : DialogBase
{
    Action? callBackAction;

    public void SetDialog(int runeId, Action? callBack)
    {
        // Replaces the callback of an earlier call; null means that OK only closes the dialog.
        callBackAction = callBack;
        GetRunesMasterTable().Get(runeId, out var rune);
        // The name is put into the message as its argument, and a null name becomes empty text.
        runeNameText.Text = GetMessageText(TextId.RUNE_MSG_ACQUISTION_NAME, rune.name ?? "");
        runeImage.Sprite = SpriteLoader.LoadICRuneImage(rune.id);
    }

    /// <summary>Closes through the manager, so that the backdrop goes with the dialog.</summary>
    public void Close()
    {
        // Runs while this dialog is still open; the request to close comes after it.
        callBackAction?.Invoke();
        DialogManager.instance.CloseDialog();
    }

    [Template("UI/Dialog/RuneAcquisitionDialog/RuneAcquisitionDialog")]
    internal static HomeRuneAcquisitionDialog Build()
    {
        var ok = new TextButton(GetMessageText(TextId.COMMON_OK), ButtonKind.Primary).Named("OK");
        var frame = new DialogFrame(GetMessageText(TextId.RUNE_ACQUISITION_TITLE), ok)
        {
            new Icon(size: 240).As(out var picture).Backed(Skins.Inset),
            new Label(Theme.Heading).Sized(800, 80).As(out var name),
        };
        var dialog = new Widget("RuneAcquisitionDialog") { frame }
            .Fill()
            .With(new HomeRuneAcquisitionDialog(name, picture));
        ok.OnTap(dialog.Close);
        return dialog;
    }
}
