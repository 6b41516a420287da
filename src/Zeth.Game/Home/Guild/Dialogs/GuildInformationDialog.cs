/*
 * Builds the dialog for one guild's card with a single button to its members; the base class holds
 * the guild and the handlers, so a caller must call Initialize after Build to fill the card.
 */
using Zeth.Game.Home.Guild.Cards;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Buttons;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Guild.Dialogs;

/// <summary>Another guild's card, from the ranking, with the way to its members.</summary>
public sealed class GuildInformationDialog(GuildInformationDialogFrame card) : GuildInformationDialogBase(card)
{
    [Template("UI/Dialog/GuildInformationDialog/GuildInformationDialog")]
    internal static GuildInformationDialog Build()
    {
        var members = new TextButton(GetMessageText(TextId.GUILD_MEMBERS)).Named("MemberList");
        var root = new Widget
        {
            new DialogFrame(GetMessageText(TextId.GUILD_TITLE), members) { GuildCardTemplate.Build(out var card) }
                .Closable()
                .As(out var frame),
        };
        // The card has to be built first, since the dialog takes it, and the handlers below need
        // the dialog.
        var dialog = root.With(new GuildInformationDialog(card));
        frame.CloseButton.Clicked += dialog.OnClickCloseButton;
        members.OnTap(dialog.OnClickMemberListButton);
        return dialog;
    }
}
