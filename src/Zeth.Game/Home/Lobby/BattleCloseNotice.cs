using Zeth.Game.Home.Shell;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Lobby;

/// <summary>The battle pages' notice that a battle is not open now, which leads back to a page of the home.</summary>
public static class BattleCloseNotice
{
    /// <summary>Says that a battle is not open now, and then leads to a page; none stands for the top page.</summary>
    public static void BattleCloseDialog(this DialogManager dialogs, bool isEventBattle, HomeManager.ContentType type)
    {
        string textId = isEventBattle ? TextId.BATTLE_EVENT_OVER_TIME : TextId.BATTLE_NOT_EVENT_OVER_TIME;
        dialogs.CreateDialog(
            GetMessageText(textId),
            Leave,
            buttonText1: GetMessageText(TextId.COMMON_OK),
            isBackKey: false
        );

        void Leave()
        {
            if (type == HomeManager.ContentType.none)
                HomeManager.instance.footer.OpenTop(isPlaySE: false);
            else
                HomeManager.instance.ChangeContent(type);
        }
    }
}
