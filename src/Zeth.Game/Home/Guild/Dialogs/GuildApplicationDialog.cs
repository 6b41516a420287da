/*
 * Lets the player apply to the guild on the card through a small set of button states.
 * ShowDefaultDisplay offers the application, and ShowConfirmText swaps in a pair of buttons chosen
 * by the guild's approve type: No and Yes for automatic admission, Cancel and Confirm for manual.
 * Yes applies, fetches the new guild data and plays the joining production, while Confirm applies
 * and ends on a result text with Ok. Both send their refusals to Failed, which shows an error and
 * then either returns to the default state or closes the dialog.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Core;
using Zeth.Game.Home.Guild.Cards;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Media.Sound;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Guild.Dialogs;

/// <summary>A guild's card with the way to apply: one that admits anyone is joined at once, another waits for approval.</summary>
public sealed class GuildApplicationDialog(GuildInformationDialogFrame card, GuildApplicationDialog.Buttons buttons)
    : GuildInformationDialogBase(card)
{
    public sealed record Buttons(
        Button Close,
        Button Application,
        Button No,
        Button Yes,
        Button Cancel,
        Button Confirm,
        Button Ok,
        Button MemberList
    );

    /// <summary>
    /// Holds the handlers to run when the server reports that the guild no longer exists; GuildGone
    /// raises them.
    /// </summary>
    readonly GuildHandlers onNotFound = new();

    public event Action OnGuildNotFoundError
    {
        add => onNotFound.Add(value);
        remove => onNotFound.Remove(value);
    }

    /// <summary>
    /// Read from the card's data on each call, so the question, the button pair and the request all
    /// follow the same approve type.
    /// </summary>
    public bool IsManual => GuildData.approve_type == GlobalConst.GUILD_APPROVE_TYPE_MANUAL;

    public override void ShowDefaultDisplay()
    {
        base.ShowDefaultDisplay();
        buttons.Close.Active = buttons.MemberList.Active = buttons.Application.Active = true;
        // Both pairs are hidden whatever the approve type, because this method is also the way
        // back from either question and from most errors.
        buttons.No.Active = buttons.Yes.Active = buttons.Cancel.Active = buttons.Confirm.Active = false;
    }

    /// <summary>
    /// Exactly one pair is shown. With manual approval IsManual is true, so Cancel and Confirm
    /// appear while No and Yes stay hidden; otherwise it is the reverse.
    /// </summary>
    public override void ShowConfirmText(string confirmText)
    {
        base.ShowConfirmText(confirmText);
        buttons.Close.Active = buttons.MemberList.Active = buttons.Application.Active = false;
        buttons.No.Active = buttons.Yes.Active = !IsManual;
        buttons.Cancel.Active = buttons.Confirm.Active = IsManual;
    }

    public void OnClickApplication() =>
        ShowConfirmText(
            GetMessageText(IsManual ? TextId.GUILD_DIALOG_APPLY_MANUAL_CONFIRM : TextId.GUILD_DIALOG_APPLY_AUTO_CONFIRM)
        );

    /// <summary>
    /// Reached only from the automatic pair. Applying already makes the player a member, so the
    /// guild's data is fetched in the success callback, once the server has accepted, and not
    /// alongside the application.
    /// </summary>
    public void OnClickYes() =>
        GuildConnection.ApplyGuild(
            GuildData.guild_id,
            GuildData.approve_type,
            () =>
                GuildConnection.GetGuildIndexInformation(
                    (auth, guild, ranking, _) =>
                    {
                        // The store learns the new membership before the production opens, so that
                        // whatever follows it finds the player's guild already in place.
                        VesselManager.guildData.Learn(auth, guild, ranking);
                        DialogManager
                            .instance.CreateDialog<GuildJoinAnimation>(
                                DialogManager.DialogType.GuildJoinAnimationDialog
                            )
                            .Initialize(guild.guild_name);
                        SoundManagerEx.Instance.Play(SoundId.SE_CHAPTER_DISENGAGEMENT);
                    }
                ),
            Failed
        );

    public void OnClickConfirm() =>
        GuildConnection.ApplyGuild(
            GuildData.guild_id,
            GuildData.approve_type,
            () =>
            {
                // This has to come before the next two lines: for a manual guild ShowConfirmText
                // turns Cancel and Confirm on again, and they would stay beside the result if they
                // were hidden first. Only Ok is left, so the same application cannot be sent twice
                // from here.
                ShowConfirmText(GetMessageText(TextId.GUILD_DIALOG_APPLY_MANUAL_RESULT));
                buttons.Cancel.Active = buttons.Confirm.Active = false;
                buttons.Ok.Active = true;
            },
            Failed
        );

    public void OnClickOk() => DialogManager.instance.ClearDialog();

    /// <summary>
    /// Turns a refusal into a text and decides where closing the error leads. The two codes about
    /// full numbers, of members and of applications, go through Named because their texts include
    /// the guild's name.
    /// </summary>
    void Failed(ResultCode code)
    {
        string? text = code switch
        {
            ResultCode.RC_GUILD_NOT_FOUND => GetMessageText(TextId.GUILD_DIALOG_APPLY_ERROR_NOT_FOUND),
            ResultCode.RC_GUILD_USER_NOT_FOUND => GetMessageText(TextId.GUILD_DIALOG_APPLY_ERROR_USER_NOT_FOUND),
            ResultCode.RC_GUILD_EVENT => GetMessageText(TextId.GUILD_DIALOG_APPLY_ERROR_EVENT),
            ResultCode.RC_GUILD_MEMBER => GetMessageText(TextId.GUILD_DIALOG_APPLY_ERROR_MEMBER),
            ResultCode.RC_GUILD_MEMBER_OVER => Named(TextId.GUILD_DIALOG_APPLY_ERROR_MEMBER_OVER),
            ResultCode.RC_GUILD_APPLY_OVER => Named(TextId.GUILD_DIALOG_APPLY_ERROR_APPLY_OVER),
            ResultCode.RC_GUILD_APPLY => GetMessageText(TextId.GUILD_DIALOG_APPLY_ERROR_APPLY),
            ResultCode.RC_GUILD_APPROVE_CHANGED => GetMessageText(TextId.GUILD_DIALOG_APPLY_ERROR_APPROVE_CHANGED),
            _ => null,
        };
        // A code without a text of its own opens no error here and leaves the buttons as they are.
        if (text is null)
            return;
        // A guild that is gone cannot be applied to again, so its error ends in GuildGone. After
        // any other listed refusal the card is still valid and goes back to its default buttons.
        Action close = code == ResultCode.RC_GUILD_NOT_FOUND ? GuildGone : ShowDefaultDisplay;
        DialogManager.instance.CreateErrorDialog(text, close, buttonText1: GetMessageText(TextId.COMMON_CLOSE));
    }

    string Named(string textId) => GuildUtil.Named(GuildData.guild_name, GetMessageText(textId));

    /// <summary>
    /// The handlers run before the dialog closes, so the screen that opened it can react while the
    /// dialog still exists.
    /// </summary>
    void GuildGone()
    {
        onNotFound.Raise();
        CloseDialog();
    }

    [Template("UI/Dialog/GuildApplicationDialog/GuildApplicationDialog")]
    internal static GuildApplicationDialog Build()
    {
        var buttons = new Buttons(
            SmallButton(GetMessageText(TextId.COMMON_CLOSE), "Close"),
            SmallButton(GetMessageText(TextId.GUILD_APPLY), "Application", ButtonKind.Primary),
            SmallButton(GetMessageText(TextId.COMMON_NO), "No"),
            SmallButton(GetMessageText(TextId.GUILD_JOIN), "Yes", ButtonKind.Primary),
            SmallButton(GetMessageText(TextId.COMMON_CANCEL), "Cancel"),
            SmallButton(GetMessageText(TextId.GUILD_SEND), "Confirm", ButtonKind.Primary),
            SmallButton(GetMessageText(TextId.COMMON_OK), "Ok", ButtonKind.Primary),
            SmallButton(GetMessageText(TextId.GUILD_MEMBERS), "MemberList")
        );
        var root = Layout(
            GetMessageText(TextId.GUILD_TITLE),
            3,
            [
                buttons.MemberList,
                buttons.Close,
                buttons.Application,
                buttons.No,
                buttons.Yes,
                buttons.Cancel,
                buttons.Confirm,
                buttons.Ok,
            ],
            out var card
        );
        // The handlers are attached only now because they are methods of the dialog, which itself
        // needs the finished card and buttons.
        var dialog = root.With(new GuildApplicationDialog(card, buttons));
        buttons.Close.OnCancel(dialog.OnClickCloseButton);
        buttons.Application.OnTap(dialog.OnClickApplication);
        buttons.No.OnCancel(dialog.ShowDefaultDisplay);
        buttons.Cancel.OnCancel(dialog.ShowDefaultDisplay);
        buttons.Yes.OnTap(dialog.OnClickYes);
        buttons.Confirm.OnTap(dialog.OnClickConfirm);
        buttons.Ok.OnTap(dialog.OnClickOk);
        buttons.MemberList.OnTap(dialog.OnClickMemberListButton);
        return dialog;
    }
}
