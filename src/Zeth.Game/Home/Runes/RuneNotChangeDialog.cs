using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Dialogs;

namespace Zeth.Game.Home.Runes;

/// <summary>The rune page's leave question: yes completes the board, no leaves without saving, the cross stays.</summary>
public sealed class RuneNotChangeDialog : YesNoDialog
{
    public override void SelectNo()
    {
        Shell.HomeManager.instance.BackContent();
        base.SelectNo();
    }

    [Template("UI/Dialog/RuneNotChangeDialog/RuneNotChangeDialog")]
    internal static RuneNotChangeDialog Build() =>
        Build<RuneNotChangeDialog>(
            "RuneNotChangeDialog",
            TextId.RUNE_NOT_SAVED_TITLE,
            TextId.RUNE_NOT_SAVED_CONFIRM,
            150
        );
}
