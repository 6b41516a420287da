/*
 * Builds one member cell of a free room and binds it to a HomeFreeBattlePlayerListUnit. The cell
 * stacks its states in one panel: a label for an open place, the player's panel, and two
 * half-width panels for adding a computer player and for inviting. Build creates them all, hides
 * all but the open-place label and the side strip, and hands the widgets to the unit, which can
 * then switch between the states. The buttons are tied to the unit's methods last, since the unit
 * must exist first.
 */
using Zeth.Game.BattleView.Hud.Stamps;
using Zeth.Game.Media.Sound;
using Zeth.Game.Toolkit.Buttons;
using static Zeth.Game.MasterData.MasterDataAccessor;
using TextId = Zeth.Game.MasterData.Messages.TextId;

namespace Zeth.Game.Home.Lobby.Rooms.Free;

/// <summary>Lays out a free room's member cell: the champion's face, the name and level, and the leader's controls.</summary>
static class BattlePlayerListUnitTemplate
{
    /// <summary>
    /// The computer and invitation panels each take half of this, 240, on opposite sides, so both
    /// can be shown at once; their 200 wide buttons must fit into that half.
    /// </summary>
    public const float Width = 480;
    /// <summary>
    /// The side strip and the text column are derived from this: 270 - 24 gives a strip of 246, and
    /// 270 - 40 a column of 230.
    /// </summary>
    public const float Height = 270;
    /// <summary>
    /// The text column gets what the face leaves: 480 - 170 - 60 - 44 = 206, just enough for the
    /// 190 wide change button. The face ends at 32 + 170 = 202 and the column starts at 480 - 68 -
    /// 206 = 206, a gap of 4. A larger face keeps that gap but narrows the column, so beyond 186
    /// the button no longer fits.
    /// </summary>
    const float IconSide = 170;

    /// <summary>Room at the cell's top right for the remove button, which the name must not run under.</summary>
    const float CloseSide = 60;
    /// <summary>
    /// Placed 8 from the left edge, the strip ends at 20, clear of the face that starts at 32.
    /// </summary>
    const float StripWidth = 12;

    /// <summary>The stamp stands over the cell's half that faces the other team.</summary>
    const float StampX = 127;

    [Template(HomeFreeBattlePlayerListUnit.Path)]
    public static HomeFreeBattlePlayerListUnit Build()
    {
        var cell = new Panel(Skins.Cell)
        {
            new Image(Skins.Rounded, Theme.Ally)
                .Named("BgBack")
                .Sized(StripWidth, Height - 24)
                .At(Anchor.Left, 8)
                .As(out var bgBack),
            new Image(Skins.Frame, Theme.Steel).Named("Bg").Fill().As(out var bg),
            new Label(Theme.Small, GetMessageText(TextId.FREE_ROOM_OPEN_PLACE))
                .Named("PanelEmpty")
                .Fill()
                .As(out var empty),
            new Widget("PanelPlayer")
            {
                new Widget("CharacterBase")
                {
                    // The face, the list base and their holder share one side length, so a change
                    // of IconSide keeps the three the same size.
                    new Image().Named("CharacterIcon").Sized(IconSide).As(out var icon),
                    new Chip(GetMessageText(TextId.FREE_ROOM_CPU), Theme.Steel)
                        .Named("RankImage")
                        .At(Anchor.BottomLeft, 0, 0)
                        .As(out var rank),
                    new Widget("CharaListUnitBase").Sized(IconSide).As(out var listBase),
                }
                    .Sized(IconSide)
                    .At(Anchor.Left, 32)
                    .As(out var characterBase),
                new Column(Theme.SmallGap)
                {
                    new Label(Theme.Body).Named("PlayerName").OneLine().FillWidth().Tall(44).As(out var name),
                    new Row(Theme.SmallGap)
                    {
                        new Label(Theme.Small, GetMessageText(TextId.COMMON_LV_SHORT)).Wide(40).Tall(36),
                        new Label(Theme.Numbers).Named("TextUserLv").Wide(90).Tall(36).As(out var level),
                    }.Tall(36),
                    new Chip(GetMessageText(TextId.BATTLE_ROOM_LEADER), Theme.Gold)
                        .Named("LeaderIcon")
                        .As(out var leader),
                    new TextButton(GetMessageText(TextId.FREE_ROOM_CHANGE_CHAMPION), ButtonKind.Normal)
                        .Small(190)
                        .Named("CharaChengeButton")
                        .As(out var change),
                }
                    .Named("ParamBase")
                    .Sized(Width - IconSide - CloseSide - 44, Height - 40)
                    .At(Anchor.Right, -CloseSide - 8)
                    .As(out var param),
                new IconButton(Symbols.Close, ButtonKind.Danger, CloseSide)
                    .Named("ButtonClose")
                    .At(Anchor.TopRight, -8, -8)
                    .As(out var close),
            }
                .Fill()
                .As(out var panelPlayer),
            new Widget("PanelCpu")
            {
                new TextButton(GetMessageText(TextId.FREE_ROOM_ADD_CPU), ButtonKind.Normal)
                    .Small(200)
                    .As(out var addCpu),
            }
                .Sized(Width / 2, Height)
                .At(Anchor.Left)
                .As(out var panelCpu),
            new Widget("PanelInvitation")
            {
                new TextButton(GetMessageText(TextId.BATTLE_ROOM_INVITE), ButtonKind.Primary)
                    .Small(200)
                    .As(out var invite),
            }
                .Sized(Width / 2, Height)
                .At(Anchor.Right)
                .As(out var panelInvitation),
            new Image(Skins.Frame, Theme.Gold).Named("SelectLineEffect").Fill().As(out var own),
            new Widget("StampBase")
            {
                new Image(Skins.Glass).Named("StampBack").Sized(StampUnit.Size + 20).As(out var stampBack),
            }
                .Sized(StampUnit.Size)
                .At(Anchor.Center, StampX, 0)
                .Floating()
                .As(out var stampBase),
        }
            .Named("BattlePlayerListUnit")
            .Sized(Width, Height);
        // This frame and the selection frame fill the whole cell, so neither may catch the taps
        // meant for the buttons inside it.
        bg.Catching(false);
        own.Catching(false);
        (bg.Active, own.Active, stampBase.Active, panelPlayer.Active) = (false, false, false, false);
        (panelCpu.Active, panelInvitation.Active) = (false, false);
        // Only this button has its sound set here; the other three keep what their own classes
        // give them.
        addCpu.SoundId = (int)SoundId.SE_COM_COM_DECIDE;
        // The arguments go by position and many are plain widgets, images or labels, so two
        // swapped ones of the same type would still compile and the unit would switch the wrong
        // part. Keep the order equal to that of the record they fill.
        var unit = cell.With(
            new HomeFreeBattlePlayerListUnit(
                new(
                    panelPlayer,
                    panelCpu,
                    addCpu,
                    panelInvitation,
                    name,
                    level,
                    close,
                    leader,
                    characterBase,
                    param,
                    bg,
                    bgBack,
                    icon,
                    change,
                    listBase,
                    rank,
                    stampBase,
                    stampBack,
                    own,
                    empty
                )
            )
        );
        addCpu.OnTap(unit.AddCpu);
        // The invite button is not among the widgets given to the unit, which gets only the panel
        // around it; this line is the button's one link to the unit.
        invite.OnTap(unit.PushInvitation);
        close.OnTap(unit.RemovePlayer);
        change.OnTap(unit.OpenCharacterList);
        return unit;
    }
}
