using Zeth.Game.Battle.Presentation;
using Zeth.Game.Toolkit.Dialogs;

namespace Zeth.Game.BattleView;

/// <summary>Shows the battle's notices as dialogs of the scene, making their layer if the scene has none.</summary>
public sealed class BattleNoticeDialogs : IBattleNotices
{
    public void ShowNotice(string text, string buttonText, Action pressed) =>
        DialogManager.OfScene.CreateDialog(text, callBack1: pressed, buttonText1: buttonText, isBackKey: false);

    public void CloseNotice() => DialogManager.OfScene.CloseDialog();
}
