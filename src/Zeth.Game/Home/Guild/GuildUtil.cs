using Zeth.Game.AppServer.Store;
using Zeth.Game.Core;
using Zeth.Game.Core.SceneFlow;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Guild;

/// <summary>The guild screens' error dialog, and the way home for a player who is no longer in his guild.</summary>
public static class GuildUtil
{
    public static void CreateErrorDialog(string dialogMessage) =>
        DialogManager.instance.CreateErrorDialog(dialogMessage, buttonText1: GetMessageText(TextId.COMMON_CLOSE));

    /// <summary>
    /// A name in quotation marks on a line of its own, above the message. The marks are English ones, since the message
    /// that follows is English text; corner brackets would read oddly there.
    /// </summary>
    public static string Named(string name, string message) => $"\u201C{name}\u201D\n{message}";

    /// <summary>
    /// The home's top page tells the reason once it is shown: a dialog opened here would go with this scene. The
    /// message is kept after the change starts, since the home's entry clears any earlier one.
    /// </summary>
    public static void ErrorBackHome()
    {
        DialogManager.instance.ClearDialog();
        ZethSceneManager.Instance.ChangeScene(GlobalConst.SCENE_NAME_HOME);
        VesselManager.multiBattleUserSaveData.errorMsgId = TextId.GUILD_NOT_AFFILIATION;
    }
}
