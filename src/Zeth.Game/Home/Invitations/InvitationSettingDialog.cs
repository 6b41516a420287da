using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Home.Location;
using Zeth.Game.Home.Shell;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.MasterData.MasterDataAccessor;
using TextId = Zeth.Game.MasterData.Messages.TextId;

namespace Zeth.Game.Home.Invitations;

/// <summary>
/// Lets a room's leader choose who may join: anyone nearby, friends, guild members or invited players only. Opening
/// the room to everyone needs the device's position, so that choice is covered while there is none; a player in no
/// guild is not offered its members.
/// </summary>
public sealed class InvitationSettingDialog(Label allText, Button allButton, Widget allCover, Widget guildChoice)
    : DialogBase
{
    public Action<MULTI_ROOM_LIMIT_TYPE>? pushInvitation { get; set; }
    public Action<MULTI_ROOM_LIMIT_TYPE>? pushAll { get; set; }
    public Action<MULTI_ROOM_LIMIT_TYPE>? pushFriend { get; set; }
    public Action<MULTI_ROOM_LIMIT_TYPE>? pushGuild { get; set; }
    public Action? close { get; set; }
    public Label AllText => allText;
    public Button AllButton => allButton;
    public Widget AllCover => allCover;

    // The location notice takes a line of its own only while it has something to say; the guild's members are a
    // choice only for a player in a guild.
    protected override void OnCreate()
    {
        allCover.Active = allText.Active = false;
        guildChoice.Active = VesselManager.guildData.isJoined;
    }

    /// <summary>Opens the dialog over a cleared stack.</summary>
    public static InvitationSettingDialog Create(bool isBackKey) =>
        DialogManager.instance.CreateDialog<InvitationSettingDialog>(
            DialogManager.DialogType.InvitationSettingDialog,
            isBackKey: isBackKey
        );

    public void PushAll() => Choose(pushAll, MULTI_ROOM_LIMIT_TYPE.CREATE_ROOM_TYPE_ALL);

    public void PushFriend() => Choose(pushFriend, MULTI_ROOM_LIMIT_TYPE.CREATE_ROOM_TYPE_FRIEND);

    public void PushInvitation() => Choose(pushInvitation, MULTI_ROOM_LIMIT_TYPE.CREATE_ROOM_TYPE_INVITATION);

    public void PushGuild() => Choose(pushGuild, MULTI_ROOM_LIMIT_TYPE.CREATE_ROOM_TYPE_GUILD);

    public void PushClose()
    {
        close?.Invoke();
        CloseDialog();
    }

    void Choose(Action<MULTI_ROOM_LIMIT_TYPE>? action, MULTI_ROOM_LIMIT_TYPE type)
    {
        action?.Invoke(type);
        CloseDialog();
    }

    /// <summary>Covers the open-to-all choice unless a position is known and the device may still give one.</summary>
    public void GPSCheck()
    {
        if (
            !VesselManager.getLocation
            || LocationService.Current is not { IsEnabled: true, Status: not LocationStatus.Failed }
        )
            LocationOFF();
    }

    public void LocationOFF()
    {
        allText.Text = GetMessageText(
            HomeManager.instance.CheckUserCurrentContent(HomeManager.ContentType.freeBattleJoinedUserListContent)
                ? TextId.DIALOG_INFO_WITHOUT_LOCATION_INROOM
                : TextId.DIALOG_INFO_SETTING_LOCATION
        );
        allText.Active = true;
        allButton.Interactable = false;
        allCover.Active = true;
    }

    [Template("UI/Dialog/InvitationSettingDialog/InvitationSettingDialog")]
    internal static InvitationSettingDialog Build()
    {
        var all = Choice(TextId.BATTLE_ROOM_LIMIT_ALL, "LimitAll");
        var friend = Choice(TextId.BATTLE_ROOM_LIMIT_FRIEND, "LimitFriend");
        var guild = Choice(TextId.BATTLE_ROOM_LIMIT_GUILD, "LimitGuild");
        var invitation = Choice(TextId.BATTLE_ROOM_LIMIT_INVITATION, "LimitInvitation");
        var allText = new Label(Theme.Small).Named("AllText").FillWidth().Tall(72);
        var cover = new Image(Theme.Night with { A = 0.55f }).Named("AllCover").Fill().Floating();
        cover.SetParent(all);
        var frame = new DialogFrame(GetMessageText(TextId.BATTLE_ROOM_LIMIT_TITLE))
        {
            new Column(Theme.Gap) { all, allText, friend, guild, invitation }
                .FillWidth()
                .FitHeight(),
        };
        var dialog = new Widget { frame }.With(new InvitationSettingDialog(allText, all, cover, guild));
        frame.Closable(dialog.PushClose);
        all.OnTap(dialog.PushAll);
        friend.OnTap(dialog.PushFriend);
        guild.OnTap(dialog.PushGuild);
        invitation.OnTap(dialog.PushInvitation);
        return dialog;
    }

    static TextButton Choice(string textId, string name) =>
        new TextButton(GetMessageText(textId), ButtonKind.Normal).Named(name).FillWidth(Theme.WideGap);
}
