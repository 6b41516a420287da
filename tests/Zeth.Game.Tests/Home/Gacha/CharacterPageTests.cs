/*
 * Drives the page that presents a won piece, and the character it may bring, through its waits and
 * taps. Open places the book object first, writes the draw into the shared
 * VesselManager.gachaDrawData and only then pushes the page, which takes its values from there.
 * The tests then alternate PressButton with StepSeconds, so that a tap's effect is read after time
 * has moved on. Which tap does what depends on whether a wait is still running, so the step
 * lengths are part of each test's meaning.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.Core.Loading;
using Zeth.Game.Home.Gacha;
using Zeth.Game.MasterData;
using Zeth.Game.Tests.Home.Shell;
using static Zeth.Game.Home.Gacha.GatyaAnimationObject;
using static Zeth.Game.Home.Shell.HomeManager;
using DrawInfo = Zeth.Game.AppServer.Store.VesselGachaDrawData.GachaDrawInfo;

namespace Zeth.Game.Tests.Home.Gacha;

public class CharacterPageTests : HomeTest
{
    /// <summary>
    /// The id that Bloodfang is looked up by, so that the piece and the character handed to Open
    /// belong together.
    /// </summary>
    const int Kaya = 1010;

    /// <summary>Steps of a moment, well inside any wait of the page.</summary>
    const float Moment = 0.1f;

    static int Bloodfang => MasterDataAccessor.GetEquipmentsMaster().GetCharacterID(Kaya).id;

    /// <summary>
    /// Takes the first row of rarity 3 whose with_character_id is 0; the index fails if the master
    /// data holds no such row.
    /// </summary>
    static int PlainPiece =>
        MasterDataAccessor.GetEquipmentsMaster().FindAll(row => row.with_character_id == 0 && row.rarity == 3)[0].id;

    public CharacterPageTests()
    {
        // The template has to be registered before Open pushes the page that is built from it.
        Templates.Register(HomeGatyaGetCharacterContent.TemplatePath, GatyaGetCharacterTemplate.Build);
        Enter();
    }

    /// <summary>
    /// Null and an empty list are different cases here: null hides the button, while an empty list
    /// shows it.
    /// </summary>
    public static TheoryData<DrawInfo[]?, bool> Lists =>
        new()
        {
            { null, false },
            { [], true },
            { [new(1, 1, true, false, 0, 0, 0)], false },
            { [new(1, 1, true, false, 0, 0, 0), new(2, 2, false, false, 0, 0, 0)], true },
        };

    [Theory]
    [MemberData(nameof(Lists))]
    public void Skip_is_offered_only_for_a_draw_of_several_items_or_an_empty_one(DrawInfo[]? list, bool shown)
    {
        var page = Open(PlainPiece, 0, list?.ToList());
        Assert.Equal(shown, page.SkipButtonObject.Active);
    }

    [Fact]
    public void A_piece_without_a_character_takes_a_tap_to_end_its_wait_and_one_to_go_back_one_page()
    {
        var page = Open(PlainPiece, 0);
        Assert.True(page.NextButton.Interactable);

        // This tap falls inside the first wait, so it only ends that wait and the page stays on
        // the stack.
        page.PressButton();
        StepSeconds(Moment);
        Assert.True(page.isTextAnimationEnd);
        Assert.False(page.IsLeaving);
        AssertStack(ContentType.top, ContentType.gatyaGetCharacter);

        page.PressButton();
        StepSeconds(Moment);
        Assert.True(page.IsLeaving);
        Assert.False(page.gachaEquipAnimeObject.IsAlive());
        StepSeconds(1.5f);
        AssertStack(ContentType.top);
        Assert.False(page.IsAlive());
    }

    [Fact]
    public void The_first_wait_ends_by_itself_and_the_next_tap_leaves()
    {
        var page = Open(PlainPiece, 0);
        // Open has already stepped 0.1 s, so the wait must run out within 1.5 s of the push.
        StepSeconds(1.4f);
        Assert.True(page.isTextAnimationEnd);
        page.PressButton();
        StepSeconds(1.5f);
        AssertStack(ContentType.top);
    }

    [Fact]
    public void A_character_comes_after_the_equipment_and_a_tap_during_its_sphere_brings_it_at_once()
    {
        var page = Open(Bloodfang, Kaya);
        var book = Book()!;
        // The page moves the character id out of the shared draw data into its own field, leaving
        // 0 behind.
        Assert.Equal(0, VesselManager.gachaDrawData.gatyaGetCharacterId);
        Assert.Equal(Kaya, page.getCharacterId);
        StepSeconds(1.4f);

        // The first wait is already over, so this single tap goes on to the character instead of
        // ending a wait.
        page.PressButton();
        StepSeconds(Moment);
        Assert.True(page.isCharacterGetSkipInteractable);
        Assert.Null(book.backGroundBook);
        Assert.True(book.backGroundCharacter.Active);
        Assert.False(book.backGroundCharacter.Find("Mesh_1")!.Active);
        Assert.Null(page.characterGo);

        // Tapping during the sphere puts the camera clip at its end and hides the sphere, but the
        // character still arrives a little later, within another 0.3 s.
        page.PressButton();
        StepSeconds(Moment);
        Assert.False(page.isCharacterGetSkipInteractable);
        Assert.Equal(ClipName(cameraAnimClipName.MoveDown), book.cameraAnimationState!.Name);
        Assert.True(book.cameraAnimationState.Progress >= 1);
        Assert.False(book.characterSphere.Active);
        Assert.Null(page.characterGo);
        StepSeconds(0.3f);
        Assert.NotNull(page.characterGo);
        Assert.True(book.backGroundCharacter.Find("Mesh_1")!.Active);
        Assert.NotNull(book.charaSpotLightEffect);

        // A tap during the wait of the character's arrival only ends that wait.
        page.PressButton();
        StepSeconds(Moment);
        Assert.False(page.IsLeaving);
        page.PressButton();
        StepSeconds(Moment);
        Assert.True(page.IsLeaving);
        StepSeconds(1.5f);
        AssertStack(ContentType.top);
        Assert.False(page.characterGo.IsAlive());
    }

    [Fact]
    public void A_first_wait_cut_short_leaves_the_wait_of_the_character_whole()
    {
        var page = Open(Bloodfang, Kaya);
        page.PressButton();
        StepSeconds(Moment);
        page.PressButton();
        // Four seconds of sphere, 0.3 s until the character arrives and a moment to spare. If the
        // early tap had also shortened the character's wait, the next tap would leave at once.
        StepSeconds(4 + 0.3f + Moment);
        Assert.NotNull(page.characterGo);

        page.PressButton();
        StepSeconds(Moment);
        Assert.False(page.IsLeaving);
        page.PressButton();
        StepSeconds(Moment);
        Assert.True(page.IsLeaving);
    }

    [Fact]
    public void Without_a_tap_the_sphere_lasts_four_seconds_and_the_character_follows()
    {
        var page = Open(Bloodfang, Kaya);
        StepSeconds(1.4f);
        page.PressButton();
        // The two steps bracket the arrival: nothing at 3.9 s, the character present at 4.4 s.
        StepSeconds(3.9f);
        Assert.Null(page.characterGo);
        Assert.True(page.isCharacterGetSkipInteractable);
        StepSeconds(0.5f);
        Assert.NotNull(page.characterGo);
        Assert.Contains(page.animStr, name => name.Length > 0);
        // The flag was set by the first wait and must be down again while the character's own wait
        // runs.
        Assert.False(page.isTextAnimationEnd);
        StepSeconds(1.5f);
        Assert.True(page.isTextAnimationEnd);
    }

    [Fact]
    public void Skip_marks_the_draw_finished_and_goes_home_through_black()
    {
        var page = Open(PlainPiece, 0, []);
        // Set beforehand so that the false expected below can only come from SkipButton.
        VesselManager.gachaDrawData.gatyaPlaying = true;
        page.SkipButton();
        var draw = VesselManager.gachaDrawData;
        Assert.Equal((true, true, false), (draw.isGatyaResult, draw.isGatyaEnd, draw.gatyaPlaying));
        Assert.Equal(Color.Black, VesselManager.blankSceneColor);
    }

    /// <summary>Places the book with its page as the quest result does, and opens the page for one item.</summary>
    HomeGatyaGetCharacterContent Open(int equipmentId, int characterId, List<DrawInfo>? list = null)
    {
        var book = ResourcesUtil.Load<Template>(TemplatePath)!.Instantiate<GatyaAnimationObject>();
        // Book finds the object by this name.
        book.Owner.Name = ObjectName;
        book.SetPage(3, equipmentId, characterId);
        book.SetCamera();
        book.LoadEffect();
        book.PlayCamera(cameraAnimClipName.MoveUp);
        var draw = VesselManager.gachaDrawData;
        (draw.gachaDrawList, draw.gatyaGetEquipmentId, draw.gatyaGetCharacterId) = (list, equipmentId, characterId);
        Home.PushContent(ContentType.gatyaGetCharacter);
        StepSeconds(Moment);
        return Assert.IsType<HomeGatyaGetCharacterContent>(Home.currentContent);
    }

    static GatyaAnimationObject? Book() => Scenes.Find(ObjectName)?.Get<GatyaAnimationObject>();
}
