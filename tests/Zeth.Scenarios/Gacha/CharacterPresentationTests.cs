using Zeth.Game.AppServer.Store;
using Zeth.Game.Core.Loading;
using Zeth.Game.Home.Gacha;
using Zeth.Game.Home.Quests.FirstClear;
using Zeth.Game.Home.Shell;
using Zeth.Game.MasterData;
using Zeth.Scenarios.Quests;
using Zeth.Scenarios.Tutorial;

namespace Zeth.Scenarios.Gacha;

public class CharacterPresentationTests
{
    const int Kaya = 1010;

    const string EmptyPlaces = "Your team has empty places.";

    /// <summary>A seed under which the tutorial's summon draws a champion other than Kaya, who then comes with the
    /// first clear of the mill road.</summary>
    const int TutorialSeed = 2;

    /// <summary>
    /// A new player, through the lessons and the home tutorial as he plays them, wins the mill road on Auto, and its
    /// first clear brings Kaya: the result presents her rising from the book onto her stage, in either orientation of
    /// the screen, and leads on to the first-clear rewards, which name her, with the champion held on the server.
    /// </summary>
    [Theory]
    [InlineData(ScreenOrientation.Portrait)]
    [InlineData(ScreenOrientation.Landscape)]
    public void A_first_clear_s_new_champion_rises_from_the_book_steps_onto_its_stage_and_leads_on_to_the_rewards(
        ScreenOrientation orientation
    )
    {
        using var player = new GamePlayer(View.Window, newcomer: true);
        player.StartServer(options => options with { GachaSeed = TutorialSeed });
        HomeTutorialRoad.PlayTheFirstHour(player);
        Assert.False(VesselManager.characterData.GetCharaContains(Kaya), "The tutorial's summon brought Kaya.");
        player.GoAloneToTheFirstQuest();
        player.Tap("Depart");
        // The tutorial's deck holds the leader and one companion: the question about the empty places is answered yes.
        player.WaitFor(EmptyPlaces);
        player.Tap("OK");
        Assert.True(player.PlayOnAuto(), "The quest was not won.");
        Assert.Equal([Kaya], VesselManager.vesselHomeSceneParameter.resultData.data["add_character_ids"].Ints);

        // The player turns the screen as the result comes.
        Screen.Orientation = orientation;
        string shot = $"gacha/{orientation.ToString().ToLowerInvariant()}";
        player.CountUp();
        player.Tap("CountNext");
        var page = player.WaitForPage<HomeGatyaGetCharacterContent>();
        Assert.Equal(Kaya, page.getCharacterId);
        Assert.False(page.SkipButtonObject.Active);
        player.Wait(0.4f);
        player.Look($"{shot}-equipment-flash");
        player.Wait(1);
        player.Look($"{shot}-equipment");
        player.Tap(GatyaGetCharacterTemplate.NextName);
        Assert.Null(page.characterGo);
        player.Wait(2);
        player.Look($"{shot}-sphere");
        player.Wait(3);
        player.Look($"{shot}-character");
        player.WaitUntil(() => page.isTextAnimationEnd, what: "the champion's name");
        player.Wait(1);
        player.Look($"{shot}-character-named");
        Assert.NotNull(page.characterGo);
        player.Tap(GatyaGetCharacterTemplate.NextName);

        player.WaitUntil(() => player.CanTap("DropNext"), what: "the way on from the drops");
        Assert.Null(Scenes.Find(GatyaAnimationObject.ObjectName));
        player.Look($"{shot}-drops-after");
        player.Tap("DropNext");
        player.WaitUntil(() => player.CanTap("FirstClearOk"), what: "the first-clear rewards");
        // The reward icons carry no names, so the dialog says in words that the face among them is Kaya.
        var rewards = player.WaitFor<HomeQuestFirstClearDialog>();
        Assert.Contains(rewards.Owner.GetAllInChildren<Label>(), label => label.Text.Contains("Kaya"));
        player.Look($"{shot}-first-clear");
        Assert.True(VesselManager.characterData.GetCharaContains(Kaya));
        Assert.Equal(1, player.Server!.Scalar<int>($"SELECT COUNT(*) FROM characters WHERE character_id = {Kaya}"));
    }

    [Fact]
    public void The_book_falls_opens_to_a_drag_and_sends_its_pages_flying()
    {
        using var player = new GamePlayer(View.Window);
        player.ReachHome();
        HomeManager.instance.MainCameraOff();
        HomeManager.instance.footer.Owner.Active = HomeManager.instance.header.Owner.Active = false;
        var book = ResourcesUtil.Load<Template>(GatyaAnimationObject.TemplatePath)!.Instantiate<GatyaAnimationObject>();
        (book.Owner.Name, book.Owner.LocalPosition) = (GatyaAnimationObject.ObjectName, new(0, 200, 0));
        book.initialize(3, gachaType.Rare, isGreatHit: true);
        book.SetFlyPages([5, 4, 3]);
        book.ShowFloorBg();
        book.PlayCamera(GatyaAnimationObject.cameraAnimClipName.ZoomIn);
        player.Wait(0.6f);
        player.Look("gacha/book-falling");
        player.Wait(1.5f);
        book.waitAnimation();
        book.FlyPageInit();
        player.Look("gacha/book-landed");
        foreach (float ratio in (float[])[0.05f, 0.1f, 0.15f, 0.2f])
        {
            book.updateOpenAnimation(ratio);
            player.Wait(0.1f);
        }
        player.Look("gacha/book-lifted");
        book.SetPage(5, MasterDataAccessor.GetEquipmentsMaster().GetCharacterID(Kaya).id, Kaya);
        book.goOpenAnimation();
        player.Wait(0.75f);
        book.PlayFlyPages(3);
        player.Wait(1);
        player.Look("gacha/book-pages-flying");
        player.Wait(1.5f);
        book.DestroyPages(3);
        book.PlayCamera(GatyaAnimationObject.cameraAnimClipName.MoveUp);
        player.Wait(0.3f);
        book.playPage.Active = true;
        book.PlayPage(GatyaAnimationObject.pageAnimClipName.MoveUpRotationFirst);
        book.PlayBgEffect();
        player.Wait(1);
        player.Look("gacha/book-page-rising");
        player.Wait(2);
        book.PlayPage(GatyaAnimationObject.pageAnimClipName.Waiting, isLoop: true);
        player.Look("gacha/book-page");
        Assert.True(book.isDestroyPages);
    }
}
