/*
 * Asks who may join a new one-on-one room and passes the choice to one of two callbacks. Build
 * lays out the widgets, makes the dialog around the comment field and then wires the taps. The
 * caller sets both callbacks through SetAction before the player chooses. Each choice runs its
 * callback and then closes the dialog, while the frame's own close control runs neither.
 */
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.MasterData.MasterDataAccessor;
using TextId = Zeth.Game.MasterData.Messages.TextId;

namespace Zeth.Game.Home.Lobby.Rooms.OneOnOne;

/// <summary>The choice of who may take up a new one-on-one room: anyone, or invited players only.</summary>
public sealed class OneOnOneRoomCreateDialog(TextField commentText) : DialogBase
{
    public Action? anyoneAction { get; private set; }
    public Action? invitationAction { get; private set; }

    /// <summary>A word for the opponent; a room carries no comment, so nothing reads it.</summary>
    public TextField CommentText => commentText;

    /// <summary>
    /// Replaces both callbacks together, so a null clears the earlier one; a choice without a
    /// callback only closes the dialog.
    /// </summary>
    public void SetAction(Action? anyone, Action? invitation) =>
        (anyoneAction, invitationAction) = (anyone, invitation);

    public void PushAnyone()
    {
        // The callback runs before the dialog closes, so an exception thrown by it would leave the
        // dialog open.
        anyoneAction?.Invoke();
        CloseDialog();
    }

    public void PushInvitation()
    {
        invitationAction?.Invoke();
        CloseDialog();
    }

    public void Close() => CloseDialog();

    [Template("UI/Dialog/OneOnCreateBattleRoomDialog/OneOnCreateBattleRoomDialog")]
    internal static OneOnOneRoomCreateDialog Build()
    {
        var anyone = new TextButton(GetMessageText(TextId.ONE_ROOM_ANYONE), ButtonKind.Normal).Named("Anyone");
        var invited = new TextButton(GetMessageText(TextId.BATTLE_ROOM_LIMIT_INVITATION), ButtonKind.Normal).Named(
            "Invited"
        );
        var frame = new DialogFrame(GetMessageText(TextId.ONE_ROOM_CREATE_TITLE))
        {
            new Column(Theme.Gap)
            {
                new TextField(GetMessageText(TextId.ONE_ROOM_COMMENT))
                    .Named("CommentText")
                    .FillWidth(Theme.WideGap)
                    .Tall(Theme.ButtonHeight)
                    .As(out var comment),
                anyone.FillWidth(Theme.WideGap),
                invited.FillWidth(Theme.WideGap),
            }
                .Wide(800)
                .FitHeight(),
        };
        // The component can be made only now, because the comment field it takes is created inside
        // the frame above.
        var dialog = new Widget("OneOnCreateBattleRoomDialog") { frame }
            .Fill()
            .With(new OneOnOneRoomCreateDialog(comment));
        frame.Closable(dialog.Close);
        anyone.OnTap(dialog.PushAnyone);
        invited.OnTap(dialog.PushInvitation);
        return dialog;
    }
}
