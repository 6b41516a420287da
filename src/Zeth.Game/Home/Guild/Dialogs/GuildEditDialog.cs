/*
 * Edits an existing guild with the same inputs as founding one. Initialize fills them from the
 * current data, Decide asks for confirmation and Yes sends the change. The form stays in view
 * while confirming, with the name still open to typing, so the name that was confirmed is
 * remembered and compared before anything is sent. When the edit succeeds, the handlers added from
 * outside are raised; closing the dialog is left to them.
 */
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;
using Zeth.Game.Toolkit.Helpers;
using static Zeth.Game.AppServer.Store.Guilds.VesselGuildData;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Guild.Dialogs;

/// <summary>Changes the guild's name, words of welcome and way of admission, after a confirmation.</summary>
public sealed class GuildEditDialog(GuildCardInputs inputs, GuildEditDialog.Buttons buttons, Label confirmText)
    : DialogBase
{
    public sealed record Buttons(Button Cancel, Button Decide, Button No, Button Yes);

    readonly GuildHandlers onFinishConnection = new();
    /// <summary>
    /// The name as it stood when Decide was tapped, or null outside the confirm state.
    /// </summary>
    string? confirmedName;

    public event Action OnFinishConnectionNotification
    {
        add => onFinishConnection.Add(value);
        remove => onFinishConnection.Remove(value);
    }

    /// <summary>
    /// To be called after Build, which leaves automatic admission chosen; SetApproveType replaces
    /// that with the guild's own setting.
    /// </summary>
    public void Initialize(GuildData guildData)
    {
        inputs.Name.Text = guildData.guild_name;
        inputs.Comment.Text = guildData.guild_comment;
        inputs.SetApproveType(guildData.approve_type);
    }

    public void OnClickDecide() => ChangeState(confirming: true);

    public void OnClickNo() => ChangeState(confirming: false);

    /// <summary>The name stays editable while confirming: an emptied or changed one goes back to be confirmed again.</summary>
    public void OnClickYes()
    {
        // If "Red" was confirmed and the field now says "Blue", nothing is sent and the form
        // returns to input; the next Decide then records "Blue".
        if (!inputs.Check() || inputs.Name.Text != confirmedName)
        {
            // Calls Show and not ChangeState, because ChangeState does nothing when the check
            // fails, and an emptied name would then keep the dialog in the confirm state.
            Show(confirming: false);
            return;
        }
        GuildConnection.Edit(inputs.Name.Text, inputs.Comment.Text, inputs.ApproveType, onFinishConnection.Raise);
    }

    public void OnClickCancel() => DialogManager.instance.CloseDialog();

    /// <summary>
    /// Guards the buttons' way into Show: with an empty name or comment only the notice appears and
    /// the state stays.
    /// </summary>
    void ChangeState(bool confirming)
    {
        if (inputs.Check())
            Show(confirming);
    }

    void Show(bool confirming)
    {
        // Recorded on entering the confirm state and dropped on leaving it, so an earlier
        // confirmation cannot let a later name through.
        confirmedName = confirming ? inputs.Name.Text : null;
        // Only the comment is locked here and ShowToggles locks the admission boxes, so the name
        // is the one input that OnClickYes has to compare.
        inputs.Comment.Interactable = !confirming;
        buttons.Cancel.Active = buttons.Decide.Active = !confirming;
        buttons.Yes.Active = buttons.No.Active = confirming;
        inputs.ShowToggles(confirming);
        confirmText.Active = confirming;
    }

    [Template("UI/Dialog/GuildEditDialog/GuildEditDialog")]
    internal static GuildEditDialog Build()
    {
        var buttons = new Buttons(
            new TextButton(GetMessageText(TextId.COMMON_CANCEL)).Named("Cancel"),
            new TextButton(GetMessageText(TextId.GUILD_DECIDE), ButtonKind.Primary).Named("Decide"),
            new TextButton(GetMessageText(TextId.COMMON_BACK)).Named("No"),
            new TextButton(GetMessageText(TextId.GUILD_SAVE), ButtonKind.Primary).Named("Yes")
        );
        var (form, inputs) = GuildCardInputs.Build();
        var confirm = Forms.Prose(GetMessageText(TextId.GUILD_EDIT_CONFIRM));
        // Matches what Show gives when not confirming, so the dialog opens ready for input without
        // a call to Show.
        confirm.Active = buttons.No.Active = buttons.Yes.Active = false;
        var root = new Widget
        {
            new DialogFrame(
                GetMessageText(TextId.GUILD_EDIT_TITLE),
                buttons.Cancel,
                buttons.Decide,
                buttons.No,
                buttons.Yes
            )
            {
                form,
                confirm,
            },
        };
        var dialog = root.With(new GuildEditDialog(inputs, buttons, confirm));
        buttons.Cancel.OnCancel(dialog.OnClickCancel);
        buttons.Decide.OnTap(dialog.OnClickDecide);
        buttons.No.OnCancel(dialog.OnClickNo);
        buttons.Yes.OnTap(dialog.OnClickYes);
        return dialog;
    }
}
