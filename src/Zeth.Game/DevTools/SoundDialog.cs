/*
 * Lets a developer try out sounds by id. Build lays out the dialog, hands its text field and label
 * to the component and wires the buttons to the component's methods. Play and ResetSE both go
 * through the shared SoundManagerEx, so they also stop 3D sounds started elsewhere.
 */
using System.Globalization;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Presentation;
using Zeth.Game.Media.Sound;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;

namespace Zeth.Game.DevTools;

/// <summary>A developer's dialog that plays a typed sound id and shows the name of its cue.</summary>
public sealed class SoundDialog(TextInput inputText, Label soundName) : Component
{
    public void Play()
    {
        // Empty or non-numeric text leaves the running sound and the shown name alone. The field's
        // limit of 9 characters keeps the largest id, 999999999, within an int.
        if (!int.TryParse(inputText.Text, CultureInfo.InvariantCulture, out int soundId))
            return;
        // Stops before playing, so that the stop cannot cut off the new sound.
        SoundManagerEx.Instance.StopAll3DSound();
        SoundManagerEx.Instance.Play(soundId);
        var row = new soundsTable();
        MasterDataAccessor.GetSoundMasterTable().Get(soundId, ref row);
        soundName.Text = row.name;
    }

    public void ResetSE()
    {
        SoundManagerEx.Instance.StopAll3DSound();
        inputText.Text = "";
    }

    public void Close() => DialogManager.instance.CloseDialog();

    [Template("UI/Dialog/SEPlayDialog/SEPlayDialog")]
    internal static SoundDialog Build()
    {
        // The buttons are made before the dialog because its frame takes them, and wired after it
        // because their handlers are its methods.
        var (reset, play) = (new TextButton("Reset", ButtonKind.Quiet), new TextButton("Play", ButtonKind.Primary));
        var dialog = new Widget
        {
            new DialogFrame("Sound test", reset, play)
            {
                new TextField("Sound id", maxLength: 9).FillWidth().As(out var input),
                new Label(Theme.Small).FillWidth().As(out var name),
            }.As(out var frame),
        }.With(new SoundDialog(input, name));
        reset.OnClick(dialog.ResetSE);
        play.Silent().OnClick(dialog.Play);
        frame.Closable(dialog.Close);
        return dialog;
    }
}
