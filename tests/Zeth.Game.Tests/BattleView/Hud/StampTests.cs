/*
 * Tests the stamp palette and its cells, with a small receiver component recording, in order, what
 * the palette reports. The receiver hangs on a scene object because the palette is given the
 * object to notify.
 */
using Zeth.Game.BattleView.Hud.Stamps;
using Zeth.Game.Toolkit.Pictures;

namespace Zeth.Game.Tests.BattleView.Hud;

public class StampTests : GameTest
{
    [Fact]
    public void The_palette_passes_on_one_choice_and_then_waits()
    {
        var palette = new SceneObject().With(new StampListUnit());
        var screen = new SceneObject().With(new Receiver());
        palette.eventHandle.AddRecieVer(screen.Owner);

        palette.CallBackSelectStamp(1);
        palette.CallBackSelectStamp(2);
        StepSeconds(1.2f);
        palette.CallBackSelectStamp(3);
        palette.Close();
        palette.CallBackSelectStamp(4);

        // Stamp 2 follows 1 at once and is swallowed, and after 1.2 seconds 3 gets through.
        // Closing ends the wait that 3 began, so 4 is passed on immediately.
        Assert.Equal(["1", "3", "closed", "4"], screen.Heard);
    }

    [Fact]
    public void The_endless_palette_has_one_cell_for_each_stamp_and_each_sends_its_own()
    {
        var palette = StampListUnit.Build();
        new Canvas { (Widget)palette.Owner };
        var screen = new SceneObject().With(new Receiver());
        palette.eventHandle.AddRecieVer(screen.Owner);
        Step();

        var cells = palette.Owner.GetAllInChildren<StampUnit>();
        Assert.Equal(StampListUnit.StampIdx.Count, cells.Count);
        Assert.All(
            cells.Index(),
            cell =>
            {
                // Name, index and picture must agree, since a cell that showed one stamp and sent
                // another would otherwise go unnoticed.
                Assert.Equal(($"{cell.Index}", cell.Index), (cell.Item.Owner.Name, cell.Item.idx));
                Assert.Equal(
                    SpriteLoader.LoadImage(StampListUnit.StampIdx[cell.Index])!.Name,
                    cell.Item.Button.Sprite!.Name
                );
            }
        );
        cells[5].SelectStamp();
        Assert.Equal(["5"], screen.Heard);
    }

    [Fact]
    public void A_stamp_fades_to_nothing_unless_it_is_shown_again()
    {
        var stamp = StampUnit.Build();
        var cell = (Widget)stamp.Owner;

        stamp.Hide();
        // Hiding drops the opacity to half at once and fades from there.
        Assert.Equal(0.5f, cell.Alpha);
        StepSeconds(0.3f);
        Assert.Equal(0, cell.Alpha);

        stamp.Hide();
        // Showing the stamp again must also cancel the running fade, or it would reach zero during
        // the wait.
        stamp.Disp();
        StepSeconds(0.3f);
        Assert.Equal(1, cell.Alpha);
    }

    /// <summary>
    /// Choices and closings go into one list, so their order can be compared too.
    /// </summary>
    sealed class Receiver : Component, IStampListUnitReceiver
    {
        public List<string> Heard { get; } = [];

        public void CallBackSelectStamp(int idx) => Heard.Add($"{idx}");

        public void CallBackStampClose() => Heard.Add("closed");
    }
}
