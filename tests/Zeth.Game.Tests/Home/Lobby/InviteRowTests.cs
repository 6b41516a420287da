/*
 * Taps the invite button of a listed player and checks that the row reports that player's viewer
 * id. The row sends the press to the object given to RegistEvent, where Receiver collects the ids.
 * The same button must be absent from the invite pop-up.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Home.Lobby.Icons;
using Zeth.Game.Home.Lobby.Rooms.Invite;
using Zeth.Game.MasterData;

namespace Zeth.Game.Tests.Home.Lobby;

public sealed class InviteRowTests : ScreenTest
{
    [Fact]
    public void A_listed_player_s_invite_button_opens_the_pop_up_for_that_player_and_the_pop_up_has_none()
    {
        VesselManager.Init();
        MasterDataAccessor.Init();
        var row = InviteFriendTemplate.Row();
        new Canvas { (Widget)row.Owner }.With(new Receiver().Out(out var receiver));
        row.SetUnit(
            0,
            Payload.Parse(
                """
                {"user_info":{"viewer_id":77,"user_name":"Ada","lv":3,"comment":""},
                 "leader_character_info":{"character_id":1002,"level":1}}
                """
            ),
            isInvited: false,
            lastLoginTime: null
        );
        // Without this registration the tap would have no receiver, and Viewers would stay empty.
        row.characterStatus001Unit.RegistEvent(receiver.Owner);
        Settle();

        Tap(InviteButtons(row.Owner).Single());
        Assert.Equal([77], receiver.Viewers);
        Assert.Empty(InviteButtons(InviteFriendTemplate.Build().battleInviteDialog.Owner));
    }

    /// <summary>
    /// Inactive buttons are searched as well, so an empty result means that the button does not
    /// exist, not merely that it is hidden.
    /// </summary>
    static IEnumerable<TextButton> InviteButtons(SceneObject root) =>
        root.GetAllInChildren<TextButton>(includeInactive: true).Where(button => button.Name == "RowInvite");

    /// <summary>
    /// Records the viewer id of each icon press, so the test can compare both who was pressed and
    /// how often.
    /// </summary>
    sealed class Receiver : Component, ICharacterIconReceiver
    {
        public List<int> Viewers { get; } = [];

        public void CallBackCharacterIconPress(CharacterIcon unit) => Viewers.Add(unit.viewerId);
    }
}
