using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Multiplayer;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Core.Loading;
using Zeth.Game.Home.Gacha;
using Zeth.Game.Home.Quests.FirstClear;
using Zeth.Game.Home.Results;
using Zeth.Game.Home.Shell;
using Zeth.Game.MasterData;
using Zeth.Scenarios.Quests;

namespace Zeth.Scenarios.Gacha;

public class CharacterPresentationTests
{
    const int Kaya = 1010;

    /// <summary>A first clear that has brought Kaya, after one chest of gold.</summary>
    const string Answer = """
        {"data": {
          "gain_character_exp": 0, "gain_gold": 300, "gain_player_exp": 0,
          "before_gold": 10000, "after_gold": 10300, "before_player_exp": 0, "after_player_exp": 0,
          "before_player_level": 1, "after_player_level": 1,
          "grow_characters": [],
          "drop_rewards": [{"rarity": 1, "box_num": 1, "type": 1, "unit_num": 200}],
          "add_character_ids": [1010]
        }}
        """;

    [Theory]
    [InlineData(ScreenOrientation.Portrait)]
    [InlineData(ScreenOrientation.Landscape)]
    public void A_new_champion_rises_from_the_book_and_steps_onto_its_stage(ScreenOrientation orientation)
    {
        using var player = new GamePlayer(View.Window);
        player.ReachHome();
        Screen.Orientation = orientation;
        string shot = $"gacha/{orientation.ToString().ToLowerInvariant()}";
        VesselManager.challengeGameModeData.gameMode = GameMode.GameModeSingleQuest;
        VesselManager.vesselHomeSceneParameter.resultData = new(ResultCode.RC_OK, Payload.Parse(Answer));
        HomeManager.instance.PushContent(HomeManager.ContentType.Result);
        player.WaitForPage<HomeResultContent>();
        player.CountUp();
        player.Tap("CountNext");

        var page = player.WaitForPage<HomeGatyaGetCharacterContent>();
        Assert.False(page.SkipButtonObject.Active);
        player.Wait(0.4f);
        player.Look($"{shot}-equipment-flash");
        player.Wait(1);
        player.Look($"{shot}-equipment");
        player.Tap(GatyaGetCharacterTemplate.NextName);
        player.Wait(2);
        player.Look($"{shot}-sphere");
        player.Wait(3);
        player.Look($"{shot}-character");
        player.Wait(1);
        player.Look($"{shot}-character-named");
        player.Tap(GatyaGetCharacterTemplate.NextName);

        player.WaitUntil(() => player.CanTap("DropNext"), what: "the way on from the drops");
        Assert.Null(Scenes.Find(GatyaAnimationObject.ObjectName));
        player.Look($"{shot}-drops-after");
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

    [Fact]
    public void A_first_clear_that_brings_a_champion_presents_it_and_leads_on_to_the_first_clear_rewards()
    {
        using var player = new GamePlayer(View.Headless);
        player.ReachHome();
        // An account that lacks the champion that the first quest gives.
        player.Server!.Execute($"DELETE FROM skins WHERE character_id = {Kaya}");
        player.Server!.Execute($"DELETE FROM characters WHERE character_id = {Kaya}");
        player.GoAloneToTheFirstQuest();
        player.Tap("Depart");
        Assert.True(player.PlayOnAuto());
        player.CountUp();
        player.Tap("CountNext");

        var page = player.WaitForPage<HomeGatyaGetCharacterContent>();
        Assert.Equal(Kaya, page.getCharacterId);
        Assert.False(page.SkipButtonObject.Active);
        player.Tap(GatyaGetCharacterTemplate.NextName);
        Assert.Null(page.characterGo);
        player.Wait(1.5f);
        player.Tap(GatyaGetCharacterTemplate.NextName);
        player.WaitUntil(() => page.isCharacterGetSkipInteractable, what: "the sphere");
        player.Wait(0.5f);
        player.Tap(GatyaGetCharacterTemplate.NextName);
        player.WaitUntil(() => page.isTextAnimationEnd, what: "the champion");
        Assert.NotNull(page.characterGo);
        player.Tap(GatyaGetCharacterTemplate.NextName);

        player.WaitUntil(() => player.CanTap("DropNext"), what: "the way on from the drops");
        Assert.Null(Scenes.Find(GatyaAnimationObject.ObjectName));
        player.Tap("DropNext");
        player.WaitUntil(() => player.CanTap("FirstClearOk"), what: "the first-clear rewards");
        // The reward icons carry no names, so the dialog says in words that the face among them is Kaya.
        var rewards = player.WaitFor<HomeQuestFirstClearDialog>();
        Assert.Contains(rewards.Owner.GetAllInChildren<Label>(), label => label.Text.Contains("Kaya"));
        player.Look("results/first-clear");
        Assert.True(VesselManager.characterData.GetCharaContains(Kaya));
        Assert.Equal(1, player.Server!.Scalar<int>($"SELECT COUNT(*) FROM characters WHERE character_id = {Kaya}"));
    }
}
