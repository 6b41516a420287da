/*
 * Asks the player to agree to a download and shows its size once that is known. Build makes the
 * dialog with a line saying that the size is being checked, and ShowSize later replaces or hides
 * that line. Agreeing runs callBack, while refusing, by button or back key, loads the title scene.
 */
using System.Globalization;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Dialogs;
using Zeth.Game.Toolkit.Helpers;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Boot.Download;

/// <summary>Asks before the game's data is downloaded. A refusal leads back to the title.</summary>
public sealed class AssetDownloadCheckDialog : DialogBase
{
    /// <summary>
    /// Amount rounds kilobytes up: 1 byte gives "1 KB" and 1,025 bytes give "2 KB". From 1,048,576
    /// bytes on it shows megabytes, so 1,572,864 bytes give "1.5 MB".
    /// </summary>
    const long BytesPerKilobyte = 1024;
    const long BytesPerMegabyte = 1024 * BytesPerKilobyte;

    Label size = null!;

    public Action? callBack { get; set; }

    /// <summary>How much is to come; a size that could not be learned leaves the line out.</summary>
    public void ShowSize(long? bytes)
    {
        // The size may arrive after the dialog has gone, when its label must no longer be touched.
        if (Owner.IsGone)
            return;
        // A comparison with null is false, so an unknown size hides the line just as zero does.
        size.Active = bytes is > 0;
        if (bytes is > 0 and var known)
            size.Text = MasterDataAccessor.GetMessageText(TextId.LOAD_DOWNLOAD_SIZE, Amount(known));
    }

    /// <summary>Megabytes with one decimal, or whole kilobytes below one megabyte, never less than 1 KB.</summary>
    public static string Amount(long bytes) =>
        bytes >= BytesPerMegabyte
            ? string.Format(CultureInfo.InvariantCulture, "{0:0.0} MB", (double)bytes / BytesPerMegabyte)
            : string.Format(
                CultureInfo.InvariantCulture,
                "{0} KB",
                Math.Max(1, (bytes + BytesPerKilobyte - 1) / BytesPerKilobyte)
            );

    public void PushYes()
    {
        // The callback runs while the dialog is still open.
        callBack?.Invoke();
        CloseDialog();
    }

    public void PushNo()
    {
        CloseDialog();
        NetworkJobManager.LoadSceneTitle();
    }

    /// <summary>
    /// The back key counts as a refusal, so it cannot close the dialog without leading to the
    /// title.
    /// </summary>
    protected override void OnCreate() => BackKeyAction = PushNo;

    [Template("UI/DialogBuildIn/AssetDownloadCheckDialog/AssetDownloadCheckDialog")]
    internal static AssetDownloadCheckDialog Build()
    {
        // Made before its widgets, since the buttons bind to its methods and the size label is
        // stored in its field.
        var dialog = new AssetDownloadCheckDialog();
        return new Widget
        {
            new ConfirmFrame(
                GetMessageText(TextId.DOWNLOAD_CHECK_TITLE),
                new(GetMessageText(TextId.COMMON_STOP), "Not now", dialog.PushNo),
                new(GetMessageText(TextId.DOWNLOAD_CHECK_DOWNLOAD), "Download", dialog.PushYes)
            )
            {
                Forms.Prose(GetMessageText(TextId.DOWNLOAD_CHECK_INFO)),
                Forms.Hint(GetMessageText(TextId.DOWNLOAD_CHECK_HINT)),
                Forms
                    .Prose(MasterDataAccessor.GetMessageText(TextId.LOAD_DOWNLOAD_SIZE_CHECKING))
                    .Colored(Theme.Gold)
                    .As(out dialog.size),
            },
        }.With(dialog);
    }
}
