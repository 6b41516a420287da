/*
 * Builds the widget tree of the member list window and hands its changing pieces to
 * GuildMemberListWindow through a Parts record. Build makes the tabs first, then the row column
 * and the labels, attaches the window to the root, and only then wires the taps, because the
 * handlers are methods of that window. Nothing here loads data: the window's own methods fill in
 * the counts and rows.
 */
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Buttons;
using static Zeth.Game.Home.Guild.Members.GuildMemberListWindow;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Guild.Members;

/// <summary>Lays out the member list window: two tabs, the counts and the rows.</summary>
static class GuildMemberListTemplate
{
    [Template(GuildMemberListWindow.Path)]
    internal static GuildMemberListWindow Build()
    {
        var memberTab = Tab(GetMessageText(TextId.GUILD_MEMBERS), "MemberTab");
        var unapprovedTab = Tab(GetMessageText(TextId.GUILD_APPLICATIONS), "UnapprovedTab");
        var badge = new Badge().Named("ApplyIcon");
        badge.Label.Text = "!";
        // Hidden until ApplyDisplaySetting switches it on for waiting applications.
        badge.Active = false;
        unapprovedTab._button.Add(badge.At(Anchor.TopRight, 12, 12));
        var rows = new Column(Theme.Gap, Theme.Gap, Anchor.Top).FillWidth().Pivoted(Anchor.Top).At(Anchor.Top);
        rows.FitHeight();
        var root = new Widget
        {
            new Row(Theme.Gap)
            {
                memberTab._button,
                unapprovedTab._button,
                new Icon(Symbols.Person, 40).Tinted(Theme.Gold),
                new Label(Theme.Numbers).As(out var count),
                new Label(Theme.Numbers, "/"),
                new Label(Theme.Numbers).As(out var limit),
            }.At(Anchor.Top),
            new Panel(Skins.Inset) { new ScrollView(rows).Clipping().Fill() }.Fill(0, 110, 0, 0),
        }.Fill();
        var window = root.With(
            new GuildMemberListWindow(new Parts(memberTab, unapprovedTab, rows, count, limit, badge))
        );
        memberTab._button.OnTap(window.OnClickMemberTab);
        unapprovedTab._button.OnTap(window.OnClickUnapprovedTab);
        return window;
    }

    /// <summary>The cover is the gold rule under the chosen tab.</summary>
    static TabHolder Tab(string caption, string name)
    {
        // Active on this bar is the window's only record of the chosen tab, so each tab needs a
        // bar of its own.
        var cover = new Image(Skins.Bar, Theme.Gold).Sized(220, 8).At(Anchor.Bottom).Named("Cover");
        var button = new TextButton(caption).Small(240).Named(name);
        button.Add(cover);
        return new(button, cover);
    }
}
