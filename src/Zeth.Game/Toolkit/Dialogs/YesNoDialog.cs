using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Buttons;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Toolkit.Dialogs;

/// <summary>
/// A yes-or-no question whose yes runs its caller's action; the cross only closes it, and so does no unless a question
/// of its own gives it more to do.
/// </summary>
public abstract class YesNoDialog : DialogBase
{
    public Action? SelectYesCallback { get; set; }

    public void SelectYes()
    {
        SelectYesCallback?.Invoke();
        CloseDialog();
    }

    public virtual void SelectNo() => CloseDialog();

    public void Close() => CloseDialog();

    /// <summary>The dialog's widget, named <paramref name="name"/>, with the texts of <paramref name="titleId"/> and <paramref name="questionId"/>, and no beside yes.</summary>
    protected static T Build<T>(string name, string titleId, string questionId, float questionHeight)
        where T : YesNoDialog, new()
    {
        var no = new TextButton(GetMessageText(TextId.COMMON_NO), ButtonKind.Quiet).Named("No");
        var yes = new TextButton(GetMessageText(TextId.COMMON_YES), ButtonKind.Primary).Named("Yes");
        var frame = new DialogFrame(GetMessageText(titleId), no, yes)
        {
            new Label(Theme.Body, GetMessageText(questionId)).Sized(800, questionHeight),
        };
        var dialog = new Widget(name) { frame }
            .Fill()
            .With(new T());
        frame.Closable(dialog.Close);
        frame.CloseButton.Named("Close");
        no.OnCancel(dialog.SelectNo);
        yes.OnTap(dialog.SelectYes);
        return dialog;
    }
}
