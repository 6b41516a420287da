using Zeth.Game.AppServer.Store;
using Zeth.Game.Home.Characters;
using Zeth.Game.Home.Characters.Detail;
using Zeth.Game.Home.Decks;
using Zeth.Game.Home.Shell;
using Zeth.Game.Home.Tutorial;
using Zeth.Server.Tests;
using static Zeth.Scenarios.Tutorial.HomeTutorialRoad;

namespace Zeth.Scenarios.Tutorial;

/// <summary>A control that the home tutorial asks for answers a hold as it answers a tap, and leads nowhere else.</summary>
public sealed class TutorialHoldTests
{
    [Fact]
    public void Holding_the_decks_second_place_opens_the_list_for_it_and_not_a_status()
    {
        using var player = new GamePlayer(View.Headless, newcomer: true);
        LessonPlay.WinTheLessonsOnAuto(player);
        ReachTheDeckStep(player);
        int[] before = [.. VesselManager.deckData.GetCharacterList(VesselManager.userData.deck_slot)];
        // The guided summon's champion, beside those that a new account owns.
        int drawn = VesselManager
            .characterData.GetAllList()
            .Select(champion => champion.character_id)
            .Except(BuiltRules.Server.NewAccount.Champions)
            .Single();
        ReadTalk(player, 3, null);
        // Away from the summon's result, to the roster and its team.
        Press(player, null);
        Press(player, null);
        Press(player, null);

        player.WaitUntil(() => Scenes.Find<HomeTutorialManager>() is { Target: not null }, what: "the second place");
        player.Wait(0.5f);
        var place = Scenes.Find<HomeTutorialManager>()!.Target!;
        player.HoldAt(place.ScreenRect.Center, seconds: 1.5f);

        player.WaitForPage<HomeCharacterListContent>();
        Assert.False(HomeManager.instance.IsContentInStack(HomeManager.ContentType.teamSetStatus));
        Press(player, null);
        player.WaitUntil(
            () => HomeManager.instance.currentContent is HomeTeamSetContent { ShownDeck: [_, not 0, ..] },
            what: "a champion in the deck's second place"
        );
        Assert.IsNotType<HomeTeamSetStatusContent>(HomeManager.instance.currentContent);
        var deck = ((HomeTeamSetContent)HomeManager.instance.currentContent!).ShownDeck;
        Assert.Equal(0, before[1]);
        Assert.Equal(drawn, deck[1]);
    }
}
