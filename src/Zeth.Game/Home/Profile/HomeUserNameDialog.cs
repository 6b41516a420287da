using Zeth.Game.AppServer.Jobs.Player;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Core.Text;
using Zeth.Game.Home.Shell;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Animations;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;
using Zeth.Game.Toolkit.Helpers;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Profile;

/// <summary>Asks for the player's name, and has the server change it or, in the tutorial, only hands it back.</summary>
public sealed class HomeUserNameDialog(
    TextInput nameField,
    HomeAnimationItem placeholder,
    TextButton decide,
    Label hint
) : DialogBase
{
    const float BlinkSeconds = 0.5f;

    bool tutorialFlg;

    /// <summary>Gets the final name.</summary>
    public Action<string>? callBack { get; set; }

    /// <summary>The caption of the button that decides.</summary>
    public Label buttonText => decide.Label;

    public void SetTutorialFlg()
    {
        tutorialFlg = true;
        placeholder.Blink(1, 0.5f, BlinkSeconds);
    }

    protected override void OnCreate()
    {
        nameField.EditEnded += InputName;
        // An empty name is passed over without a word, so the button says beforehand that there is nothing to send.
        nameField.Changed += text => decide.Interactable = text != "";
        nameField.Changed += ShowRoomLeft;
        decide.Interactable = nameField.Text != "";
        ShowRoomLeft(nameField.Text);
        decide.OnTap(ChangeUserName);
    }

    /// <summary>
    /// A full field drops whatever more is typed or pasted, so the hint says so the moment the name reaches the limit.
    /// </summary>
    void ShowRoomLeft(string text)
    {
        bool full = text.Length >= LongestName;
        hint.Text = GetMessageText(full ? TextId.USERINFO_NAME_FULL : TextId.USERINFO_NAME_HINT, LongestName);
        hint.Color = full ? Theme.Bad : Theme.Small.Color;
    }

    /// <summary>A refusal that the table names is told; any other code leads back to the title.</summary>
    static void NameError(ResponseData response)
    {
        if (Refusals.MessageOf(response.resultCode) is { } message)
            Notice.ShowText(message);
        else
            NetworkJobManager.ErrorPopup(response.resultCode);
    }

    void InputName(string nameStr) =>
        nameField.Text = TextUtil.ConvertInputText(nameStr.ReplaceLineEndings("").Replace("\\n", ""), true);

    public void ChangeUserName()
    {
        if (nameField.Text == "")
            return;
        string name = nameField.Text.Trim();
        if (name == "")
            Notice.Show(TextId.USE_INJUSTICE_NAME);
        else if (tutorialFlg)
        {
            callBack?.Invoke(name);
            CloseDialog();
        }
        else
            NetworkJobManager.Send(
                new PlayerRenameNetworkJob
                {
                    name = name,
                    CallbackOnSuccess = ChangeUserNameSuccess,
                    CallbackOnFailure = NameError,
                }
            );
    }

    /// <summary>The server's limit, kept in the field so that it never has to refuse a long name.</summary>
    static int LongestName => VesselManager.commonDefineData.longest_name;

    void ChangeUserNameSuccess(ResponseData response)
    {
        callBack?.Invoke(VesselManager.userData.name);
        HomeManager.instance.header.SetUserName();
        Notice.Show(TextId.USERINFO_MSG_CHANGE_USER_NAME);
    }

    [Template("UI/Dialog/UserNameDialog/UserNameDialog")]
    internal static HomeUserNameDialog Build()
    {
        var dialog = new Widget
        {
            new DialogFrame(
                GetMessageText(TextId.USERINFO_NAME_TITLE),
                new TextButton(GetMessageText(TextId.USERINFO_NAME_RENAME), ButtonKind.Primary).As(out var decide)
            )
            {
                Forms.Prose(GetMessageText(TextId.USERINFO_NAME_QUESTION)),
                new TextField(GetMessageText(TextId.USERINFO_NAME_PLACEHOLDER), LongestName).As(out var field),
                Forms.Hint(GetMessageText(TextId.USERINFO_NAME_HINT, LongestName)).As(out var hint),
            }.As(out var frame),
        }.With(new HomeUserNameDialog(field, field.Placeholder.With(new HomeAnimationItem()), decide, hint));
        // The tutorial needs a name, so it offers no way out.
        if (VesselManager.userData.IsTutorialEnd)
            frame.Closable(dialog.CloseDialog);
        return dialog;
    }
}
