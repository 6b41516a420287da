using Dapper;
using Zeth.Game.Core;
using Zeth.Game.Home.Characters;
using Zeth.Game.Home.Characters.Detail;
using Zeth.Game.Home.Decks;
using Zeth.Game.Home.Shell;
using Zeth.Game.Home.Tutorial;
using static Zeth.Scenarios.Tutorial.HomeTutorialRoad;

namespace Zeth.Scenarios.Tutorial;

/// <summary>A control that the home tutorial asks for answers a hold as it answers a tap, and leads nowhere else.</summary>
public sealed class TutorialHoldTests
{
    /// <summary>A champion of the guided draw, already owned as after it.</summary>
    const int Drawn = 1009;

    /// <summary>A place that holds a champion already, as after a step cut short, is held like an empty one.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1003)]
    public void Holding_the_decks_second_place_opens_the_list_for_it_and_not_a_status(int taken)
    {
        using var player = new GamePlayer(View.Headless, newcomer: true);
        TutorialRunnerTests.ComeHomeAt(player, GlobalConst.TutorialStepDeckEdit, [Drawn]);
        if (taken != 0)
        {
            using (var database = player.Server!.OpenDatabase())
                database.Execute("UPDATE decks SET character_id_1 = @taken", new { taken });
            player.Restart();
            player.Tap("Tap to Start");
        }
        ReadTalk(player, 3, null);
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
            () => HomeManager.instance.currentContent is HomeTeamSetContent { ShownDeck: [_, Drawn, ..] },
            what: "the drawn champion in the deck's second place"
        );
        Assert.IsNotType<HomeTeamSetStatusContent>(HomeManager.instance.currentContent);
    }
}
