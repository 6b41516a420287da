/*
 * Puts the guild scene together in code. Each page method builds a frame, attaches the page
 * component to it and then wires the buttons to that component's methods. Build collects the page
 * owners in one canvas, creates the dialog layer, hands the pages to a GuildUIController and opens
 * the top page through it. From then on the controller decides which page is active.
 */
using Zeth.Game.Core;
using Zeth.Game.Home.Guild.Cards;
using Zeth.Game.Home.Guild.Chat;
using Zeth.Game.Home.Pages;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Media.Cameras;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Guild.Hall;

/// <summary>Builds the guild scene: its three pages under one controller, and the dialog layer above them.</summary>
static class GuildScene
{
    const int LongestChatLine = 100;

    [Scene(GlobalConst.SCENE_NAME_GUILD)]
    public static void Build()
    {
        var home = Home();
        var ranking = Ranking();
        var members = Members();
        // Covers the canvas and catches touches, so it starts inactive; the controller hands it
        // out as HeaderMask.
        var mask = new Widget("HeaderMask").Fill().Catching(true);
        mask.Active = false;
        var canvas = new Canvas { Panel.Backdrop(), home.Owner, ranking.Owner, members.Owner, mask };
        new SceneObject(GlobalConst.SCENE_NAME_GUILD) { CanvasCamera.Build(), canvas };
        DialogManager.CreateLayer();
        // The array order must match GuildContentType, because ChangeContent compares the index
        // with the enum's value: home is 0, ranking 1, members 2. With two entries swapped, a
        // button would open the wrong page.
        var controller = canvas.With(new GuildUIController([home, ranking, members], mask));
        // None of the page methods hides its page, so this call also switches off the ranking and
        // the member list.
        controller.ChangeContent(GuildUIController.GuildContentType.Top);
    }

    static GuildHomeContent Home()
    {
        var frame = new PageFrame(GetMessageText(TextId.GUILD_HALL_TITLE));
        // Hangs from the top and takes its height from its rows, so the scroll view has something
        // to scroll once the chat outgrows the panel.
        var rows = new Column(Theme.SmallGap, Theme.Gap, Anchor.Top).FillWidth().Pivoted(Anchor.Top).At(Anchor.Top);
        rows.FitHeight();
        var scroll = new ScrollView(rows).Clipping().Fill();
        var send = new IconButton(Symbols.Chat, ButtonKind.Primary, 96).Named("Send");
        var buttons = new GuildHomeContent.Buttons(
            new TextButton(GetMessageText(TextId.GUILD_MEMBERS)).Small(300).Named("Member"),
            new TextButton(GetMessageText(TextId.GUILD_RANKING)).Small(300).Named("Ranking"),
            new TextButton(GetMessageText(TextId.GUILD_DETAILS)).Small(300).Named("Detail"),
            frame.Back
        );
        // Inactive from the start, as it would otherwise catch the touches meant for the page;
        // GuildHomeContent receives it.
        var block = new Widget("TouchBlock").Fill().Catching(true);
        block.Active = false;
        frame.Add(
            new Column(Theme.Gap)
            {
                new Panel(Skins.Window) { GuildCardTemplate.Build(out var card).At(Anchor.Center) }.Sized(1000, 600),
                new Row(Theme.Gap) { buttons.Member, buttons.Ranking, buttons.Detail },
                new Panel(Skins.Inset) { scroll }
                    .Sized(1000, 760)
                    .Named("GuildChat"),
                new Row(Theme.Gap)
                {
                    new TextField(GetMessageText(TextId.GUILD_CHAT_PLACEHOLDER), LongestChatLine)
                        .Named("ChatInput")
                        .Sized(880, 96)
                        .As(out var input),
                    send,
                },
            }.At(Anchor.Top)
        );
        frame.Add(block);
        // The chat comes before the page because the page's constructor takes it, and the taps
        // come last because their handlers are methods of these two.
        var chatPanel = scroll.With(new GuildChat(input, scroll, rows));
        var page = frame.With(new GuildHomeContent(card, chatPanel, buttons, block));
        buttons.Member.OnTap(page.OnClickMemberButton);
        buttons.Ranking.OnTap(page.OnClickRankingButton);
        buttons.Detail.OnTap(page.OnClickDetailButton);
        frame.Back.OnCancel(page.OnClickBackButton);
        send.OnTap(chatPanel.SendComment);
        return page;
    }

    static GuildRankingContent Ranking()
    {
        var frame = new PageFrame(GetMessageText(TextId.GUILD_RANKING_TITLE));
        var parent = new Widget("Window").Fill();
        frame.Add(parent);
        var page = frame.With(new GuildRankingContent(parent));
        frame.Back.OnCancel(page.OnClickBackButton);
        return page;
    }

    static GuildMemberListContent Members()
    {
        var frame = new PageFrame(GetMessageText(TextId.GUILD_MEMBERS));
        var change = new TextButton(GetMessageText(TextId.GUILD_GEAR_WORDS))
            .Small(300)
            .Named("Change")
            .At(Anchor.Bottom);
        var parent = new Widget("Window").Fill(0, 0, 0, 120);
        frame.Add(parent);
        frame.Add(change);
        // The component sits on the frame, so the Owner that Build adds to the canvas is the whole
        // frame, with title and back button.
        var page = frame.With(new GuildMemberListContent(parent));
        frame.Back.OnCancel(page.OnClickBackButton);
        change.OnTap(page.OnClickChangeButton);
        return page;
    }
}
