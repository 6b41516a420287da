/*
 * Runs the departure button's checks in a fixed order: a full equipment box stops the start, the
 * first tutorial quest asks for a yes, and a deck with fewer members than the quest's limit asks
 * whether to go anyway. Whatever passes ends in starter.StaminaCheck, which compares the stamina
 * and sends the start.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.Core;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Quests.Confirm;

// The departure button: what it asks before the start.
public sealed partial class HomeQuestSingleConfirmContent
{
    const int MostEquipment = 998;
    const int EquipmentBoxSize = 999;

    public void StartButton()
    {
        var dialogs = DialogManager.instance;
        // A count of 998 still passes; 999 stops here, and this dialog offers no way on.
        if (VesselManager.equipmentData.GetAllEquipmentCount() > MostEquipment)
        {
            dialogs.CreateDialog(
                GetMessageText(TextId.DIALOG_ERR_OVER_EQUIPMENT_POSSESION, EquipmentBoxSize, EquipmentBoxSize)
            );
            return;
        }
        if (questId == GlobalConst.TutorialQuestID1)
        {
            dialogs.CreateDialog(
                GetMessageText(TextId.QUEST_CONFIRM_TUTORIAL_CHAMPION),
                callBack2: () => starter.StaminaCheck(),
                buttonText1: GetMessageText(TextId.COMMON_NO),
                buttonText2: GetMessageText(TextId.COMMON_YES)
            );
            return;
        }
        // Empty places hold id 0, so with a limit of 4 the ids 11, 12, 0, 0 count as 2 and lead to
        // the question at the end.
        int members = VesselManager.deckData.GetCharacterList(User.deck_slot).Count(id => id != 0);
        if (members >= limitCount)
        {
            starter.StaminaCheck();
            return;
        }
        dialogs.CreateDialog(
            GetMessageText(TextId.QUEST_TEAM_INSUFFICIENT),
            callBack2: () => starter.StaminaCheck(),
            buttonText1: GetMessageText(TextId.COMMON_CANCEL),
            buttonText2: GetMessageText(TextId.COMMON_OK)
        );
    }
}
