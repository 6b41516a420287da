/*
 * Lets the player pick one of six lanes and returns the choice through a callback. Build creates
 * the grid of buttons, SetDialog stores the callback and opens the dialog, and a tapped button
 * calls Position, which reports the lane and closes. The dialog saves nothing; its caller decides
 * what the chosen number means.
 */
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.MasterData.MasterDataAccessor;
using TextId = Zeth.Game.MasterData.Messages.TextId;

namespace Zeth.Game.Home.Lobby.Icons;

/// <summary>Six lane buttons; the chosen one is handed to the icon that opened the dialog.</summary>
public sealed class HomeLaneChangeDialog : DialogBase
{
    Action<int>? callback;

    public void SetDialog(int position, Action<int>? callback)
    {
        this.callback = callback;
        OpenDialog();
    }

    public void Position(int position)
    {
        // The callback runs while the dialog is still open; a missing callback just closes it.
        callback?.Invoke(position);
        CloseDialog();
    }

    [Template("UI/Dialog/LaneChangeDialog/LaneChangeDialog")]
    internal static HomeLaneChangeDialog Build()
    {
        var grid = new Grid(columns: 3, cellWidth: 200, cellHeight: 150, gap: Theme.Gap);
        var root = new Widget { new DialogFrame(GetMessageText(TextId.BATTLE_LANE_CHOOSE)) { grid } };
        var dialog = root.With(new HomeLaneChangeDialog());
        for (int lane = 0; lane < LaneArt.LaneCount; lane++)
        {
            // Copied per turn because the lambda captures the variable, not its value: with the
            // loop variable itself, all six buttons would report 6.
            int chosen = lane;
            var button = new Button(Skins.Cell)
            {
                new Column(4, padding: 8)
                {
                    new Image(LaneArt.Mark(lane)).Sized(72),
                    new Label(Theme.Body, GetMessageText($"BATTLE_LANE_{lane}")).FillWidth().Tall(40),
                }.Fill(),
            }.Named($"Lane{lane}");
            button.SoundId = (int)Media.Sound.SoundId.SE_COM_COM_DECIDE;
            button.OnTap(() => dialog.Position(chosen));
            grid.Add(button);
        }
        return dialog;
    }
}
