using Zeth.Game.AppServer.Requests;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;
using Zeth.Game.Toolkit.Helpers;

namespace Zeth.Game.Boot.Download;

/// <summary>Asks before the game's data is downloaded. A refusal leads back to the title.</summary>
public sealed class AssetDownloadCheckDialog : DialogBase
{
    public Action? callBack { get; set; }

    public void PushYes()
    {
        callBack?.Invoke();
        CloseDialog();
    }

    public void PushNo()
    {
        CloseDialog();
        NetworkJobManager.LoadSceneTitle();
    }

    protected override void OnCreate() => BackKeyAction = PushNo;

    [Template("UI/DialogBuildIn/AssetDownloadCheckDialog/AssetDownloadCheckDialog")]
    internal static AssetDownloadCheckDialog Build()
    {
        var dialog = new AssetDownloadCheckDialog();
        return new Widget
        {
            new DialogFrame(
                "Game Data",
                new TextButton("Not now", ButtonKind.Quiet).OnCancel(dialog.PushNo),
                new TextButton("Download", ButtonKind.Primary).OnTap(dialog.PushYes)
            )
            {
                Forms.Prose("Zeth needs its latest champions, maps and music\nbefore you can play."),
                Forms.Hint("Only what is new or missing is fetched."),
            },
        }.With(dialog);
    }
}
