/*
 * Checks the book animation of a draw, from the falling book through its pages and its opening to
 * its removal. NewBook loads the template and initializes it, and the tests then call the
 * animation object's methods directly and read clips, textures and effect lists. Time moves only
 * through Step and StepSeconds, so checks on playing clips depend on how much was stepped before
 * them. Most state sits in the book object itself, and its removal methods must bear being called
 * again.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.Core.Loading;
using Zeth.Game.Home.Gacha;
using Zeth.Game.MasterData;
using static Zeth.Game.Home.Gacha.GatyaAnimationObject;

namespace Zeth.Game.Tests.Home.Gacha;

public class BookTests : GameTest
{
    public BookTests() => MasterDataAccessor.Init();

    /// <summary>
    /// Pages do not follow the rarity number: 3 uses page 4, 4 uses page 2, and 5 and 6 share page
    /// 3. Rarity 0 falls back to page 1. The ending _2 marks the character side.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(3, 4)]
    [InlineData(4, 2)]
    [InlineData(5, 3)]
    [InlineData(6, 3)]
    [InlineData(0, 1)]
    public void Each_rarity_has_its_page(int rarity, int number) =>
        Assert.Equal(
            (
                $"GatyaData/GH_MD_Page/Textures/GH_TX_page_{number}_1",
                $"GatyaData/GH_MD_Page/Textures/GH_TX_page_{number}_2"
            ),
            (PageTexturePath(rarity, isCharacterPage: false), PageTexturePath(rarity, isCharacterPage: true))
        );

    [Fact]
    public void A_book_made_ready_for_a_draw_falls_while_its_camera_zooms_in()
    {
        var book = NewBook();
        Step();
        Assert.Equal(ClipName(bookAnimClipName.Fall), book.bookAnimation!.Current!.Name);
        Assert.Equal(ClipName(cameraAnimClipName.ZoomIn), book.cameraAnimation!.Current!.Name);
        Assert.True(book.cameraAnimation.IsPlaying);
    }

    [Fact]
    public void A_page_shows_a_character_only_for_a_piece_that_brings_one()
    {
        var book = NewBook();
        // Picks the piece that brings character 1010 and, below, the first piece that brings none,
        // from the master data instead of by fixed ids.
        int bloodfang = MasterDataAccessor.GetEquipmentsMaster().GetCharacterID(1010).id;
        int plain = MasterDataAccessor.GetEquipmentsMaster().FindAll(row => row.with_character_id == 0)[0].id;
        var character = book.playPage.Find(CharacterFace)!;

        book.SetPage(5, bloodfang, 0);
        Assert.True(character.Active);
        Assert.EndsWith("CH_GS_010_1", Texture(character));
        // The third argument selects the picture: 0 gives the one ending in _1, and 1010 the one
        // ending in _2.
        book.SetPage(5, bloodfang, 1010);
        Assert.EndsWith("CH_GS_010_2", Texture(character));
        Assert.EndsWith("page_3_2", Texture(book.playPage.Find(PageFaceFront)!));

        // The character shown by the calls before must be hidden again, even though 1010 is still
        // passed: the piece decides, not that argument.
        book.SetPage(5, plain, 1010);
        Assert.False(character.Active);
        Assert.EndsWith("page_3_1", Texture(book.playPage.Find(PageFaceBack)!));
    }

    [Fact]
    public void Eleven_pages_fly_with_a_tear_each_and_go_once()
    {
        // The book is initialized for the same number of pages that later calls pass, and page
        // indexes run from 0 to 10.
        var book = NewBook(drawNum: 11);
        book.SetFlyPages([.. Enumerable.Repeat(3, 11)]);
        book.FlyPageInit();
        book.PlayFlyPages(11);
        var last = book.FlyPage(10)!.Get<ClipPlayer>()!.Current!;
        Assert.Equal("GH_MD_Page_cut01_10", last.Name);
        // The tear is an event inside the clip, so it is looked up there by its time and argument
        // instead of waiting for it to play.
        Assert.Contains(last.Clip.Events, moment => moment is { Time: 5.3f, Argument: 170 });

        // Hiding leaves the last page, index 10, in view while the earlier ones go.
        book.HideFlyPages(11);
        Assert.False(book.FlyPage(9)!.Active);
        Assert.True(book.FlyPage(10)!.Active);
        book.DestroyPages(11);
        // The pages are looked for after a step, once their removal has taken effect. The second
        // DestroyPages below must then do nothing, without failing.
        Step();
        Assert.True(book.isDestroyPages);
        Assert.Null(book.FlyPage(0));
        book.DestroyPages(11);
    }

    [Fact]
    public void Lifting_the_cover_sparks_only_going_further_at_most_every_moment_and_never_more_than_five()
    {
        var book = NewBook();
        // A lift of 0.04 is too small to count as opening, while 0.1 starts it, with the magic
        // square and one spark.
        book.updateOpenAnimation(0.04f);
        Assert.False(book.isOpeningBook);
        Assert.False(book.magicSquareEffect!.IsPlaying);

        book.updateOpenAnimation(0.1f);
        Assert.True(book.isOpeningBook);
        Assert.True(book.magicSquareEffect.IsPlaying);
        Assert.Single(book.openBookEffectList);
        // Lifted further but with no time passed, so no second spark is added.
        book.updateOpenAnimation(0.15f);
        Assert.Single(book.openBookEffectList);

        // Each round waits, lowers the cover to 0.05 and lifts it again, which would add a spark a
        // round. Eight rounds are more than the limit, so the count must stop at
        // MostOpenBookEffects.
        for (int i = 0; i < 8; i++)
        {
            StepSeconds(0.45f);
            book.updateOpenAnimation(0.05f);
            book.updateOpenAnimation(0.2f + i * 0.01f);
        }
        Assert.Equal(MostOpenBookEffects, book.openBookEffectList.Count);

        // At 0.03 the book counts as closed again. The wait that follows rules out the time limit
        // as the reason why lowering to 0.02 adds no spark.
        book.updateOpenAnimation(0.03f);
        Assert.False(book.isOpeningBook);
        StepSeconds(0.45f);
        int before = book.openBookEffectList.Count;
        book.updateOpenAnimation(0.02f);
        Assert.Equal(before, book.openBookEffectList.Count);
    }

    [Fact]
    public void The_cover_poses_with_the_drag_and_runs_on_from_there()
    {
        var book = NewBook();
        // The drag value is the clip's progress, and it must hold still while time passes until
        // the book is told to run on.
        book.updateOpenAnimation(0.5f);
        Assert.Equal(0.5f, book.openBookAnimationState!.Progress, 3);
        StepSeconds(0.2f);
        Assert.Equal(0.5f, book.openBookAnimationState.Progress, 3);

        // Rolling back starts from 0.5, not from an end: 0.2 seconds later the progress lies
        // between 0.2 and 0.4. Going on then carries it from there to the end.
        book.rollbackOpenAnimation();
        StepSeconds(0.2f);
        Assert.InRange(book.openBookAnimationState.Progress, 0.2f, 0.4f);
        book.goOpenAnimation();
        StepSeconds(2);
        Assert.True(book.openBookAnimationState.Progress >= 1);
    }

    [Fact]
    public void Clearing_the_book_twice_is_harmless()
    {
        var book = NewBook();
        book.ShowBg(isWithSky: true);
        book.PlayCharaSpotLightEffect();
        book.DestroyBook();
        book.HideBg();
        // The step lets the first removal take effect, so the second round of calls meets objects
        // that are already gone.
        Step();
        book.DestroyBook();
        book.HideBg();
        book.DestroyCharaSphereEffect();
        Assert.Null(book.playBook);
        Assert.Null(book.charaSpotLightEffect);
        Assert.False(book.backGroundCharacter.Active);
    }

    /// <summary>
    /// Loads the book's template, names the object and initializes it for a normal draw without a
    /// great hit. The tests need initialize to have run, since it prepares the animations and pages
    /// they read.
    /// </summary>
    static GatyaAnimationObject NewBook(int drawNum = 1)
    {
        var book = ResourcesUtil.Load<Template>(TemplatePath)!.Instantiate<GatyaAnimationObject>();
        book.Owner.Name = ObjectName;
        book.initialize(drawNum, gachaType.Nomal, isGreatHit: false);
        return book;
    }

    /// <summary>
    /// Compares pictures by texture name; the face must have a renderer with a texture, or this
    /// throws.
    /// </summary>
    static string Texture(SceneObject face) => face.Get<MeshRenderer>()!.Material.Texture!.Name;
}
