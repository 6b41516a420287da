/*
 * Builds the friend status page as layers in one frame: the model area and name images, the panel
 * of figures, and a hidden confirmation that covers the page. The widgets the page fills go to
 * HomeFriendStatusContent as one set of parts, and handlers are attached only after that page and
 * the FriendDeleteDialog exist. Ending a friendship takes two steps: the panel's button calls the
 * page, and the confirmation's button makes the dialog component send the request. The last step
 * sets which widgets start hidden.
 */
using Zeth.Game.Home.Characters;
using Zeth.Game.Home.Pages;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.SpecialStates.Vocabulary;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Helpers;
using Zeth.Game.Toolkit.Units;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Friends;

/// <summary>Lays out the friend status page: the champion stands above, the player and its figures fill the panel below.</summary>
static class FriendStatusTemplate
{
    /// <summary>
    /// Used twice, as the panel's height and as the model area's bottom inset, so changing it moves
    /// both together.
    /// </summary>
    const float PanelHeight = 900;
    const float TabHeight = 88;

    [Template("UI/Home/Friend/FriendStatusContent")]
    public static HomeFriendStatusContent Build()
    {
        var frame = new PageFrame(showsBackdrop: true);
        // The bottom inset of 900 plus a gap ends the touch area just above the panel, so it does
        // not overlap the panel's tabs and buttons.
        var model = new Widget("Model").Fill(0, 0, 0, PanelHeight + Theme.Gap).Catching();
        model.SetParent(frame);
        var names = new Column(Theme.SmallGap, align: Anchor.Right)
        {
            new Image().Sized(420, 96).Named("CharacterName").As(out var characterName),
            new Image().Sized(320, 56).Named("SecondName").As(out var secondName),
        }.At(Anchor.TopRight, -Theme.Gap, -120);
        names.SetParent(frame);

        // The index in this array is the slot number: the row, the widget names, the page's parts
        // and the tap handlers all follow the same order.
        var equipment = new[]
        {
            HomeCommonEquipUnit.Build(120),
            HomeCommonEquipUnit.Build(120),
            HomeCommonEquipUnit.Build(120),
        };
        var equipRow = new Row(Theme.Gap) { equipment[0].Owner, equipment[1].Owner, equipment[2].Owner };
        // Names count from 1 while slots count from 0, so slot 0 is named Equipment1 and slot 2 is
        // named Equipment3.
        for (int k = 0; k < equipment.Length; k++)
            equipment[k].button.Named($"Equipment{k + 1}");

        // The order of the captions matters: the handler attached further down takes index 0 as
        // the stats and any other index as the ratings.
        var tabs = new Tabs(GetMessageText(TextId.FRIEND_TAB_STATS), GetMessageText(TextId.FRIEND_TAB_RATINGS))
            .NamedEach("Stats", "Ratings")
            .Named("Tabs")
            .FillWidth()
            .Tall(TabHeight);
        var stats = new Grid(3, 320, 64, Theme.SmallGap)
        {
            RatingRows.Stat(ParameterType.ParameterTypeMaxHp, out var hp),
            RatingRows.Stat(ParameterType.ParameterTypeAtk, out var attack),
            RatingRows.Stat(ParameterType.ParameterTypeDef, out var defense),
            RatingRows.Stat(ParameterType.ParameterTypeAtkSpd, out var attackSpeed),
            RatingRows.Stat(ParameterType.ParameterTypeMoveSpeed, out var moveSpeed),
            RatingRows.Stat(ParameterType.ParameterTypeAtkRange, out var range),
        }
            .Named("StatusWindow")
            .Tall(150);
        // Shares its place in the Windows widget with the stats grid, both anchored at the top, so
        // only one of the two should be active at a time.
        var gauges = new Column(Theme.SmallGap)
        {
            RatingRows.Rating(0, RatingRows.Wide, out var attackBar, out var attackRank),
            RatingRows.Rating(1, RatingRows.Wide, out var defenseBar, out var defenseRank),
            RatingRows.Rating(2, RatingRows.Wide, out var specialBar, out var specialRank),
        }.Named("GaugeWindow");

        var deleteButton = new TextButton(GetMessageText(TextId.FRIEND_END), ButtonKind.Danger)
            .Small(300)
            .Named("EndFriendship");
        // Laid in the same 300-wide area as the end button and handed to the page with it; it
        // starts hidden, so the button shows first.
        var cover = new Label(Theme.Small, GetMessageText(TextId.FRIEND_NOT_FRIEND)).Sized(300, 80).Named("NotFriend");
        var panel = new Image(Skins.Panel)
        {
            new Column(Theme.Gap)
            {
                new Row(Theme.Gap)
                {
                    new Label(Theme.Heading with { Color = Theme.Parchment })
                        .Literal()
                        .OneLine()
                        .Sized(420, 60)
                        .Aligned(Anchor.Left)
                        .Named("PlayerName")
                        .As(out var playerName),
                    new Label(Theme.Caption, GetMessageText(TextId.FRIEND_PLAYER_LV)),
                    new Label(Theme.Numbers).Sized(100, 60).As(out var playerLevel),
                },
                new Image(Skins.Paper)
                {
                    new Label(Theme.Body with { Color = Theme.Ink, Outline = 0 })
                        .Literal()
                        .Fill(Theme.Gap)
                        .Aligned(Anchor.Left)
                        .As(out var comment),
                }.Sized(980, 96),
                new Row(Theme.Gap)
                {
                    new Icon(size: 64).As(out var typeIcon),
                    new Image().Sized(160, 48).As(out var typeText),
                    new Label(Theme.Numbers with { Size = 44 }).Sized(300, 72).As(out var level),
                    new Label(Theme.Body).Sized(260, 72).As(out var position),
                },
                tabs,
                new Widget("Windows") { stats.At(Anchor.Top), gauges.At(Anchor.Top) }.Sized(980, 200),
                new Row(Theme.WideGap) { equipRow, new Widget("DeleteArea") { deleteButton, cover }.Sized(300, 96) },
            }.Fill(Theme.Gap),
        }
            .Named("Panel")
            .FillWidth()
            .Tall(PanelHeight)
            .At(Anchor.Bottom);
        panel.SetParent(frame);

        // The half-dark image fills the page and catches touches, so the widgets beneath cannot be
        // tapped while the question is open.
        var deletePanel = new Widget("DeletePanel")
        {
            new Image(color: Theme.Night.WithAlpha(0.6f)).Fill().Catching(),
            new DialogFrame(
                GetMessageText(TextId.FRIEND_END_TITLE),
                new TextButton(GetMessageText(TextId.COMMON_CANCEL)).Named("KeepFriend").As(out var keep),
                new TextButton(GetMessageText(TextId.FRIEND_END), ButtonKind.Danger)
                    .Named("ConfirmEnd")
                    .As(out var confirm)
            )
            {
                Forms.Prose(GetMessageText(TextId.FRIEND_END_CONFIRM)),
            }.At(Anchor.Center),
        }.Fill();
        deletePanel.SetParent(frame);
        // The model's touch area covers the whole upper half; the way back stays over it, under the panel.
        frame.Back.SiblingIndex = deletePanel.SiblingIndex;
        // The component's Owner is this whole panel, so its OpenDialog and CloseDialog show and
        // hide the backdrop together with the frame.
        var delete = deletePanel.With(new FriendDeleteDialog());

        // The bars and ranks are passed as two lists in the order attack, defense, special; an
        // entry moved in one must move in the other, or a rank would stand beside the wrong bar.
        var page = frame.With(
            new HomeFriendStatusContent(
                new(
                    playerName,
                    playerLevel,
                    comment,
                    equipment,
                    characterName,
                    secondName,
                    typeIcon,
                    typeText,
                    level,
                    hp,
                    attack,
                    defense,
                    attackSpeed,
                    moveSpeed,
                    range,
                    position,
                    [attackBar, defenseBar, specialBar],
                    [attackRank, defenseRank, specialRank],
                    gauges,
                    stats,
                    delete,
                    deleteButton,
                    cover
                )
            )
        );
        // Takes the page as its argument, so it can be attached only now, although the model
        // widget was made first.
        model.With(new CellPointer(page));
        frame.Back.OnCancel(page.BackButton);
        tabs.Changed = index =>
        {
            if (index == 0)
                page.OpenStatusWindow();
            else
                page.OpenGaugeWindow();
        };
        for (int k = 0; k < equipment.Length; k++)
        {
            // A for loop has one k for all its handlers, and it is 3 once the loop ends. Without
            // this copy each tap would ask for slot 3; with it the handlers keep 0, 1 and 2.
            int slot = k;
            equipment[k].button.OnTap(() => page.OpenEquipDetail(slot));
        }
        // Two methods share the name FriendDelete: this one belongs to the page and sends nothing
        // through the dialog component, while the confirm button calls the dialog's, which sends
        // the job for the id that OpenDialog stored.
        deleteButton.OnTap(page.FriendDelete);
        // Cancelling only hides the panel. The dialog keeps its page and id until the next
        // OpenDialog replaces them.
        keep.OnCancel(delete.CloseDialog);
        confirm.OnTap(delete.FriendDelete);
        // The first state must agree with tab 0: the stats stay visible and the ratings are
        // hidden. The confirmation is hidden as well, until OpenDialog activates it.
        gauges.Active = cover.Active = deletePanel.Active = false;
        return page;
    }
}
