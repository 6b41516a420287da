using Zeth.Game.AppServer.Device;
using Zeth.Game.AppServer.Store;
using Zeth.Game.Core;
using Zeth.Game.Home.Characters.Detail;
using Zeth.Game.Home.Equipment;
using Zeth.Game.Home.Gacha.Results;
using Zeth.Game.Home.Lobby.Normal;
using Zeth.Game.Home.LoginBonus;
using Zeth.Game.Home.Profile;
using Zeth.Game.Home.Shell;
using Zeth.Game.Home.Top;
using Zeth.Game.Home.Tutorial;
using Zeth.Scenarios.Gacha;
using Zeth.Scenarios.Lobby;
using static Zeth.Scenarios.Battles.BattleHand;
using static Zeth.Scenarios.Tutorial.HomeTutorialRoad;

namespace Zeth.Scenarios.Tutorial;

/// <summary>
/// A new player's way from the first start through the opening, the three lessons and the home steps to the home screen,
/// and to the introductions of the first five against five.
/// </summary>
public sealed class TutorialRoadTests
{
    [Theory]
    [InlineData(View.Headless)]
    [InlineData(View.Window)]
    public void A_new_player_watches_the_opening_wins_the_three_lessons_and_comes_home(View view)
    {
        using var player = new GamePlayer(view, newcomer: true);
        LessonPlay.ReachFirstLesson(player, player.Look);

        PlayLesson(player, 10001, "walk", () => LessonPlay.WalkTowards(player, new(3, 0, 3)));
        // Fenn and the tower stand at full strength: auto battle, switched on by its button, beats them.
        PlayLesson(player, 10002, "spar", () => LessonPlay.OnAuto(player), untilWon: false);

        // A game killed in the middle of a lesson starts that lesson again, with no hand to choose.
        player.Restart();
        player.Tap("Tap to Start");
        PlayLesson(player, 10002, "spar-again", () => LessonPlay.OnAuto(player));
        // The upgrade is taught at the base camp: the champion waits there until it has bought its first step.
        PlayLesson(
            player,
            10003,
            "tower",
            () =>
            {
                if (Me.param.GetEquipmentStep(0) == 0)
                    player.Wait(0.5f);
                else
                    LessonPlay.OnAuto(player);
            }
        );

        player.WaitForPage<HomeTopContent>();
        Assert.Equal(50, VesselManager.userData.tutorial_flag);
        ComeHome(player, view);
        MeetTheFirstFiveAgainstFive(player);
    }

    /// <summary>The first day's login sheet after the tutorial, and the introductions of five against five, once each.</summary>
    static void MeetTheFirstFiveAgainstFive(GamePlayer player)
    {
        player.WaitUntil(
            () => Scenes.Find<LoginBonusContent>() is not null || Scenes.Find<LoginBonusContentOne>() is not null,
            what: "the first day's login sheet"
        );
        player.PassLoginBonuses();

        LobbyRoad.TapCard(player, LobbyRoad.FiveOnFive, "BattleTop5on5");
        Introduce(player, [30, 31], "a");
        var page = player.WaitForPage<HomeBattleNormalTopContent>();
        Assert.Equal(1, SavedataManager.GetInt(PlayerPrefKeyWold.TUTORIAL_5ON5_A));
        player.Wait(1);
        player.Look("tutorial/five-page");

        // The first press introduces the matching, and once the introduction is closed it applies without another.
        player.Wait(1);
        player.Tap("Play Alone");
        Introduce(player, [35], "b");
        Assert.Equal(1, SavedataManager.GetInt(PlayerPrefKeyWold.TUTORIAL_5ON5_B));
        player.WaitUntil(() => page.battleMatchingWaitingDialog.Owner.Active, what: "the waiting dialog");
    }

    /// <summary>The home steps: the name, the guided draw, the deck, the equipment, the rune and the end page.</summary>
    static void ComeHome(GamePlayer player, View view)
    {
        ReadTalk(player, 1, "tutorial/home-welcome");
        player.WaitFor<HomeUserNameDialog>();
        player.Wait(0.5f);
        player.Look("tutorial/home-name");
        player.Type(player.WaitFor<TextInput>(), "Ayla");
        player.Tap("OK");

        ReadTalk(player, 2, "tutorial/home-companion");
        Press(player, "tutorial/home-summon-tab");
        ReadTalk(player, 12, "tutorial/home-summon-hall");
        // A game killed before the draw starts the step again and draws once only.
        player.Restart();
        player.Tap("Tap to Start");
        player.WaitForPage<HomeTopContent>();
        ReadTalk(player, 2, null);
        Press(player, null);
        ReadTalk(player, 12, null);
        Press(player, "tutorial/home-summon");
        GachaRoad.OpenTheBook(player, view == View.Window ? "tutorial/home-book" : null);
        GachaRoad.LeaveEveryPage(player, null);
        player.WaitForPage<HomeGatyaGetContent>();
        Assert.Equal(5, VesselManager.characterData.dictionary.Count);

        foreach (var (talk, shot) in HomeTalks)
            ReadTalk(player, talk, shot);
        Press(player, "tutorial/home-leave-summon");
        ChooseCompanion(player, shots: true);
        // Killed on the deck page, the game comes back to the start of the deck step, with the deck as it was.
        player.Restart();
        player.Tap("Tap to Start");
        player.WaitForPage<HomeTopContent>();
        Assert.Equal(70, VesselManager.userData.tutorial_flag);
        Assert.Equal(0, VesselManager.deckData.Get(VesselManager.userData.deck_slot).character_id_1);
        ReadTalk(player, 3, null);
        ChooseCompanion(player, shots: false);
        ReadTalk(player, 4, "tutorial/home-deck-set");
        Press(player, "tutorial/home-leader");

        ReadTalk(player, 5, "tutorial/home-equipment");
        // The gold frame holds the whole leader, a witch's hat included.
        var framed = FramedLeader(player).ScreenRect;
        var backdrop = HomeManager.instance.backgroundCharacter;
        var model = backdrop.GetCharacter(0)!.GetInChildren<MeshRenderer>()!.Bounds;
        var top = backdrop.mainCamera.WorldToScreen(model.Center with { Y = model.Max.Y }).AsVector2();
        Assert.True(framed.Contains(top), $"The leader's top at {top} stands outside the frame {framed}.");
        Press(player, "tutorial/home-backdrop-leader");
        Press(player, "tutorial/home-status");
        Press(player, "tutorial/home-slot");
        // Killed on the equipment list, the game comes back to the start of the equipment step.
        player.WaitForPage<HomeEquipListContent>();
        player.Restart();
        player.Tap("Tap to Start");
        player.WaitForPage<HomeTopContent>();
        Assert.Equal(80, VesselManager.userData.tutorial_flag);
        ReadTalk(player, 5, null);
        // While the camera is on its way to another champion, a tap on the framed leader opens nothing and the frame
        // waits for the next.
        player.WaitUntil(() => Scenes.Find<HomeTutorialManager>() is { Target: not null }, what: "the framed leader");
        var frame = Scenes.Find<HomeTutorialManager>()!.Target!;
        HomeManager.instance.backgroundCharacter.CharacterZoom(1);
        player.Tap(frame);
        Assert.Same(frame, Scenes.Find<HomeTutorialManager>()!.Target);
        Assert.IsNotType<HomeTeamSetStatusContent>(HomeManager.instance.currentContent);
        Press(player, null);
        Press(player, null);
        Press(player, null);
        Press(player, "tutorial/home-equipment-list");
        ReadTalk(player, 6, "tutorial/home-equipment-page");
        int leader = VesselManager.deckData.Get(VesselManager.userData.deck_slot).character_id_0;
        int summoned = VesselManager.equipmentData.GetCharacterEquipmentSerialIdList(leader)[0];
        Assert.NotEqual(0, summoned);
        Press(player, "tutorial/home-recommend");
        ReadTalk(player, 13, "tutorial/home-recommended");
        var dressed = VesselManager.equipmentData.GetCharacterEquipmentSerialIdList(leader);
        // The recommendation keeps on the summon's piece, which the player has just put on.
        Assert.Equal(summoned, dressed[0]);
        Press(player, "tutorial/home-save");
        PlayRuneStep(
            player,
            look: true,
            beforeTouch: frame =>
            {
                player.Look("tutorial/rune-touch");
                // A tap beside the frame is held back, and the leader stays framed.
                var frameRect = frame.ScreenRect;
                player.TapAt(new(frameRect.Center.X, frameRect.Max.Y + (Screen.Height - frameRect.Max.Y) / 2));
                player.Wait(1);
                Assert.Same(frame, Scenes.Find<HomeTutorialManager>()!.Target);
                Assert.False(Scenes.Find<TutorialTalkManager>() is { IsTalking: true });
            }
        );
        player.WaitUntil(
            () => VesselManager.userData.tutorial_flag == GlobalConst.TutorialStepGetBoostItem,
            what: "step 90"
        );
        Assert.True(VesselManager.runeData.Has(GlobalConst.TutorialRuneID));
        // The rune handed over stands on the leader's board that the step showed.
        int boarded = VesselManager.deckData.GetCharacterList(VesselManager.userData.deck_slot)[0];
        Assert.Contains(GlobalConst.TutorialRuneID, VesselManager.runeCharacterData.Get(boarded)!.attack_rune_ids);
        foreach (var (talk, shot) in EndTalks)
            ReadTalk(player, talk, shot);
        player.WaitUntil(() => VesselManager.userData.IsTutorialEnd, what: "the tutorial's end");
        var deck = VesselManager.deckData.Get(VesselManager.userData.deck_slot);
        Assert.NotEqual(0, deck.character_id_1);
        Assert.Equal(dressed, VesselManager.equipmentData.GetCharacterEquipmentSerialIdList(deck.character_id_0));
        Assert.Equal("Ayla", VesselManager.userData.name);
        player.WaitUntil(() => Scenes.Find(HomeTutorialManager.ObjectName) is null, what: "home without the tutorial");
        player.WaitForPage<HomeTopContent>();
        player.Wait(1);
        player.Look("tutorial/home-free");
    }

    /// <summary>The talks from the deck to the end page, in their order.</summary>
    static readonly (int Talk, string Shot)[] HomeTalks = [(3, "tutorial/home-deck")];

    /// <summary>Plays a lesson to its victory, or to its middle, and holds that it taught by a talk and a pop-up.</summary>
    static void PlayLesson(GamePlayer player, int questId, string name, Action play, bool untilWon = true)
    {
        var outcome = LessonPlay.Play(player, questId, play, name, untilEnd: untilWon, minutes: 5);
        Assert.True(outcome.SawTalk && outcome.SawPopup, $"Lesson {questId} showed no talk or no pop-up.");
        if (untilWon)
            Assert.True(outcome.Won, $"Lesson {questId} was not won: {outcome}.");
    }
}
