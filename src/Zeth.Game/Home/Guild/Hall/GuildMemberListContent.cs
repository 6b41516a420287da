/*
 * Shows the members of the player's own guild as one page of the guild scene. The first activation
 * builds the window and later ones reuse it, but each activation passes it the guild id again. A
 * failure that the window reports leads back to the top page with an error dialog.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.Core.Loading;
using Zeth.Game.Home.Guild.Members;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Guild.Hall;

/// <summary>The guild scene's page of the player's own guild's members, loaded anew on every visit.</summary>
public sealed class GuildMemberListContent(Widget windowParent) : GuildUIContentBase
{
    bool _isComment;

    public GuildMemberListWindow? Window { get; private set; }

    public override void SetActive(bool isActive, Action? onFinishFadeIn)
    {
        if (!isActive)
        {
            Owner.Active = false;
            return;
        }
        FadeIn(onFinishFadeIn);
        Window ??= ResourcesUtil
            .Load<Template>(GuildMemberListWindow.Path)!
            .Instantiate<GuildMemberListWindow>(windowParent);
        // Set before Initialize, so a failure during that call already finds its handler.
        Window.callbackOnFailure = () =>
        {
            // Closing comes before the error dialog is created, so it can't take that one away.
            DialogManager.instance.CloseDialog();
            OnClickBackButton();
            DialogManager.instance.CreateErrorDialog(
                GetMessageText(TextId.GUILD_NOT_AUTHORITY),
                buttonText1: GetMessageText(TextId.COMMON_CLOSE)
            );
        };
        Window.Initialize(VesselManager.guildData.Guild.guild_id);
    }

    public void OnClickBackButton() => Controller.ChangeContent(GuildUIController.GuildContentType.Top);

    public void OnClickChangeButton()
    {
        _isComment = !_isComment;
        Window?.ChangeDisplay(_isComment);
    }
}
