using Zeth.Game.AppServer.Store;
using Zeth.Game.Core.Clocks;
using Zeth.Game.Home.Backdrop;
using Zeth.Game.Home.Characters;
using Zeth.Game.Home.Shell;
using Zeth.Game.Toolkit.Units;
using static Zeth.Game.Home.Shell.HomeManager;

namespace Zeth.Game.Home.Friends;

/// <summary>
/// One other player in a friend list or dialog: name, level, leader with equipment and rune, comment and last login.
/// The detail button opens the player's status page.
/// </summary>
public sealed class HomeFriendUnit(HomeFriendUnit.Parts parts) : Component
{
    const float EventWait = 0.1f;

    /// <summary>The row's widgets.</summary>
    public sealed record Parts(
        HomeCharacterListUnit Leader,
        HomeCommonEquipUnit[] Equipment,
        CharacterMasterRuneUnit Rune,
        Label PlayerName,
        Label PlayerLevel,
        Label Comment,
        Label LastLogin,
        Widget CommentGroup,
        Widget EquipGroup,
        Button DetailButton,
        Button LongPressButton
    );

    static HomeManager Manager => HomeManager.instance;
    static HomeBackgroundCharacters Backdrop => Manager.backgroundCharacter;

    /// <summary>The comment shows in detail mode rather than the equipment, as on the request rows.</summary>
    public bool CommentIsDetail { get; init; }

    /// <summary>The last login is told by the clock at filling, not at the list's arrival, as on received requests.</summary>
    public bool TimesAtFilling { get; init; }

    /// <summary>A player who is not a friend has no friendship to end on the status page.</summary>
    public bool IsFriendRow { get; init; } = true;

    public HomeFriendScrollerData Data { get; private set; } = new();

    /// <summary>The time that the last-login text was told by.</summary>
    public DateTime severTime { get; private set; }

    public Label playerNameText => parts.PlayerName;
    public Label lastLoginText => parts.LastLogin;
    public Button detailButton => parts.DetailButton;

    public void SetData(HomeFriendScrollerData data) => SetUnit(data with { Rank = 0 });

    public void SetUnit(HomeFriendScrollerData data)
    {
        Data = data;
        parts.PlayerName.Text = data.PlayerName;
        parts.PlayerLevel.Text = $"{data.PlayerLevel}";
        parts.Comment.Text = data.Comment;
        parts.Leader.SetImage(data.CharacterId, data.SkinId);
        parts.Leader.SetLevel(data.CharacterLevel);
        int[] equipment = [data.EquipmentId1, data.EquipmentId2, data.EquipmentId3];
        for (int k = 0; k < parts.Equipment.Length; k++)
            parts.Equipment[k].SetUnitCharacterID(equipment[k], k, 0);
        parts.Rune.SetParameter(data.RuneId);
        parts.EquipGroup.Active = false;
        severTime = TimesAtFilling ? TimeScaleUtil.GetApiServerTime() : data.ServerTime;
        parts.LastLogin.Text = UILastLoginDispUtil.GetLastLogin(data.LastLoginTime, severTime);
    }

    public void FriendUnitDispContentChange(bool isDetail)
    {
        bool comment = CommentIsDetail ? isDetail : !isDetail;
        parts.CommentGroup.Active = comment;
        parts.EquipGroup.Active = !comment;
    }

    /// <summary>Inside a dialog the player's champion is not opened, by the button or by holding the row.</summary>
    public void ShutDetail()
    {
        parts.DetailButton.Active = false;
        parts.LongPressButton.Active = false;
    }

    protected override void OnFrame()
    {
        bool free = !Backdrop.IsCheckZoom && Manager.GetCurrentContent() is not { isEvent: true };
        parts.DetailButton.Interactable = free;
        parts.LongPressButton.Interactable = free;
    }

    public void OpenDetail()
    {
        if (Backdrop.IsCheckZoom)
            return;
        Backdrop.AddCharacter(HomeBackgroundCharacters.OUT_DECK_CHARACTER_INDEX, Data.CharacterId, Data.SkinId, false);
        StartRoutine(ZoomDetail());
    }

    IEnumerator<Wait> ZoomDetail()
    {
        var page = Manager.GetCurrentContent();
        page?.isEvent = true;
        yield return Wait.Seconds(EventWait);
        VesselManager.vesselHomeSceneParameter.SelectPlayer(
            (Data.ViewerId, Data.PlayerName, Data.PlayerLevel),
            (Data.CharacterId, Data.CharacterLevel, Data.LimitBreak, Data.SkinId),
            (Data.EquipmentId1, Data.EquipmentId2, Data.EquipmentId3),
            Data.Comment
        );
        page?.isEvent = false;
        Manager.PushContent(ContentType.friendStatus);
        Manager.CameraOn();
        Backdrop.CameraZoomCharacter(HomeBackgroundCharacters.OUT_DECK_CHARACTER_INDEX);
        if (!IsFriendRow && Manager.GetCurrentContent() is HomeFriendStatusContent status)
            status.ButtonBGVanish();
    }
}
