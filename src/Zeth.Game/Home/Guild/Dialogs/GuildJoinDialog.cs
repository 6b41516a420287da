/*
 * Offers the ways into a guild, or, while an application is pending, only word of it and a button
 * to withdraw it. Build creates the widgets and binds the buttons; Initialize must follow, and
 * chooses what shows from the join state, the player's level and the ranking flag. It also keeps
 * the guild and auth records, which only the withdraw button reads, to pass them to the next
 * dialog.
 */
using Zeth.Game.Core;
using Zeth.Game.Home.Guild.Lists;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;
using Zeth.Game.Toolkit.Helpers;
using static Zeth.Game.AppServer.Store.Guilds.VesselGuildData;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Guild.Dialogs;

/// <summary>The door for one in no guild: find one, found one from the founding level, or withdraw a pending application.</summary>
public sealed class GuildJoinDialog(GuildJoinDialog.Parts parts) : DialogBase
{
    /// <summary>
    /// The widgets that Initialize shows, hides or disables. Ranking and RankingObject are separate
    /// slots, though Build fills both with the same button.
    /// </summary>
    public sealed record Parts(
        Button Cancel,
        Widget RankingObject,
        Button Ranking,
        Widget SearchObject,
        Widget CreateObject,
        Widget LockImage,
        Widget Balloon,
        Widget AppliedObject
    );

    /// <summary>
    /// Empty records rather than null, until Initialize puts the real ones here for OnClickCancel.
    /// </summary>
    GuildData guild = new();
    GuildAuthData auth = new();

    public void Initialize(int userLevel, GuildAuthData guildAuth, GuildData guildData, int isGuildRankingEnable)
    {
        // These two flags decide the whole layout. A pending application hides both Create and the
        // lock; without one, exactly one of them shows. A level equal to the founding level
        // already gives Create, and one level less gives the lock.
        bool applying = guildAuth.join_state == GlobalConst.GUILD_JOIN_STATE_APPLY;
        bool mayFound = userLevel >= GlobalConst.GUILD_MIN_GUILD_CREATABLE_LEVEL;
        parts.Cancel.Active = applying;
        parts.Ranking.Active = parts.RankingObject.Active = parts.SearchObject.Active = !applying;
        parts.CreateObject.Active = !applying && mayFound;
        parts.LockImage.Active = !applying && !mayFound;
        // The ranking button stays in view but is disabled for any flag other than 1. During an
        // application it is hidden, so its state is left alone.
        if (!applying && isGuildRankingEnable != 1)
            parts.Ranking.Interactable = false;
        parts.Balloon.Active = parts.AppliedObject.Active = applying;
        guild = guildData;
        auth = guildAuth;
    }

    public void OnClickClose() => DialogManager.instance.ClearDialog();

    public void OnClickCancel() =>
        DialogManager
            .instance.CreateDialog<GuildCancelApplicationDialog>(
                DialogManager.DialogType.GuildCancelApplicationDialog,
                isClear: false
            )
            .Initialize(guild, auth);

    public void OnClickRanking() =>
        DialogManager
            .instance.CreateDialog<GuildRankingDialog>(DialogManager.DialogType.GuildRankingDialog, isClear: false)
            .SetRanking(null);

    public void OnClickSearch() =>
        DialogManager.instance.CreateDialog(DialogManager.DialogType.GuildSearchDialog, isClear: false);

    public void OnClickCreate() =>
        DialogManager.instance.CreateDialog(DialogManager.DialogType.GuildCreateTeamDialog, isClear: false);

    [Template("UI/Dialog/GuildJoinDialog/GuildJoinDialog")]
    internal static GuildJoinDialog Build()
    {
        var cancel = new TextButton(GetMessageText(TextId.GUILD_WITHDRAW_APPLICATION), ButtonKind.Danger).Named(
            "Cancel"
        );
        var ranking = new TextButton(GetMessageText(TextId.GUILD_RANKING_TITLE)).Named("Ranking");
        var search = new TextButton(GetMessageText(TextId.GUILD_SEARCH_TITLE), ButtonKind.Primary).Named("Search");
        var create = new TextButton(GetMessageText(TextId.GUILD_CREATE_TITLE), ButtonKind.Primary).Named("Create");
        // The hint quotes the same constant that Initialize compares the level with, so text and
        // rule stay in step.
        var locked = new Row(Theme.SmallGap)
        {
            new Icon(Symbols.Lock, 48).Tinted(Theme.Muted),
            Forms.Hint(GetMessageText(TextId.GUILD_JOIN_FOUNDING_LEVEL, GlobalConst.GUILD_MIN_GUILD_CREATABLE_LEVEL)),
        }
            .Named("Lock")
            .Wide(760);
        var applied = new Column(Theme.SmallGap)
        {
            new Chip(GetMessageText(TextId.GUILD_APPLICATION_SENT), Theme.Ally).Named("Balloon").As(out var balloon),
            Forms.Prose(GetMessageText(TextId.GUILD_JOIN_PENDING)),
        }
            .FillWidth()
            .Named("Applied");
        var root = new Widget
        {
            new DialogFrame(GetMessageText(TextId.GUILD_TITLE))
            {
                Forms.Prose(GetMessageText(TextId.GUILD_JOIN_INFO)),
                applied,
                ranking,
                search,
                create,
                locked,
                cancel,
            }
                .Closable()
                .As(out var frame),
        };
        // The arguments go by position: ranking stands for both the button and its object, while
        // search and create are passed as plain widgets, since Initialize changes only their
        // visibility.
        var dialog = root.With(
            new GuildJoinDialog(new(cancel, ranking, ranking, search, create, locked, balloon, applied))
        );
        frame.CloseButton.Clicked += dialog.OnClickClose;
        cancel.OnTap(dialog.OnClickCancel);
        ranking.OnTap(dialog.OnClickRanking);
        search.OnTap(dialog.OnClickSearch);
        create.OnTap(dialog.OnClickCreate);
        return dialog;
    }
}
