namespace Zeth.Engine.Tests.Graphics;

public class TextureTests
{
    [Fact]
    public void Textures_made_while_decoding_ahead_are_decoded_together_and_each_once()
    {
        int decodes = 0;
        Texture Counted() =>
            new(
                1,
                1,
                () =>
                {
                    Interlocked.Increment(ref decodes);
                    return [1, 2, 3, 4];
                }
            );

        var before = Counted();
        Texture.DecodesAhead = true;
        try
        {
            Texture[] ahead = [.. Enumerable.Range(0, 8).Select(_ => Counted())];
            Texture.DecodeWaiting();
            Assert.Equal(8, decodes);

            Assert.All(ahead, texture => Assert.Equal([1, 2, 3, 4], texture.Pixels));
            Texture.DecodeWaiting();
            Assert.Equal(8, decodes);
        }
        finally
        {
            Texture.DecodesAhead = false;
        }
        Assert.Equal([1, 2, 3, 4], before.Pixels);
        Assert.Equal(9, decodes);
    }
}
