using Zeth.Game.BattleView.Hud.Stamps;
using Zeth.Game.Home.Lobby.Icons;
using Zeth.Game.Home.Pages;
using Zeth.Game.Toolkit.Animations;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Helpers;
using Zeth.Game.Toolkit.Pictures;
using Zeth.Game.Toolkit.Units;
using static Zeth.Game.Home.Shell.HomeManager;
using static Zeth.Game.MasterData.MasterDataAccessor;
using TextId = Zeth.Game.MasterData.Messages.TextId;

namespace Zeth.Game.Home.Lobby.Cells;

/// <summary>
/// A small lobby player cell: a champion with its lane, its figures at a level, its equipment row, the player's name
/// and the stamp that they last sent; on the solo matching page it is one of the player's further choices, in a team
/// room one of the leader's teammates or an open seat.
/// </summary>
public sealed class BattleMatchingMemberUnit(BattleMatchingMemberUnit.Parts parts) : HomeAnimationItem
{
    const float IconSide = 150;
    const float StampShowSeconds = 0.5f;
    const float StampDelay = 0.5f;

    /// <summary>The references that the template hands over.</summary>
    public sealed record Parts(
        CharacterIconWithLaneUnit Icon,
        CharacterStatus002Unit Status,
        EquipListUnit Equipment,
        Label PlayerName,
        Label Title,
        Image Stamp,
        Widget Player,
        Label Prepared,
        Button Close,
        Widget LeaderIcon,
        Widget NotChara,
        Button Invitation,
        Widget TopWindow,
        Widget LockIcon
    );

    /// <summary>0 marks an empty cell.</summary>
    public int viewerId { get; set; }
    public int championId { get; set; }
    public CharacterIconWithLaneUnit characterIconWithLaneUnit => parts.Icon;
    public CharacterStatus002Unit CharacterStatus002Unit => parts.Status;
    public EquipListUnit EquipListType002Unit => parts.Equipment;
    public Label Title001 => parts.Title;
    public Image stampPos => parts.Stamp;
    public Button ButtonClose => parts.Close;
    public Widget leaderIcon => parts.LeaderIcon;
    public Widget notCharaText => parts.NotChara;
    public Widget topWindow => parts.TopWindow;
    public Widget lockIcon => parts.LockIcon;
    public Label imagePrepared => parts.Prepared;
    public EventHandle eventHandle { get; } = new();

    /// <summary>What the open seat's invitation button does; nothing when unset.</summary>
    public Action? invitationAction { get; set; }

    protected override void OnCreate()
    {
        parts.Stamp.Active = false;
        parts.Title.Active = false;
        parts.Prepared.Active = false;
        parts.Close.Active = false;
        parts.LeaderIcon.Active = false;
        parts.NotChara.Active = false;
        parts.TopWindow.Active = false;
        parts.LockIcon.Active = false;
    }

    public void SetCharacterStatus(int characterID, int characterLv, string playerName)
    {
        parts.PlayerName.ReadsTags = false;
        parts.PlayerName.Text = playerName;
        parts.Status.SetParameter(characterID, characterLv);
    }

    /// <summary>The look of the solo matching page: a numbered choice of the local player, without a name.</summary>
    public void InitNormalBattleType()
    {
        parts.Title.Active = true;
        parts.Close.Active = false;
        parts.PlayerName.Active = false;
    }

    /// <param name="i">The choice's number, counted from 1.</param>
    public void SetTitle001(int i) => parts.Title.Text = GetMessageText(TextId.BATTLE_MATCHING_CHOICE, i);

    public void RegistEvent(SceneObject go) => parts.Icon.eventHandle.AddRecieVer(go);

    public void SetParepared() => parts.Prepared.Active = true;

    public void SetPareparing() => parts.Prepared.Active = false;

    /// <summary>The cover that dims a seat nobody can take while the team is matched.</summary>
    public void TopSet(bool value) => parts.TopWindow.Active = value;

    public void HideCloseButton() => parts.Close.Active = false;

    /// <summary>Shows a player in the cell, or the open seat; the close button and the invitation only to a leader.</summary>
    public void ShowPlayer(bool visible, bool closable, bool invitable)
    {
        parts.Player.Active = visible;
        parts.PlayerName.Active = visible;
        parts.NotChara.Active = !visible;
        parts.Close.Active = visible && closable;
        parts.Invitation.Active = invitable;
        if (!visible)
        {
            parts.Prepared.Active = false;
            parts.LeaderIcon.Active = false;
            parts.Icon.LaneSet(0, callback: false);
        }
    }

    /// <summary>A seat that a three-against-three battle does not use.</summary>
    public void Lock()
    {
        parts.LockIcon.Active = true;
        parts.NotChara.Active = false;
        parts.Player.Active = false;
        parts.Close.Active = false;
    }

    public void InvitationButton() => invitationAction?.Invoke();

    public void PressButtonClose() =>
        eventHandle.Publish<IBattleMatchingMemberUnitReceiver>(receiver => receiver.CallBackPressButtonClose(this));

    /// <summary>Shows one of the sixteen stamps over the cell and fades it away; any other index is ignored.</summary>
    public void ShowStamp(int idx)
    {
        if (idx < 0 || idx >= StampListUnit.StampIdx.Count)
            return;
        parts.Stamp.Sprite = SpriteLoader.LoadImage(StampListUnit.StampIdx[idx]) ?? parts.Stamp.Sprite;
        parts.Stamp.Active = true;
        parts.Stamp.GetOrAdd<HomeAnimationItem>().FadeOut(StampShowSeconds, StampDelay, 1, 0);
    }

    public static BattleMatchingMemberUnit Build(string objectName)
    {
        var invite = new TextButton(GetMessageText(TextId.BATTLE_ROOM_INVITE), ButtonKind.Normal)
            .Small(200)
            .Named("Invite");
        var close = new IconButton(Symbols.Close, ButtonKind.Quiet, 64).Named("Remove");
        var cell = new Panel(Skins.Cell)
        {
            new Column(Theme.SmallGap, padding: Theme.Gap)
            {
                new Label(Theme.Heading).Named("Title001").FillWidth().Tall(44).As(out var title),
                new Label(Theme.Small).Named("PlayerName").FillWidth().Tall(36).As(out var name),
                new Column(Theme.SmallGap)
                {
                    LaneIconTemplate.Build(IconSide).Out(out var icon),
                    CharacterStatus002Unit.Build().Out(out var status),
                    EquipListUnit.Build(iconSize: 72, withRune: true, opensEquipment: false).Out(out var equipment),
                }
                    .Named("Player")
                    .FillWidth()
                    .FitHeight()
                    .As(out var player),
            }.Fill(),
            new Column(Theme.Gap)
            {
                new Label(Theme.Small, GetMessageText(TextId.BATTLE_ROOM_WAITING_PLAYER)).FillWidth().Tall(80),
                invite,
            }
                .Named("NotChara")
                .FillWidth(Theme.Gap)
                .Tall(200)
                .At(Anchor.Center)
                .As(out var notChara),
            new Column(Theme.Gap)
            {
                new Icon(Symbols.Lock, 72),
                new Label(Theme.Small, GetMessageText(TextId.BATTLE_ROOM_LOCKED_SEAT)).FillWidth().Tall(72),
            }
                .Named("LockIcon")
                .FillWidth(Theme.Gap)
                .Tall(170)
                .At(Anchor.Center)
                .As(out var lockIcon),
            new Label(Theme.Heading, GetMessageText(TextId.BATTLE_PREPARE_DONE))
                .Named("Prepared")
                .Sized(200, 44)
                .At(Anchor.Bottom, 0, 8)
                .Floating()
                .As(out var prepared),
            new Badge(GetMessageText(TextId.BATTLE_ROOM_LEADER))
                .Named("LeaderIcon")
                .At(Anchor.TopLeft, 10, BattleMatchingLeaderUnit.BadgeRise)
                .As(out var leader),
            new Image(Theme.Night with { A = 0.6f }).Named("TopWindow").Fill().Floating().As(out var top),
            close.At(Anchor.TopRight, -4, -4).Floating(),
            new Image()
                .Named("StampPosition")
                .Sized(StampUnit.Size)
                .At(Anchor.TopLeft, -20, 20)
                .Floating()
                .As(out var stamp),
        }
            .Named(objectName)
            .Sized(IconSide + 210, IconSide + 380);
        var unit = cell.With(
            new BattleMatchingMemberUnit(
                new(
                    icon,
                    status,
                    equipment,
                    name,
                    title,
                    stamp,
                    player,
                    prepared,
                    close,
                    leader,
                    notChara,
                    invite,
                    top,
                    lockIcon
                )
            )
        );
        invite.Opens(ContentType.battleFrendInviteContent, unit.InvitationButton);
        close.OnTap(unit.PressButtonClose);
        return unit;
    }
}
