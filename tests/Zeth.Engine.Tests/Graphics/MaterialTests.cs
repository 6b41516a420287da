/*
 * Checks that setting a new material's values allocates nothing on the calling thread and that
 * values read back as set.
 */
namespace Zeth.Engine.Tests.Graphics;

public class MaterialTests
{
    [Fact]
    public void A_new_material_takes_every_value_of_its_own_without_allocating()
    {
        var material = new Material();
        // Read after the material is made, so that only the setters are measured and not the
        // constructor.
        long before = GC.GetAllocatedBytesForCurrentThread();
        (material.Color, material.Tint, material.Alpha) = (Color.White, new(1, 0.5f, 0.5f), 0.4f);
        (material.Outline, material.OutlineColor, material.ShadowHeight) = (0.02f, Color.Black, 0);
        (material.UvScale, material.UvOffset) = (Vector2.One, new(0.5f, 0));
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(0.4f, material.Alpha);
        Assert.Equal(new Vector2(0.5f, 0), material.UvOffset);
    }
}
