using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.Core;
using Zeth.Game.Core.Loading;
using Zeth.Game.Media.Sound;
using Zeth.Game.Toolkit.Buttons;

namespace Zeth.Game.Toolkit.Dialogs;

/// <summary>A scene's stack of modal dialogs: one is shown over a dim backdrop, and the others wait hidden beneath it.</summary>
public sealed partial class DialogManager : ComponentSingleton<DialogManager, SingletonDefaultPolicy>
{
    public const int SortOrder = 1000;

    readonly Stack<OpenDialog> dialogList = [];
    readonly Image backdrop;
    OpenDialog? current;

    DialogManager(Image backdrop) => this.backdrop = backdrop;

    /// <summary>For code that outlives scenes and must reach the player in any of them: adds the layer if there is none.</summary>
    public static DialogManager OfScene => Instance ?? CreateLayer();

    public SceneObject? CurrentDialog => current?.Object;

    /// <summary>Stays true to the end of the frame in which the last dialog closes, so one back key press acts once.</summary>
    public bool HasDialog => Owner.Children.Count > 0;

    /// <summary>Adds the dialog layer, on a canvas of its own, to the scene.</summary>
    public static DialogManager CreateLayer(int sortOrder = SortOrder)
    {
        new Canvas(sortOrder) { Panel.Scrim().Named(nameof(DialogManager)).As(out var backdrop) }.Named("Dialogs");
        var manager = backdrop.With(new DialogManager(backdrop));
        manager.HideBack();
        return manager;
    }

    /// <summary>Opens a message with one button, or with two when the second has a caption or a callback.</summary>
    public SceneObject CreateDialog(
        string text,
        Action? callBack1 = null,
        Action? callBack2 = null,
        string buttonText1 = "",
        string buttonText2 = "",
        ButtonColor buttonColor1 = ButtonColor.ButtonColorNone,
        ButtonColor buttonColor2 = ButtonColor.ButtonColorNone,
        bool isBackKey = true,
        bool isClear = true
    )
    {
        var dialog = Open(Resources.Load<Template>(DialogObject.Path)!, DialogType.none, isClear, isBackKey);
        dialog
            .Get<DialogObject>()!
            .Init(new(text, callBack1, callBack2, buttonText1, buttonText2, buttonColor1, buttonColor2));
        return dialog;
    }

    /// <summary>Opens a message above the dialogs that are open.</summary>
    public SceneObject CreateErrorDialog(
        string text,
        Action? callBack1 = null,
        Action? callBack2 = null,
        string buttonText1 = "",
        string buttonText2 = "",
        bool isBackKey = false
    ) => CreateDialog(text, callBack1, callBack2, buttonText1, buttonText2, isBackKey: isBackKey, isClear: false);

    /// <summary>Shows a dialog at once; fill it, and then call <see cref="DialogBase.OpenDialog"/> to animate it.</summary>
    public SceneObject CreateDialog(
        DialogType dialogType,
        bool isClear = true,
        bool isBackKey = true,
        bool blockClosingOnBackKeyPressed = false,
        bool useBuildinFile = false
    )
    {
        string path = LabeledEnumAttribute.GetLabel(dialogType);
        var template =
            (useBuildinFile ? Resources.Find<Template>(path) : ResourcesUtil.Find<Template>(path))
            ?? throw new InvalidOperationException($"The dialog {dialogType} has no template at \"{path}\".");
        var dialog = Open(template, dialogType, isClear, isBackKey);
        BlockClosingOnBackKeyPressed = blockClosingOnBackKeyPressed;
        return dialog;
    }

    /// <summary>Shows a dialog and returns its component.</summary>
    public T CreateDialog<T>(
        DialogType dialogType,
        bool isClear = true,
        bool isBackKey = true,
        bool blockClosingOnBackKeyPressed = false,
        bool useBuildinFile = false
    )
        where T : class =>
        CreateDialog(dialogType, isClear, isBackKey, blockClosingOnBackKeyPressed, useBuildinFile).Get<T>()
        ?? throw new InvalidOperationException($"The dialog {dialogType} has no {typeof(T).Name}.");

    /// <summary>Destroys the current dialog, without animation or callback, and brings back the one beneath.</summary>
    public void CloseDialog()
    {
        CurrentDialog?.Destroy();
        BringBackHidden();
    }

    public void ClearDialog()
    {
        if (SharedState.disableMasterServerUI)
            return;
        while (dialogList.TryPop(out var hidden))
            hidden.Object.Destroy();
        CloseDialog();
    }

    public void HideBack()
    {
        current?.HasBackdrop = false;
        ShowBackdrop(false);
    }

    /// <summary>Takes a dialog that is destroying itself off the stack; false when it is not the current one.</summary>
    public bool isCurrentDiscard(SceneObject currentObject)
    {
        if (currentObject != CurrentDialog)
            return false;
        BringBackHidden();
        return true;
    }

    static bool IsOverPlay =>
        InGameSceneManager.Instance is not null
        && SharedState.battleStepStatus
            is SharedState.BATTLE_STEP_STATUS.BATTLE_STEP_STATUSSTART
                or SharedState.BATTLE_STEP_STATUS.BATTLE_STEP_STATUSPROCESS_END
                or SharedState.BATTLE_STEP_STATUS.BATTLE_STEP_STATUSPROCESS_END_DONE;

    SceneObject Open(Template template, DialogType type, bool isClear, bool isBackKey)
    {
        if (isClear)
            ClearDialog();
        if (current is not null)
        {
            dialogList.Push(current);
            current.Object.Active = false;
        }
        ShowBackdrop(true);
        SoundManagerEx.Instance.Play(SoundId.SE_POPUP);
        current = new(((Widget)template.Instantiate(Owner)).Fill(), type, isBackKey);
        // Over a battle the player's fingers may still be at play: the dialog takes only the taps after they rest.
        if (IsOverPlay)
            PressShield.Raise((Widget)current.Object);
        return current.Object;
    }

    void BringBackHidden()
    {
        dialogList.TryPop(out current);
        ShowBackdrop(current is { HasBackdrop: true });
        current?.Object.Active = true;
    }

    void ShowBackdrop(bool shown) => backdrop.Visible = backdrop.CatchesPointer = shown;

    /// <summary>A dialog on the stack, with the settings that come back with it.</summary>
    sealed record OpenDialog(SceneObject Object, DialogType Type, bool TakesBackKey)
    {
        public bool HasBackdrop { get; set; } = true;
        public bool BlocksClosing { get; set; }
        public bool IsBusy { get; set; }
    }
}
