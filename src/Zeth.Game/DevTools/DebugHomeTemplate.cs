/*
 * Opens the home scene with a developers' panel laid over it. Open hooks the scene loads, and the
 * hook builds a new panel whenever the home scene has loaded. A slider row carries a
 * DebugCameraMove and a check box a DebugToggle; those components do the work, while this class
 * only lays out the controls and wires them up.
 */
using Zeth.Game.Core;
using Zeth.Game.Core.SceneFlow;
using Zeth.Game.Toolkit.Buttons;

namespace Zeth.Game.DevTools;

/// <summary>The home screen with the developers' panel over it: the backdrop camera's sliders and two switches.</summary>
static class DebugHomeTemplate
{
    /// <summary>Above the home's layers and below its dialogs.</summary>
    const int PanelOrder = 900;

    /// <summary>Opens the home scene the usual way, with the panel from now on each time that it loads.</summary>
    public static void Open()
    {
        // Hooked before ChangeScene so that the load it starts is seen too. Other scenes load
        // without a panel.
        Scenes.Loaded += scene =>
        {
            if (scene == GlobalConst.SCENE_NAME_HOME)
                AddPanel();
        };
        ZethSceneManager.Instance.ChangeScene(GlobalConst.SCENE_NAME_HOME);
    }

    static void AddPanel() =>
        new Canvas(PanelOrder)
        {
            new Column(Theme.SmallGap, padding: Theme.Gap)
            {
                CameraSlider("Turn", DebugCameraMove.CameraMode.characterRotateY),
                CameraSlider("Camera z", DebugCameraMove.CameraMode.cameraPosZ),
                CameraSlider("Camera y", DebugCameraMove.CameraMode.cameraPosY),
                Switch("Skip the tutorial", toggle => toggle.OnTutorialSkipToggle),
                Switch("First-time notes seen", toggle => toggle.OnChangeFirstTimeInformationToggle),
            }
                .Backed(Skins.Inset)
                .At(Anchor.Left, Theme.Padding, 0)
                .Wide(560),
        }.Named("DebugPanel");

    /// <summary>
    /// The mover sits on the row itself and is handed the slider and the number label, so a row
    /// works without knowing the others. The range of -5 to 5 must include 0, the value that the
    /// button sets.
    /// </summary>
    static Row CameraSlider(string caption, DebugCameraMove.CameraMode mode)
    {
        var row = new Row(Theme.Gap)
        {
            new Label(Theme.Small, caption).Aligned(Anchor.Left).Wide(120),
            new SliderBar(-5, 5).Wide(220).As(out var slider),
            new Label(Theme.Numbers).Wide(100).As(out var shown),
            new TextButton("0", ButtonKind.Quiet).Small(60).As(out var reset),
        };
        var mover = row.With(new DebugCameraMove(slider, shown) { cameraMode = mode });
        reset.OnTap(mover.ResetValue);
        return row;
    }

    /// <summary>
    /// The caller cannot name a toggle that is only made here, so it passes a function that picks
    /// the method from it. The argument of Changed is ignored: the picked method reads IsOn from
    /// the box, which must already hold the new state.
    /// </summary>
    static CheckBox Switch(string caption, Func<DebugToggle, Action> changed)
    {
        var box = new CheckBox(caption);
        var toggle = box.With(new DebugToggle(box));
        var action = changed(toggle);
        box.Changed = _ => action();
        return box;
    }
}
