/*
 * Checks which champion the tutorial's deck step picks from a listed order. ChosenPlace returns an
 * index into that list, or -1, and reads and writes tutorialGetCharacterId in the shared scene
 * state.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.Home.Tutorial;

namespace Zeth.Game.Tests.Home.Tutorial;

public sealed class DeckStepTests : GameTest
{
    const int Leader = 1002;

    [Theory]
    [InlineData("the first besides the leader becomes the step's", new[] { Leader, 1005, 1003 }, 0, 1, 1005)]
    [InlineData("the drawn champion is found wherever it stands", new[] { Leader, 1005, 1003 }, 1003, 2, 1003)]
    [InlineData("a drawn champion the list lacks finds no cell", new[] { Leader, 1005 }, 1003, -1, 1003)]
    [InlineData("the leader alone leaves nobody to choose", new[] { Leader }, 0, -1, 0)]
    public void The_deck_step_chooses_its_champion_by_the_lists_order(
        string story,
        int[] listed,
        int drawn,
        int place,
        int chosen
    )
    {
        var state = VesselManager.vesselHomeSceneParameter;
        // With 0, the pick is written back: index 1 gives 1005. A value already drawn is kept,
        // even when the list lacks it.
        state.tutorialGetCharacterId = drawn;

        Assert.True(place == HomeTutorialManager.ChosenPlace(listed), story);
        Assert.Equal(chosen, state.tutorialGetCharacterId);
    }
}
