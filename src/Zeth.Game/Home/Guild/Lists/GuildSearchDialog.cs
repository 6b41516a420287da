/*
 * Lists recommended guilds and finds a guild by name, both through GuildConnection. The first
 * enabling requests the recommendations, and the answer adds one GuildSearchUnit per guild. A
 * search that succeeds opens an application dialog instead of changing the list. When a row or
 * that dialog raises OnGuildNotFoundError, the recommendations are requested again, so a guild
 * that is gone can drop out of the list.
 */
using Zeth.Game.Core.Loading;
using Zeth.Game.Home.Guild.Dialogs;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.AppServer.Store.Guilds.VesselGuildData;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Guild.Lists;

/// <summary>The guilds that the server recommends, and a search by a guild's whole name.</summary>
public sealed class GuildSearchDialog(TextInput nameInput, Widget unitWindow, Label emptyText) : DialogBase
{
    readonly List<GuildSearchUnit> _unitList = [];
    bool loaded;

    public IReadOnlyList<GuildSearchUnit> Units => _unitList;

    /// <summary>Says that no guild is recommended, in place of an empty box.</summary>
    public Label EmptyText => emptyText;

    protected override void OnEnable()
    {
        // The flag is set before the request goes out, so enabling the dialog again neither
        // repeats the request nor rebuilds the list, even while the answer is pending.
        if (loaded)
            return;
        loaded = true;
        GetRecommendGuilds();
    }

    /// <summary>
    /// Serves both the first load and the not-found events, which is why it begins by destroying
    /// the old rows.
    /// </summary>
    public void GetRecommendGuilds()
    {
        foreach (var unit in _unitList)
            unit.Owner.Destroy();
        _unitList.Clear();
        // Hidden while the request runs, since an empty list means nothing until the answer has
        // come.
        emptyText.Active = false;
        GuildConnection.GetRecommendGuild(
            (guilds, auth) =>
            {
                foreach (var guild in guilds)
                    AddUnit(guild, auth);
                emptyText.Active = _unitList.Count == 0;
            }
        );
    }

    public void AddUnit(GuildData guildData, GuildAuthData authData)
    {
        var unit = ResourcesUtil.Load<Template>(GuildSearchUnit.Path)!.Instantiate<GuildSearchUnit>(unitWindow);
        unit.Initialize(guildData, authData);
        // Raising this event destroys the very row it came from, along with the others, so a
        // handler should not count on the row afterwards.
        unit.OnGuildNotFoundError += GetRecommendGuilds;
        _unitList.Add(unit);
    }

    /// <summary>The name goes as typed; every failure reads as "not found".</summary>
    public void OnClickSearch()
    {
        // Kept in a local so that the error names the guild searched for, even if the field has
        // changed by then. Only an empty text is stopped here; a single space has length 1 and is
        // sent.
        string name = nameInput.Text;
        if (name.Length == 0)
            return;
        GuildConnection.SearchGuild(
            name,
            (guild, auth) =>
            {
                var dialog = DialogManager.instance.CreateDialog<GuildApplicationDialog>(
                    DialogManager.DialogType.GuildApplicationDialog,
                    isClear: false
                );
                dialog.Initialize(guild, auth);
                dialog.OnGuildNotFoundError += GetRecommendGuilds;
            },
            _ =>
                GuildUtil.CreateErrorDialog(
                    GuildUtil.Named(name, GetMessageText(TextId.GUILD_DIALOG_SEARCH_ERROR_GUILD_NOT_FOUND))
                )
        );
    }

    public void OnClickBack() => DialogManager.instance.CloseDialog();

    [Template("UI/Dialog/GuildSearchDialog/GuildSearchDialog")]
    internal static GuildSearchDialog Build()
    {
        var back = new TextButton(GetMessageText(TextId.COMMON_BACK)).Named("Back");
        var search = new IconButton(Symbols.Search, ButtonKind.Primary, 96).Named("Search");
        var rows = new Column(Theme.Gap, Theme.Gap, Anchor.Top).FillWidth().Pivoted(Anchor.Top).At(Anchor.Top);
        rows.FitHeight();
        var root = new Widget
        {
            new DialogFrame(GetMessageText(TextId.GUILD_SEARCH_TITLE), back)
            {
                new Row(Theme.Gap)
                {
                    new TextField(GetMessageText(TextId.GUILD_SEARCH_PLACEHOLDER), GuildCardInputs.LongestName)
                        .Named("GuildSearchName")
                        .Sized(760, 96)
                        .As(out var field),
                    search,
                },
                new Panel(Skins.Inset)
                {
                    new ScrollView(rows).Clipping().Fill(),
                    GuildRankingWindow.EmptyNote(TextId.GUILD_LIST_NO_RECOMMENDATION).As(out var empty),
                }.Sized(900, 1000),
            },
        };
        // The column inside the scroll view is passed as the parent for rows, so new units stack
        // and scroll there.
        var dialog = root.With(new GuildSearchDialog(field, rows, empty));
        back.OnCancel(dialog.OnClickBack);
        search.OnTap(dialog.OnClickSearch);
        return dialog;
    }
}
