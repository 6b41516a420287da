/*
 * Builds the widget tree of the pick phase and binds it to a HomeMultiBattlePrepareContent. The
 * teammates' cells are made first, then the page frame, whose initializer hands out the widgets
 * that the content needs through out variables. The content is created from those widgets, and
 * only then can the rule pictures be filled in and the buttons tied to its methods.
 */
using Zeth.Game.BattleView.Hud.Stamps;
using Zeth.Game.Home.Lobby.Base;
using Zeth.Game.Home.Lobby.Cells;
using Zeth.Game.Home.Pages;
using Zeth.Game.Media.Sound;
using Zeth.Game.Toolkit.Buttons;
using static Zeth.Game.MasterData.MasterDataAccessor;
using TextId = Zeth.Game.MasterData.Messages.TextId;

namespace Zeth.Game.Home.Lobby.Prepare;

/// <summary>Lays out the pick phase: the clock, the local player's cell, the team's four others, and the ready button.</summary>
static class PrepareTemplate
{
    const float LeaderIcon = 180;
    const float MemberIcon = 110;
    /// <summary>
    /// Keep this even: the rows are counted as Members / 2 with two cells each, so 5 would still
    /// give 2 rows and 4 cells.
    /// </summary>
    const int Members = 4;
    const float RuleWidth = 420;
    const float RuleHeight = 120;

    [Template("UI/Home/BattleCustomMatching/Content/MultiBattlePrepareContent")]
    public static HomeMultiBattlePrepareContent Build()
    {
        // The order of this list is the order in which the page seats teammates, row by row. A
        // battle of three against three locks indexes 2 and 3, which is the whole second row.
        var members = new List<BattleMatchingLeaderUnit>();
        var rows = new Column(Theme.Gap).FillWidth().FitHeight();
        for (int row = 0; row < Members / 2; row++)
        {
            var line = new Row(Theme.WideGap).FillWidth().FitHeight();
            for (int k = 0; k < 2; k++)
            {
                // Built as not changeable, unlike the leader's cell below, since a player changes
                // only his own choices.
                var cell = BattleMatchingLeaderUnit.Build(MemberIcon, withEquipment: true, changeable: false);
                // Count is read before the cell is added, so the names run from Member1 to
                // Member4.
                cell.Owner.Name = $"Member{members.Count + 1}";
                line.Add(cell);
                members.Add(cell);
            }
            rows.Add(line);
        }
        var frame = new PageFrame(showsBackdrop: false)
        {
            new Column(Theme.Gap)
            {
                new Label(Theme.Heading).Named("StartCount").FillWidth().Tall(48).As(out var startCount),
                new Label(Theme.Display).Named("RemainingTime").FillWidth().Tall(96).As(out var remaining),
                // The rule's picture stands beside the player's own cell, in the battles that have one.
                new Row(Theme.WideGap)
                {
                    BattleMatchingLeaderUnit.Build(LeaderIcon, withEquipment: true).Out(out var leader),
                    new Image().Named("GameDescription").Sized(RuleWidth, RuleHeight).As(out var description),
                }
                    .FillWidth()
                    .FitHeight(),
                rows,
                new Label(new(30, Theme.Bad) { Bold = true }, GetMessageText(TextId.BATTLE_PREPARE_SAME_CHAMPION))
                    .Named("SameChampionInfo")
                    .FillWidth()
                    .Tall(44)
                    .As(out var same),
                new Label(Theme.Body, GetMessageText(TextId.BATTLE_PREPARE_WAITING_OTHERS))
                    .Named("SetupWait")
                    .FillWidth()
                    .Tall(44)
                    .As(out var setupWait),
                new Row(Theme.Gap)
                {
                    Button(TextId.BATTLE_PREPARE_STAMP, ButtonKind.Normal, 300).As(out var stamp),
                    new Widget
                    {
                        Button(TextId.BATTLE_PREPARE_READY, ButtonKind.Primary, 520).As(out var ready),
                        Button(TextId.BATTLE_PREPARE_CANCEL_READY, ButtonKind.Normal, 520).As(out var notReady),
                    }.Sized(520, Theme.ButtonHeight),
                }.Tall(Theme.ButtonHeight),
            }
                .FillWidth()
                .At(Anchor.Top),
            StampListUnit.Build().Out(out var palette),
        };
        ((Widget)palette.Owner).At(Anchor.Bottom, 0, Theme.ButtonHeight + Theme.Gap);
        frame.Back.Active = false;
        // The warning, the waiting text and the cancel button start hidden; the page switches them
        // by the player's status. The ready and cancel buttons share one 520 wide place, so only
        // one of them should be active at a time.
        same.Active = false;
        setupWait.Active = false;
        notReady.Active = false;
        // The arguments go by position and several share a type: two labels, two plain widgets and
        // three buttons. Swapping two of the same type still compiles, so keep this order equal to
        // that of Parts.
        var page = frame.With(
            new HomeMultiBattlePrepareContent(
                new(
                    leader,
                    members,
                    palette,
                    ready,
                    notReady,
                    stamp,
                    remaining,
                    startCount,
                    setupWait,
                    same,
                    description
                )
            )
        );
        // The page searches this list when it starts, so it has to be filled before then.
        BattleRulePictures.Fill(page._descriptionSprites);
        ready.OnTap(page.PrepareButton);
        notReady.OnCancel(page.CancelPrepareButton);
        stamp.OnTap(page.StampButton);
        return page;
    }

    /// <summary>
    /// Makes a localized button of the given width with the common decide sound, so the phase's
    /// three buttons sound alike.
    /// </summary>
    static TextButton Button(string textId, ButtonKind kind, float width)
    {
        var button = new TextButton(GetMessageText(textId), kind).Wide(width);
        button.SoundId = (int)SoundId.SE_COM_COM_DECIDE;
        return button;
    }
}
