using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Dialogs;

namespace Zeth.Game.Home.Runes;

/// <summary>Asks before the rune page takes every rune off the board.</summary>
public sealed class RuneResetDialog : YesNoDialog
{
    [Template("UI/Dialog/RuneResetDialog/RuneResetDialog")]
    internal static RuneResetDialog Build() =>
        Build<RuneResetDialog>("RuneResetDialog", TextId.RUNE_RESET_TITLE, TextId.RUNE_RESET_CONFIRM, 150);
}
