/*
 * Checks that textures made while DecodesAhead is on wait for DecodeWaiting, which decodes them
 * and prepares their uploads. The flag, the waiting textures and the PrepareUpload hook are
 * static, so the tests clean up in finally blocks to keep later tests apart from them.
 */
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
                    // Textures may be decoded on several threads at once, so the count must be
                    // atomic.
                    Interlocked.Increment(ref decodes);
                    return [1, 2, 3, 4];
                }
            );

        // Made before the flag is set, so it is left out of the eight and decoded only when its
        // pixels are read, as the ninth.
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

    [Fact]
    public void A_picture_decoded_ahead_hands_its_prepared_upload_over_once_and_only_while_unchanged()
    {
        int prepared = 0;
        Texture.DecodesAhead = true;
        Texture.PrepareUpload = texture =>
        {
            Interlocked.Increment(ref prepared);
            return texture.Pixels.Length;
        };
        try
        {
            var (taken, changed, dropped) = (Picture(), Picture(), Picture());
            Texture.DecodeWaiting();
            Assert.Equal(3, prepared);

            Assert.Equal(4, taken.TakePreparedUpload());
            Assert.Null(taken.TakePreparedUpload());
            // The upload was prepared from the old pixels, so a change must discard it.
            changed.MarkChanged();
            Assert.Null(changed.TakePreparedUpload());

            // This discards the uploads still held and ends preparing as well: the late picture
            // gets none and the count stays at 3.
            Texture.DropPreparedUploads();
            var late = Picture();
            Texture.DecodeWaiting();
            Assert.Null(dropped.TakePreparedUpload());
            Assert.Null(late.TakePreparedUpload());
            Assert.Equal(3, prepared);
        }
        finally
        {
            Texture.DecodesAhead = false;
            Texture.DropPreparedUploads();
        }

        static Texture Picture() => new(1, 1, () => [1, 2, 3, 4]);
    }
}
