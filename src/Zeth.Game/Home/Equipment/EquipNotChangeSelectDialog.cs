/*
 * Hands a widget name, the title and question ids and a size to the generic Build of YesNoDialog,
 * which makes the dialog; the class itself adds no behaviour.
 */
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Dialogs;

namespace Zeth.Game.Home.Equipment;

/// <summary>The one-on-one confirmation: the equipment question on a yes-or-no dialog.</summary>
public sealed class EquipNotChangeSelectDialog : YesNoDialog
{
    [Template("UI/Dialog/OneOnOneConfirmationDialog/OneOnOneConfirmationDialog")]
    internal static EquipNotChangeSelectDialog Build() =>
        Build<EquipNotChangeSelectDialog>(
            "OneOnOneConfirmationDialog",
            TextId.EQUIP_SELECT_CONFIRM_TITLE,
            TextId.EQUIP_SELECT_CONFIRM_QUESTION,
            120
        );
}
