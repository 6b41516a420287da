/*
 * Checks how a sprite sheet script writes cell offset and alpha to its material, both on plain
 * playback and with keys.
 */
using Zeth.Game.Home.Backdrop;
using Zeth.Testing;

namespace Zeth.Game.Tests.Home.Shell;

public class DoubleScrollTests : HostedTest
{
    readonly Material material = new();

    Vector2 Cell => material.GetVector(DoubleScrollSystem2.CellOffset).AsVector2();

    [Fact]
    public void Cells_play_in_reading_order_and_rest_on_the_last()
    {
        // Slice (3, 1) gives four columns and two rows. At 0.1 s the fourth cell of the upper row
        // shows, and alpha is halfway through its 0.2 s fade.
        var sheet = Attach(
            new()
            {
                slice = new(3, 1),
                endAlphaValue = 0,
                endAlphaFrame = 0.2f,
            }
        );
        sheet.Simulate(0.1f);
        Assert.Equal((new(0.75f, 0.5f), new(0.75f, 0), 0.5f), (Cell, material.UvOffset, material.Tint.A));
        sheet.PlayTextureAnimation(5);
        StepSeconds(1);
        Assert.Equal(new(0.75f, 0), Cell);
    }

    [Fact]
    public void Keys_choose_cell_and_alpha_until_they_run_out()
    {
        var sheet = Attach(
            new()
            {
                slice = new(3, 1),
                useSequenceAlphaValue = true,
                sequenceList = [new(0, 0, default, 1), new(10, 5, default, 0)],
            }
        );
        sheet.Simulate(5.5f / 30);
        // Frame 5 lies midway between the keys, giving cell 2 and alpha 0.5; frame 11 is past the
        // last key and changes nothing.
        sheet.Simulate(11.5f / 30);
        Assert.Equal((new(0.5f, 0.5f), 0.5f), (Cell, material.Tint.A));
    }

    DoubleScrollSystem2 Attach(DoubleScrollSystem2 script) =>
        new SceneObject().With(new MeshRenderer(Mesh.Square, material)).Owner.With(script);
}
