/*
 * Founds a guild in two steps that share one dialog. ChangeState switches between the input form
 * and a read-only check of the same values, and only the check offers Yes, which sends them. On
 * success Founded stores the new membership and places the production over the dialog. On a
 * refusal Failed shows the reason, and closing that error returns to the form with the typed
 * values still in it.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Core.Loading;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Media.Sound;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;
using Zeth.Game.Toolkit.Helpers;
using static Zeth.Game.AppServer.Store.Guilds.VesselGuildData;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Guild.Dialogs;

/// <summary>Founds a guild: the player fills in its card, checks it, and the production leads into the guild scene.</summary>
public sealed class GuildCreateDialog(GuildCardInputs inputs, GuildCreateDialog.Parts parts) : DialogBase
{
    public sealed record Parts(
        Button Cancel,
        Button Decide,
        Button No,
        Button Yes,
        Widget CheckGroup,
        Widget InputGroup,
        Label CheckName,
        Label CheckComment,
        Label CheckApproval
    );

    public void OnClickDecide() => ChangeState(confirming: true);

    public void OnClickNo() => ChangeState(confirming: false);

    /// <summary>
    /// The check state has already refused a name made only of spaces, so trimming cannot leave it
    /// empty.
    /// </summary>
    public void OnClickYes()
    {
        // The trimmed name is written back to the field, so the request and a later duplicate
        // error use the same text. For example, " Nova " is sent, and reported as taken, as
        // "Nova".
        inputs.Name.Text = inputs.Name.Text.Trim();
        GuildConnection.BuildGuild(inputs.Name.Text, inputs.Comment.Text, inputs.ApproveType, Founded, Failed);
    }

    public void OnClickCancel() => DialogManager.instance.CloseDialog();

    /// <summary>
    /// The store learns the guild first, because the production's button leads into the guild
    /// scene, which belongs to a member.
    /// </summary>
    void Founded(GuildAuthData auth, GuildData guild, int isGuildRankingEnable)
    {
        VesselManager.guildData.Learn(auth, guild, isGuildRankingEnable);
        // Instantiated under this dialog's owner and not opened as a dialog of its own, so the
        // founding dialog has to stay open while the production is shown.
        var production = ResourcesUtil
            .Load<Template>(GuildCreateAnimation.Path)!
            .Instantiate<GuildCreateAnimation>(Owner);
        production.Initialize(guild.guild_name);
        SoundManagerEx.Instance.Play(SoundId.SE_CHAPTER_DISENGAGEMENT);
    }

    /// <summary>
    /// Codes with a wording of their own for founding come first, and all the others fall back to
    /// the general refusal texts.
    /// </summary>
    void Failed(ResultCode code)
    {
        string? text = code switch
        {
            ResultCode.RC_GUILD_USER_NOT_FOUND => GetMessageText(TextId.GUILD_DIALOG_CREATE_USER_NOT_FOUND),
            ResultCode.RC_GUILD_EVENT => GetMessageText(TextId.GUILD_DIALOG_CREATE_GUILD_EVENT),
            ResultCode.RC_GUILD_MEMBER => GetMessageText(TextId.GUILD_DIALOG_CREATE_MEMBER),
            ResultCode.RC_GUILD_BUILD_ERROR => GetMessageText(TextId.GUILD_DIALOG_CREATE_BUILD_ERROR),
            ResultCode.RC_GUILD_DUPLICATE => GuildUtil.Named(
                inputs.Name.Text,
                GetMessageText(TextId.GUILD_DIALOG_CREATE_GUILD_DUPLICATE)
            ),
            ResultCode.RC_GUILD_APPLY => GetMessageText(TextId.GUILD_DIALOG_CREATE_APPLY),
            _ => Refusals.MessageOf(code),
        };
        // A null text opens no error and leaves the check state as it is. Otherwise closing the
        // error acts like No, so that the player can change the name or the other inputs and try
        // again.
        if (text is not null)
            DialogManager.instance.CreateErrorDialog(text, OnClickNo, buttonText1: GetMessageText(TextId.COMMON_CLOSE));
    }

    /// <summary>
    /// Sets every widget that differs between the two states, in both directions, so neither
    /// depends on what was shown before. The check of the inputs comes first: if it fails, only the
    /// notice changes and the state stays.
    /// </summary>
    void ChangeState(bool confirming)
    {
        if (!inputs.Check())
            return;
        inputs.Name.Interactable = inputs.Comment.Interactable = !confirming;
        parts.Cancel.Active = parts.Decide.Active = !confirming;
        parts.Yes.Active = parts.No.Active = confirming;
        inputs.ShowToggles(confirming);
        parts.CheckName.Text = inputs.Name.Text;
        parts.CheckComment.Text = inputs.Comment.Text;
        // The label follows the Auto box while the value sent follows the Manual box. They agree
        // as long as exactly one of the two is on, which is what the shared toggle group is for.
        parts.CheckApproval.Text = GetMessageText(
            inputs.Auto.IsOn ? TextId.GUILD_APPROVE_TYPE_AUTO : TextId.GUILD_APPROVE_TYPE_MANUAL
        );
        parts.CheckGroup.Active = confirming;
        parts.InputGroup.Active = !confirming;
    }

    [Template("UI/Dialog/GuildCreateTeamDialog/GuildCreateTeamDialog")]
    internal static GuildCreateDialog Build()
    {
        var (form, inputs) = GuildCardInputs.Build();
        var check = new Column(Theme.Gap)
        {
            Forms.Prose(GetMessageText(TextId.GUILD_CREATE_CONFIRM)),
            Forms.Card(
                new Label(Theme.Heading).Literal().As(out var name),
                new Label(Theme.Body).Literal().FillWidth().As(out var comment),
                new Label(Theme.Caption).As(out var approval)
            ),
        }
            .FillWidth()
            .Named("CheckGroup");
        // Starts hidden, as do No and Yes below, so the dialog opens in the same state that
        // ChangeState gives when not confirming.
        check.Active = false;
        var parts = new Parts(
            new TextButton(GetMessageText(TextId.COMMON_CANCEL)).Named("Cancel"),
            new TextButton(GetMessageText(TextId.GUILD_DECIDE), ButtonKind.Primary).Named("Decide"),
            new TextButton(GetMessageText(TextId.COMMON_BACK)).Named("No"),
            new TextButton(GetMessageText(TextId.GUILD_FOUND), ButtonKind.Primary).Named("Yes"),
            check,
            form.Named("InputGroup"),
            name,
            comment,
            approval
        );
        parts.No.Active = parts.Yes.Active = false;
        // The form and the check sit in the same frame and take turns, since ChangeState shows
        // only one of them at a time.
        var root = new Widget
        {
            new DialogFrame(GetMessageText(TextId.GUILD_CREATE_TITLE), parts.Cancel, parts.Decide, parts.No, parts.Yes)
            {
                form,
                check,
            },
        };
        var dialog = root.With(new GuildCreateDialog(inputs, parts));
        parts.Cancel.OnCancel(dialog.OnClickCancel);
        parts.Decide.OnTap(dialog.OnClickDecide);
        parts.No.OnCancel(dialog.OnClickNo);
        parts.Yes.OnTap(dialog.OnClickYes);
        return dialog;
    }
}
