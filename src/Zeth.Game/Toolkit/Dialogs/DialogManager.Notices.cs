using Zeth.Game.Home.Shell;
using Zeth.Game.MasterData.Messages;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Toolkit.Dialogs;

public sealed partial class DialogManager
{
    /// <summary>Says that a battle is not open now, and then leads to a page; none stands for the top page.</summary>
    public void BattleCloseDialog(bool isEventBattle, HomeManager.ContentType type)
    {
        string textId = isEventBattle ? TextId.BATTLE_EVENT_OVER_TIME : TextId.BATTLE_NOT_EVENT_OVER_TIME;
        CreateDialog(GetMessageText(textId), Leave, buttonText1: GetMessageText(TextId.COMMON_OK), isBackKey: false);

        void Leave()
        {
            if (type == HomeManager.ContentType.none)
                HomeManager.instance.footer.OpenTop(isPlaySE: false);
            else
                HomeManager.instance.ChangeContent(type);
        }
    }
}
