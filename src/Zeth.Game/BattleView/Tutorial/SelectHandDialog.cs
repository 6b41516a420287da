/*
 * Lets the player choose a hand and a picture quality, and writes both to the saved options when
 * the start button is tapped. The tabs report each change to SelectHand or SelectResolution, which
 * only remember it and play a sound. Close alone saves, then runs the callback and closes the
 * dialog, so a choice has no effect on the options before that.
 */
using Zeth.Game.AppServer.Device;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Media.Sound;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.AppServer.Device.OptionSaveData;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.BattleView.Tutorial;

/// <summary>Asks a new player which hand taps the skills, the side their buttons take, and how finely to draw, before the first lesson.</summary>
public sealed class SelectHandDialog : DialogBase
{
    /// <summary>
    /// These values follow the order of the tab labels in Build, left before right and normal
    /// before high; change one only with the other.
    /// </summary>
    public const int LeftHand = 0;
    public const int RightHand = 1;
    public const int LowResolution = 0;
    public const int HighResolution = 1;

    /// <summary>
    /// Run by Close once the options are saved, so it can already read the new ones; may be null.
    /// </summary>
    public Action? callback { get; set; }

    /// <summary>0 the left hand, any other the right.</summary>
    public int handIndex { get; private set; } = LeftHand;

    /// <summary>0 low, any other high.</summary>
    public int resolutionIndex { get; private set; } = HighResolution;

    public required Tabs hands { get; init; }
    public required Tabs resolutions { get; init; }

    public void SelectHand(int hand)
    {
        handIndex = hand;
        SoundManagerEx.Instance.Play((int)SoundId.SE_COM_COM_DECIDE, priority: 0);
    }

    public void SelectResolution(int resolution)
    {
        resolutionIndex = resolution;
        SoundManagerEx.Instance.Play((int)SoundId.SE_COM_COM_DECIDE, priority: 0);
    }

    public void Close()
    {
        var options = ClientSaveDataManager.OptionSaveData;
        // Index 0 gives false, 1 gives true.
        options.isResolutionHigh = resolutionIndex > 0;
        // One answer sets the quest and the battle screen together: 0 stores LeftAuto in both, 1
        // stores RightAuto.
        options.questScreenSetting = options.battleScreenSetting =
            handIndex != LeftHand ? ScreenSetting.RightAuto : ScreenSetting.LeftAuto;
        // Saved before the callback, so that whatever it starts finds the choice in place.
        options.Save();
        callback?.Invoke();
        CloseDialog();
    }

    [Template("UI/Dialog/SelectHandDialog/SelectHandDialog")]
    internal static SelectHandDialog Build()
    {
        var start = new TextButton(GetMessageText(TextId.TUTORIAL_HAND_START), ButtonKind.Primary).Named("Start");
        var dialog = new Widget
        {
            new DialogFrame(GetMessageText(TextId.TUTORIAL_HAND_TITLE), start)
            {
                new Label(Theme.Paragraph, GetMessageText(TextId.TUTORIAL_HAND_QUESTION)).FillWidth().Tall(72),
                new Tabs(GetMessageText(TextId.TUTORIAL_HAND_LEFT), GetMessageText(TextId.TUTORIAL_HAND_RIGHT))
                    .NamedEach("Left hand", "Right hand")
                    .Named("Hands")
                    .As(out var hands),
                new Label(Theme.Paragraph, GetMessageText(TextId.TUTORIAL_RESOLUTION_QUESTION)).FillWidth().Tall(72),
                // The same choice, in the same words, as the options page's picture quality.
                new Tabs(GetMessageText(TextId.OPTION_QUALITY_NORMAL), GetMessageText(TextId.OPTION_QUALITY_HIGH))
                    .NamedEach("Normal", "High")
                    .Named("Resolutions")
                    .As(out var resolutions),
                new Label(Theme.Small, GetMessageText(TextId.TUTORIAL_HAND_HINT)).FillWidth().Tall(56),
            },
        }.With(new SelectHandDialog { hands = hands, resolutions = resolutions });
        // Preselected before the handlers are attached, so that opening the dialog plays no decide
        // sound. SelectHand and SelectResolution therefore do not run for these values, which must
        // equal the defaults of handIndex and resolutionIndex, or an untouched tab would save
        // something other than it shows.
        hands.Selected = LeftHand;
        resolutions.Selected = HighResolution;
        hands.Changed = dialog.SelectHand;
        resolutions.Changed = dialog.SelectResolution;
        start.OnTap(dialog.Close);
        return dialog;
    }
}
