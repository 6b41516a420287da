/*
 * Assembles the team room page, building the cells, buttons, stamp list and waiting unit first and
 * then laying them out in a page frame. A column at the top holds the header, the leader beside
 * the settings, and the member grid; a row at the bottom holds the buttons. The dimmers, the
 * waiting unit and the stamps are parented once the frame's tree exists. The page component then
 * receives the references, and only after that can the description pictures be filled and the taps
 * be bound to its methods.
 */
using Zeth.Game.BattleView.Hud.Stamps;
using Zeth.Game.Core.Loading;
using Zeth.Game.Home.Lobby.Base;
using Zeth.Game.Home.Lobby.Cells;
using Zeth.Game.Home.Lobby.Waiting;
using Zeth.Game.Home.Pages;
using Zeth.Game.Media.Sound;
using Zeth.Game.Toolkit.Buttons;
using static Zeth.Game.MasterData.MasterDataAccessor;
using TextId = Zeth.Game.MasterData.Messages.TextId;

namespace Zeth.Game.Home.Lobby.Rooms.Team;

/// <summary>Lays out the team room: the big slot beside the room's settings, four small slots, and the room's buttons.</summary>
static class TeamMatchingTemplate
{
    const float HeaderHeight = 64;
    /// <summary>
    /// Shared by the row and by the settings column inside it, so that the column is as tall as its
    /// row.
    /// </summary>
    const float TopRowHeight = 524;
    /// <summary>
    /// Also lifts the stamp list, which sits this height plus Theme.Gap above the bottom edge and
    /// so clears the buttons.
    /// </summary>
    const float FooterHeight = 120;
    const float MemberWidth = 360;
    /// <summary>
    /// The grid has two columns, so its four cells make two rows and it is 2 * 530 + Theme.Gap
    /// tall.
    /// </summary>
    const float MemberHeight = 530;

    [Template("UI/Home/BattleCustomMatching/Content/NormalBattleTeamMatchingContent")]
    public static HomeNormalBattleTeamMatchingContent Build()
    {
        var leader = BattleMatchingLeaderUnit.Build(withEquipment: true);
        // Range(1, 4) yields 1 to 4, which names the cells MemberUnit001 to MemberUnit004. The
        // grid below takes indices 0 to 3, so fewer than four cells would throw there, and a fifth
        // would get no place.
        BattleMatchingMemberUnit[] members =
        [
            .. Enumerable.Range(1, 4).Select(n => BattleMatchingMemberUnit.Build($"MemberUnit00{n}")),
        ];
        // Created without a parent, because the frame does not exist yet; it is attached further
        // down. A template that fails to load throws here rather than leaving a page without
        // stamps.
        var stamps = (Widget)ResourcesUtil.Load<Template>(StampListUnit.Path)!.Instantiate(null);
        var waiting = WaitingMatchingUnit.Build();
        // One mark for each entry rule, in the order all, friend, invitation, guild. The page
        // receives this same array, so a new order changes which mark each index means. All four
        // are anchored left in one plain widget, not a row, so they share the same spot.
        Widget[] marks =
        [
            Mark(TextId.BATTLE_ROOM_LIMIT_ALL, "allButton"),
            Mark(TextId.BATTLE_ROOM_LIMIT_FRIEND, "friendButton"),
            Mark(TextId.BATTLE_ROOM_LIMIT_INVITATION, "invitationButton"),
            Mark(TextId.BATTLE_ROOM_LIMIT_GUILD, "guildButton"),
        ];
        var change = new IconButton(Symbols.Pencil, ButtonKind.Quiet, 72).Named("InvitationTypeChange");
        var stampButton = new TextButton(GetMessageText(TextId.BATTLE_PREPARE_STAMP), ButtonKind.Normal)
            .Small(240)
            .Named("Stamp");
        var back = Action(TextId.BATTLE_ROOM_LEAVE, ButtonKind.Normal, "Leave");
        var breakRoom = Action(TextId.BATTLE_ROOM_BREAK, ButtonKind.Danger, "Disband");
        var start = Action(TextId.BATTLE_ROOM_START, ButtonKind.Primary, "StartMatching");
        var cancel = Action(TextId.BATTLE_MATCHING_CANCEL, ButtonKind.Normal, "CancelMatching");
        // Only the start button gets its sound set here; the other buttons keep the one they were
        // built with.
        start.SoundId = (int)SoundId.SE_COM_COM_DECIDE;

        var frame = new PageFrame(GetMessageText(TextId.BATTLE_ROOM_TEAM_TITLE))
        {
            new Column(Theme.Gap)
            {
                new Row(Theme.Gap)
                {
                    new Widget("Headers")
                    {
                        new Label(Theme.Heading, GetMessageText(TextId.BATTLE_NORMAL_BATTALE))
                            .Named("Top5v5")
                            .Fill()
                            .As(out var top5),
                        new Widget("Top3v3").Fill().As(out var top3),
                    }.Sized(440, HeaderHeight),
                    new Label(Theme.Small, GetMessageText(TextId.BATTLE_ROOM_CLOSES_IN)).Sized(220, HeaderHeight),
                    new Label(Theme.Numbers, "20:00").Named("TimeText").Sized(140, HeaderHeight).As(out var time),
                }.Tall(HeaderHeight),
                new Row(Theme.WideGap)
                {
                    leader,
                    new Column(Theme.Gap)
                    {
                        // Who may join is the leader's to see and to change.
                        new Column(Theme.SmallGap)
                        {
                            // This 40 and the 72 of the row below are added up again in the height
                            // of LimitSetting, so change them together.
                            new Label(Theme.Small, GetMessageText(TextId.BATTLE_ROOM_LIMIT_TITLE)).FillWidth().Tall(40),
                            new Row(Theme.SmallGap)
                            {
                                new Widget("Limit") { marks[0], marks[1], marks[2], marks[3] }.Sized(320, 64),
                                change,
                            }.Tall(72),
                        }
                            .Named("LimitSetting")
                            .FillWidth()
                            .Tall(40 + 72 + Theme.SmallGap)
                            .As(out var limitSetting),
                        stampButton,
                        new Image().Named("GameDescription").Sized(420, 120).As(out var description),
                    }.Sized(460, TopRowHeight),
                }.Tall(TopRowHeight),
                new Grid(2, MemberWidth, MemberHeight, Theme.Gap) { members[0], members[1], members[2], members[3] }
                    .Named("Members")
                    .FillWidth()
                    .Tall(2 * MemberHeight + Theme.Gap),
            }
                .FillWidth()
                .At(Anchor.Top),
            new Row(Theme.Gap)
            {
                back,
                new Row(Theme.Gap) { breakRoom, start }
                    .Named("BackBase")
                    .FitWidth()
                    .Tall(Theme.ButtonHeight)
                    .As(out var backBase),
                new Widget("CancelBase") { cancel.Fill() }
                    .Sized(300, Theme.ButtonHeight)
                    .As(out var cancelBase),
            }
                .Named("Buttons")
                .FillWidth()
                .Tall(FooterHeight)
                .At(Anchor.Bottom),
            new Label(Theme.Display, GetMessageText(TextId.BATTLE_ERR_ALREADY_DONE_MATCHING))
                .Named("MatchingWait")
                .FillWidth()
                .Tall(200)
                .At(Anchor.Center)
                .Floating()
                .As(out var matchingWait),
        };
        // Stand-ins that dim the buttons which wake only after a moment.
        var dammyBack = Dimmer("DammyBack", breakRoom);
        var dammyCancel = Dimmer("DammyCancel", cancel);
        // In the foot beside the cancel button, where it covers none of the seats.
        waiting.Owner.SetParent(cancelBase.Parent);
        // Puts the waiting unit behind its siblings in the button row, so that it does not cover
        // the buttons.
        waiting.Owner.MoveToBack();
        stamps.SetParent(frame);
        stamps.At(Anchor.Bottom, 0, FooterHeight + Theme.Gap);
        // The references are passed by position, and several neighbours share a type, so two
        // swapped arguments could still compile.
        var page = frame.With(
            new HomeNormalBattleTeamMatchingContent(
                new(
                    leader,
                    members,
                    stamps.Get<StampListUnit>()!,
                    waiting,
                    new(back, backBase, stampButton, breakRoom, start, cancel, cancelBase),
                    time,
                    description,
                    marks,
                    limitSetting,
                    dammyBack,
                    dammyCancel,
                    matchingWait,
                    top3,
                    top5
                )
            )
        );
        // The sprites belong to the page, so they can be filled only once it has been constructed.
        BattleRulePictures.Fill(page._descriptionSprites);
        // The frame's own back button is switched off; the Leave button in the footer calls the
        // page's BackButton instead.
        frame.Back.Active = false;
        back.OnTap(page.BackButton);
        breakRoom.OnTap(page.PressButtonBreak);
        start.OnTap(page.PressButtonStart);
        cancel.OnTap(page.PressButtonCancel);
        stampButton.OnTap(page.StampButton);
        change.OnTap(page.PushInvitationButton);
        return page;
    }

    /// <summary>
    /// Lays a rounded, 35 percent opaque layer over a button. As a child that fills the button, it
    /// follows the button's size and place and disappears whenever the button is hidden.
    /// </summary>
    static Widget Dimmer(string name, Widget over)
    {
        var dimmer = new Image(Theme.Night with { A = 0.35f }) { Rounding = 24 }
            .Named(name)
            .Fill()
            .Floating();
        dimmer.SetParent(over);
        return dimmer;
    }

    static Widget Mark(string textId, string name) =>
        new Chip(GetMessageText(textId), Theme.Gold).Named(name).At(Anchor.Left);

    /// <summary>
    /// Gives the footer buttons one width of 300, which is also the width of CancelBase, whose
    /// cancel button fills it.
    /// </summary>
    static TextButton Action(string textId, ButtonKind kind, string name) =>
        new TextButton(GetMessageText(textId), kind).Wide(300).Named(name);
}
