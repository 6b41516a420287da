/*
 * Builds the common look of a room cell and hands its changeable pieces back as a Parts record.
 * Build lays out the icon place, the text column and the join button, and collects the pieces
 * through out variables on the way. The cell keeps the Parts, writes its texts into them and calls
 * ShowOwner once its leader is known, which puts a champion icon into the empty icon place.
 */
using Zeth.Game.Home.Characters;
using Zeth.Game.Media.Sound;
using static Zeth.Game.MasterData.MasterDataAccessor;
using TextId = Zeth.Game.MasterData.Messages.TextId;

namespace Zeth.Game.Home.Lobby.Rooms.Free;

/// <summary>The look that every listed room shares: the owner's champion and level, the room's line and its join button.</summary>
public static class SelectRoomCellTemplate
{
    /// <summary>
    /// The three text lines take 44 + 36 + 36 = 116 of this height; the invited chip, the gaps
    /// between lines and the margins share the remaining 84.
    /// </summary>
    public const float Height = 200;
    /// <summary>
    /// Sizes the icon place and the champion cell inside it, and also sets where the text column
    /// starts, so a change here moves all three together.
    /// </summary>
    const float IconSide = 150;

    /// <summary>The pieces of a listed room that its cell fills.</summary>
    public sealed record Parts(
        Label TextRoomTitle,
        Label TextCurrentInfo,
        Label TextTime,
        Label TextLevelNum,
        Widget CharaListUnitBase,
        Widget FriendMark,
        Widget BattleInvitedInfo,
        Button JoinButton
    );

    public static Panel Build(string name, out Parts parts)
    {
        // From the left come one gap, the icon, another gap and then the text column, hence its
        // offset of IconSide + 2 * Theme.Gap. Its height leaves one gap's worth above and below.
        var cell = new Panel(Skins.Cell)
        {
            new Widget("CharaListUnitBase").Sized(IconSide).At(Anchor.Left, Theme.Gap).As(out var iconBase),
            new Column(Theme.SmallGap)
            {
                new Row(Theme.SmallGap)
                {
                    new Label(Theme.Body)
                        .Named("TextRoomTitle")
                        .OneLine()
                        .Aligned(Anchor.Left)
                        .Wide(380)
                        .Tall(44)
                        .As(out var title),
                    new Chip(GetMessageText(TextId.ROOM_LIST_FRIEND), Theme.Good)
                        .Named("FriendMark")
                        .As(out var friend),
                }.Tall(44),
                new Row(Theme.SmallGap)
                {
                    new Label(Theme.Small, GetMessageText(TextId.COMMON_LV_SHORT)).Wide(40).Tall(36),
                    new Label(Theme.Numbers)
                        .Named("TextLevelNum")
                        .Aligned(Anchor.Left)
                        .Wide(100)
                        .Tall(36)
                        .As(out var level),
                    new Label(Theme.Small).Named("TextTime").Wide(200).Tall(36).As(out var time),
                }.Tall(36),
                new Label(Theme.Small)
                    .Named("TextCurrentInfo")
                    .OneLine()
                    .Aligned(Anchor.Left)
                    .Wide(520)
                    .Tall(36)
                    .As(out var info),
                new Chip(GetMessageText(TextId.ROOM_LIST_INVITED), Theme.Gold)
                    .Named("BattleInvitedInfo")
                    .As(out var invited),
            }
                .Sized(560, Height - 2 * Theme.Gap)
                .At(Anchor.Left, IconSide + 2 * Theme.Gap),
            new TextButton(GetMessageText(TextId.BATTLE_ROOM_JOIN), ButtonKind.Primary)
                .Small(200)
                .Named("JoinButton")
                .At(Anchor.Right, -Theme.Gap)
                .As(out var join),
        }
            .Named(name)
            .FillWidth()
            .Tall(Height);
        join.SoundId = (int)SoundId.SE_COM_COM_DECIDE;
        // The arguments go by position, and the first four are all labels: swapping two would
        // still compile and put texts in the wrong place. The order is that of the record, not of
        // the layout.
        parts = new(title, info, time, level, iconBase, friend, invited, join);
        return cell;
    }

    /// <summary>The owner's champion, in a character cell of its own under the cell's icon place.</summary>
    public static void ShowOwner(Parts parts, int characterId, int skinId)
    {
        // Each call adds a new icon under CharaListUnitBase without removing an earlier one, so it
        // suits a single call per cell.
        var icon = HomeCharacterListUnit.Build(IconSide);
        icon.Owner.SetParent(parts.CharaListUnitBase);
        ((Widget)icon.Owner).At(Anchor.Center).LocalScale = Vector3.One;
        // The icon is for display here; its own button is switched off, leaving the join button as
        // the cell's way in.
        icon.button.Active = false;
        icon.SetImage(characterId, skinId);
    }
}
