using Zeth.Game.AppServer.Store;
using Zeth.Game.Core;
using Zeth.Game.Core.SceneFlow;
using Zeth.Game.Home.Shell;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;
using Zeth.Game.Toolkit.Helpers;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Lobby.Dialogs;

/// <summary>Tells the player why a room or a match would not take him; each refusal has a template with its own words.</summary>
public sealed class HomeBattleMatchingCapacityOverDialog(Button close) : DialogBase
{
    protected override void OnCreate() => close.OnTap(Close);

    /// <summary>Back to the home scene's top: from another scene the last team is forgotten first.</summary>
    public void Close()
    {
        if (Scenes.Current != GlobalConst.SCENE_NAME_HOME)
        {
            VesselManager.multiBattleUserSaveData.lastBattleTeamBuildingData = new();
            ZethSceneManager.Instance.ChangeScene(GlobalConst.SCENE_NAME_HOME);
        }
        else
            HomeManager.Instance?.footer.OpenTop(false);
        CloseDialog();
    }

    /// <summary>Opens the refusal's dialog over a cleared stack; the back key closes it like its button.</summary>
    public static void Open(DialogManager.DialogType refusal)
    {
        var dialogs = DialogManager.OfScene;
        var dialog = dialogs.CreateDialog<HomeBattleMatchingCapacityOverDialog>(refusal);
        dialogs.SetCurrentDialogBackKeyAction(dialog.Close);
        dialog.OpenDialog();
    }

    [Template("UI/Dialog/BattleMatchingCapacityOverDialog/BattleMatchingCapacityOverDialog")]
    internal static HomeBattleMatchingCapacityOverDialog BuildCapacityOver() =>
        Build(GetMessageText(TextId.MATCHING_ROOM_FULL_TITLE), GetMessageText(TextId.MATCHING_ROOM_FULL_INFO));

    [Template("UI/Dialog/BattleMatchingNotDialog/BattleMatchingNotDialog")]
    internal static HomeBattleMatchingCapacityOverDialog BuildNot() =>
        Build(GetMessageText(TextId.MATCHING_CANNOT_JOIN_TITLE), GetMessageText(TextId.MATCHING_ROOM_NOT_TAKING));

    [Template("UI/Dialog/BattleMatchingResErrorDialog/BattleMatchingResErrorDialog")]
    internal static HomeBattleMatchingCapacityOverDialog BuildResError() =>
        Build(GetMessageText(TextId.MATCHING_CANNOT_JOIN_TITLE), GetMessageText(TextId.MATCHING_JOIN_FAILED));

    static HomeBattleMatchingCapacityOverDialog Build(string title, string text) =>
        new Widget
        {
            new DialogFrame(
                title,
                new TextButton(GetMessageText(TextId.COMMON_CLOSE), ButtonKind.Primary).Named("Close").As(out var close)
            )
            {
                Forms.Prose(text),
            },
        }.With(new HomeBattleMatchingCapacityOverDialog(close));
}
