/*
 * Loads resources and bundles made up by each test and checks what is found, what is reported as
 * an error and what stays in memory. BuildIn puts a file under a path, and Load and Find then ask
 * for it without its extension, by the type wanted. Bundles are packed into byte arrays and opened
 * from there.
 */
using System.Runtime.CompilerServices;
using Zeth.Testing;

namespace Zeth.Engine.Tests.Assets;

public sealed class ResourcesTests : ResourceTest
{
    [Fact]
    public void A_picture_is_a_sprite_or_a_texture_and_nothing_else()
    {
        BuildIn("UI/dot.picture", SmallPicture());
        var sprite = Resources.Load<Sprite>("UI/dot")!;

        Assert.Equal(("dot", new Vector2(4, 2), new Edges(1, 0, 0, 0)), (sprite.Name, sprite.Size, sprite.Border));
        Assert.Same(sprite.Texture, Resources.Load<Texture>("UI/dot"));
        Assert.Equal([255, 0, 0, 128, 255, 0, 0, 128], sprite.Texture.Pixels);
        Assert.Null(Resources.Find<DataAsset>("UI/dot"));
    }

    [Fact]
    public void A_missing_resource_is_an_error_unless_it_is_optional()
    {
        // The text begins with a byte order mark, which Text leaves out.
        BuildIn("a/text.bytes", "\uFEFFhi"u8);
        Assert.Equal("hi", Resources.Load<DataAsset>("a/text")!.Text);
        Assert.Null(Resources.Find<DataAsset>("a/none"));
        // The path is not resolved, so it finds nothing although a/text exists.
        Assert.Null(Resources.Find<DataAsset>("a/../a/text"));

        var errors = Errors.During(() => Assert.Null(Resources.Load<DataAsset>("a/none")));
        Assert.Contains("a/none", Assert.Single(errors).Message);
    }

    [Fact]
    public void A_damaged_picture_is_reported_and_pixels_wait_until_they_are_needed()
    {
        // Five bytes are too few to make a sprite at all, so Find reports it at once. Forty are
        // enough to load the texture, and the error comes only when its pixels are read, which are
        // then zeros.
        BuildIn("short.picture", SmallPicture().AsSpan(0, 5));
        BuildIn("cut.picture", SmallPicture().AsSpan(0, 40));
        Assert.Single(Errors.During(() => Assert.Null(Resources.Find<Sprite>("short"))));

        var texture = Resources.Load<Texture>("cut")!;
        Assert.Single(Errors.During(() => Assert.Equal(new byte[8], texture.Pixels)));
    }

    [Fact]
    public void Unloading_frees_only_what_nothing_refers_to()
    {
        BuildIn("used.bytes", [1]);
        BuildIn("unused.bytes", [2]);
        var used = Resources.Load<DataAsset>("used");
        var unused = LoadAndForget("unused");
        GC.Collect();
        // Collecting alone does not free the asset, because Resources still holds it until
        // UnloadUnused lets go.
        Assert.True(unused.IsAlive);

        Resources.UnloadUnused();
        GC.Collect();
        Assert.False(unused.IsAlive);
        Assert.Same(used, Resources.Load<DataAsset>("used"));
    }

    [Fact]
    public void A_picture_held_only_by_its_texture_is_found_again_after_unloading()
    {
        BuildIn("UI/dot.picture", SmallPicture());
        // Only the texture is kept here, not the sprite it belongs to, and that has to be enough
        // to get the same object again.
        var texture = Resources.Load<Texture>("UI/dot");
        Resources.UnloadUnused();
        GC.Collect();
        Assert.Same(texture, Resources.Load<Texture>("UI/dot"));
    }

    [Fact]
    public void A_bundle_opens_only_when_whole_and_gives_nothing_once_unloaded()
    {
        var bytes = Bundle.Pack([("Assets/a.bytes", [1, 2])]);
        // For each position the bundle is cut off there, and then has that one byte inverted. Both
        // must be refused, so damage anywhere is noticed.
        for (int i = 0; i < bytes.Length; i++)
        {
            Assert.Null(Bundle.Open(bytes[..i]));
            Assert.Null(Bundle.Open([.. bytes[..i], (byte)~bytes[i], .. bytes[(i + 1)..]]));
            Assert.Null(Bundle.ReadAsset([.. bytes[..i], (byte)~bytes[i], .. bytes[(i + 1)..]], "Assets/a.bytes"));
        }
        Assert.Equal([1, 2], Bundle.ReadAsset(bytes, "Assets/a.bytes"));
        Assert.Null(Bundle.ReadAsset(bytes, "Assets/b.bytes"));

        var bundle = Bundle.Open(bytes)!;
        Assert.Equal([1, 2], bundle.Load<DataAsset>("Assets/a.bytes")!.Bytes);
        Assert.Null(bundle.Load<DataAsset>("Assets/b.bytes"));
        bundle.Unload();
        // The asset was loaded before, but an unloaded bundle does not hand it out again.
        Assert.Null(bundle.Load<DataAsset>("Assets/a.bytes"));
    }

    [Fact]
    public void An_asset_finds_what_it_refers_to_in_another_open_bundle()
    {
        string picturePath = Bundle.AssetPathOf("UI/dot", AssetKinds.Picture);
        // The texture serves only to give its name to the material file. Loading the material has
        // to find the picture of that name in the other bundle.
        var material = MaterialFile.Write(new Material { Texture = new Texture(1, 1) { Name = "UI/dot" } });
        var pictures = Bundle.Open(Bundle.Pack([(picturePath, SmallPicture())]))!;
        var materials = Bundle.Open(Bundle.Pack([("a.material", material)]))!;

        Assert.Same(pictures.Load<Texture>(picturePath), materials.Load<Material>("a.material")!.Texture);
    }

    /// <summary>
    /// Kept out of line so that no reference to the asset lingers in the test's own frame, where it
    /// could keep the asset alive.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference LoadAndForget(string path) => new(Resources.Load<DataAsset>(path));
}
