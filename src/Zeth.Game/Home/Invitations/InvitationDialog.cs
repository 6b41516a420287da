/*
 * Asks whether to accept an invitation and passes the answer to whoever opened the dialog. The
 * caller creates it with Create, sets pushYes and pushNo, fills it with SetCharacterData and then
 * opens it, as HomeInviteUnit does. Build lays out the widgets and ties the two buttons to
 * PushJoin and PushRejection, which close the dialog and then run the matching action.
 */
using System.Globalization;
using Zeth.Game.Core.Loading;
using Zeth.Game.MasterData.Stages;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.MasterData.MasterDataAccessor;
using TextId = Zeth.Game.MasterData.Messages.TextId;

namespace Zeth.Game.Home.Invitations;

/// <summary>One invitation to a battle room, with who sent it and the battle's banner, to join or decline.</summary>
public sealed class InvitationDialog(Image battleText, Image mapImage, Image userRelationship, Label userNameText)
    : DialogBase
{
    const string BannerFolder = "Animations/Home/BattleTop/Image/";

    /// <summary>
    /// Both actions are optional; without one, its button merely closes the dialog.
    /// </summary>
    public Action? pushYes { get; set; }
    public Action? pushNo { get; set; }
    public Label UserNameText => userNameText;

    public static InvitationDialog Create() =>
        DialogManager.instance.CreateDialog<InvitationDialog>(DialogManager.DialogType.InvitationDialog);

    /// <param name="text">The slot's battle logo.</param>
    /// <param name="user">The slot's sender icon; a hidden one leaves the dialog's as it is.</param>
    public void SetCharacterData(Image text, Image user, string userName, MultiBattleType type, int questId)
    {
        // Reuses the sprite the slot has already loaded instead of working out the logo again.
        battleText.Sprite = text.Sprite;
        if (user.Active)
        {
            userRelationship.Sprite = user.Sprite;
            userRelationship.Active = true;
        }
        userNameText.ReadsTags = false;
        userNameText.Text = GetMessageText(TextId.USERINFO_USER_NAME_DISPLAY, userName);
        // Three-on-three banners are kept per quest: quest id 12 gives
        // "BattleTopBannerCharacter3on3_12". Types without a banner, such as the event battle,
        // give null.
        string? banner = type switch
        {
            MultiBattleType.MultiBattleTypeNormalBattle => "BattleTopBannerCharacter5on5",
            MultiBattleType.MultiBattleTypeFreeBattle => "BattleTopBannerCharacterCustom",
            MultiBattleType.MultiBattleTypeOneOnOneBattle => "BattleTopBannerCharacter1on1",
            MultiBattleType.MultiBattleTypeNormalThreeOnThreeBattle => "BattleTopBannerCharacter3on3_"
                + questId.ToString(CultureInfo.InvariantCulture),
            _ => null,
        };
        // With no banner name, or none that loads, the map image stays as it was.
        if (banner is not null && ResourcesUtil.Load<Sprite>(BannerFolder + banner) is { } picture)
            mapImage.Sprite = picture;
    }

    public void PushJoin()
    {
        // Closed before the action runs, because the action may open a dialog of its own, as
        // RequestJoinRoom does for a closed battle; closing afterwards could take that one down
        // instead.
        DialogManager.instance.CloseDialog();
        pushYes?.Invoke();
    }

    public void PushRejection()
    {
        DialogManager.instance.CloseDialog();
        pushNo?.Invoke();
    }

    [Template("UI/Dialog/InvitationDialog/InvitationDialog")]
    internal static InvitationDialog Build()
    {
        // The message texts are looked up while building, so the labels are fixed for this dialog
        // once it exists.
        var join = new TextButton(GetMessageText(TextId.BATTLE_INVITATION_JOIN), ButtonKind.Primary).Named(
            "InvitationJoin"
        );
        var decline = new TextButton(GetMessageText(TextId.BATTLE_INVITATION_DECLINE), ButtonKind.Normal).Named(
            "InvitationDecline"
        );
        // The sender icon starts inactive and takes its place only when SetCharacterData is given
        // a visible one.
        var frame = new DialogFrame(GetMessageText(TextId.BATTLE_INVITATION_TITLE), decline, join)
        {
            new Image(Skins.Inset) { new Image().Named("MapImage").Fill(6).As(out var map) }.Sized(820, 300),
            new Row(Theme.Gap)
            {
                new Image().Named("UserRelationship").Sized(64).Inactive().As(out var relation),
                new Label(Theme.Heading).OneLine().Named("UserName").Sized(560, 56).As(out var name),
            }.Tall(72),
            new Label(Theme.Body, GetMessageText(TextId.BATTLE_INVITATION_MESSAGE)).FillWidth().Tall(48),
            new Image().Named("BattleText").Sized(360, 90).As(out var logo),
        };
        // The logo, map and sender icon are all images, so the compiler would not notice if their
        // order here were mixed up.
        var dialog = new Widget { frame }.With(new InvitationDialog(logo, map, relation, name));
        join.OnTap(dialog.PushJoin);
        decline.OnTap(dialog.PushRejection);
        return dialog;
    }
}
