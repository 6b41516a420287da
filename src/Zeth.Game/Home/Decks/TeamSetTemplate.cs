using Zeth.Game.Home.Characters;
using Zeth.Game.Home.Pages;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Decks;

/// <summary>Lays out the deck page: the champions stand in the backdrop above a panel of the deck's four positions.</summary>
static class TeamSetTemplate
{
    const float PanelHeight = 680;
    const float CellSide = 200;
    const float PositionWidth = 236;
    const float DecksHeight = 360;

    [Template("UI/Home/TeamSet/TeamSetContent")]
    public static HomeTeamSetContent Build()
    {
        var windows = new Widget[HomeTeamSetContent.DeckCount];
        var marks = new Widget[HomeTeamSetContent.DeckCount];
        // Room between the deck's name and its positions, so that a pointer over a position leaves the name clear.
        var viewport = new Widget("Decks").FillWidth().Tall(DecksHeight).At(Anchor.Top, 0, -140).Clipping();
        for (int slot = 0; slot < windows.Length; slot++)
            windows[slot] = new Row(Theme.SmallGap)
                .Named($"Deck{slot + 1}")
                .At(Anchor.Top)
                .Sized(4 * PositionWidth, 400);
        // The windows stand 45 above the track's top, which puts them at the top of the viewport.
        var track = new Widget("Track").FillWidth().Tall(DecksHeight).At(Anchor.Top, 0, -45);
        track.SetParent(viewport);
        foreach (var window in windows)
            window.SetParent(track);
        var dots = new Row(Theme.Gap).At(Anchor.Top, 0, -512);
        for (int slot = 0; slot < marks.Length; slot++)
            dots.Add(
                new Image(Skins.Disc, Theme.Muted)
                {
                    new Image(Skins.Disc, Theme.Gold).Fill(4).As(out marks[slot]),
                }.Sized(28)
            );

        var panel = new Image(Skins.Panel)
        {
            new Row(Theme.Gap)
            {
                new IconButton(Symbols.Left, ButtonKind.Quiet, 88).Named("PreviousDeck").As(out var left),
                new Label(Theme.Heading).Named("DeckName").Sized(560, 88).As(out var name),
                new IconButton(Symbols.Right, ButtonKind.Quiet, 88).Named("NextDeck").As(out var right),
            }.At(Anchor.Top, 0, -16),
            viewport,
            dots,
            new Row(Theme.Gap)
            {
                new TextButton(GetMessageText(TextId.USERINFO_NAME_RENAME))
                    .Small(260)
                    .Named("Rename")
                    .As(out var rename),
                new TextButton(GetMessageText(TextId.GUILD_SAVE), ButtonKind.Primary)
                    .Small(320)
                    .Named("Save")
                    .As(out var save),
            }.At(Anchor.Bottom, 0, 16),
        }
            .Named("DeckPanel")
            .FillWidth()
            .Tall(PanelHeight)
            .At(Anchor.Bottom)
            .Catching();
        var wait = new Widget("Wait").Fill().Catching();
        var frame = new PageFrame(showsBackdrop: true) { panel, wait };
        var page = frame.With(new HomeTeamSetContent(windows, marks, name, wait));
        panel.With(new CellPointer(page));
        frame.Back.OnCancel(page.BackButton);
        left.OnTap(page.LeftCursorButton);
        right.OnTap(page.RightCursorButton);
        rename.Opens(DialogManager.DialogType.DeckNameDialog, page.DeckNameCheck);
        save.OnTap(page.DecisionButton);
        return page;
    }

    /// <summary>One position of a deck: the character, its level and lane, and the mark of the leader.</summary>
    public static (Widget Position, HomeCharacterListUnit Cell, HomeTeamSetUnit Lane) Position(
        HomeTeamSetContent page,
        int deckSlot,
        int place
    )
    {
        var position = new Column(Theme.SmallGap)
        {
            HomeCharacterListUnit.Build(CellSide).Out(out var cell),
            new Label(Theme.Caption with { Size = 28 }).Sized(PositionWidth, 36).As(out var level),
            new TextButton("", ButtonKind.Quiet).Small(PositionWidth - 16).Named("Lane").As(out var laneButton),
        }.Sized(PositionWidth, 340);
        // At the foot, which shows no stars here: at the top it would cover the job's mark and the info button.
        var leader = new Chip(GetMessageText(TextId.DECK_LEADER), Theme.Gold.WithAlpha(1))
            .Named("Leader")
            .At(Anchor.Bottom, 0, 10);
        leader.Label.Colored(Theme.Ink);
        leader.SetParent((Widget)cell.Owner);
        leader.Active = false;
        var info = new IconButton(Symbols.Info, ButtonKind.Quiet, 64)
            .Named($"Detail{place + 1}")
            .At(Anchor.TopRight, 4, 4);
        info.SetParent((Widget)cell.Owner);
        var detail = info.With(new HomeTeamSetContentCharacterDetailButton(page, place));
        info.OnTap(detail.OnPressButton);
        info.Active = page.deckTempCharacterIdList[deckSlot][place] != 0;
        var lane = position.With(new HomeTeamSetUnit(laneButton, level));
        laneButton.OnTap(lane.LaneChangeButton);
        cell.button.Named($"Position{place + 1}");
        return (position, cell, lane);
    }
}
