/*
 * Keeps the middle row rolling with nine pieces. initMiddleForest lays them at the start, then
 * checkPickState swaps a piece that has ended for a new one behind the tail. PickKindAfter chooses
 * it from the tail's kind and the shared loopCount and currentState, so these must change only in
 * step with the row.
 */
using static Zeth.Game.Home.Backdrop.HomeBackgroundObjectState;
using static Zeth.Game.Home.Backdrop.HomeBackgroundObjectState.MOVE_OBJECT_TYPE;

namespace Zeth.Game.Home.Backdrop;

// The middle ground, where the road passes through stretches of forest and of open country by chance.
public sealed partial class HomeBackgroundMainObject
{
    const int ShortestStretch = 2;

    static readonly Stretch forest = new(HE_MD_Middleground_4, HE_MD_Middleground_5, HE_MD_Middleground_3);
    static readonly Stretch country = new(HE_MD_Middleground_1, HE_MD_Middleground_2, HE_MD_Middleground_6);

    static bool Toss => Chance.Cosmetic.Range(0, 2) == 0;

    public FOREST_STATE PickForestState()
    {
        bool isForest = Toss;
        farForestFirstTimeShow |= isForest;
        return isForest ? FOREST_STATE.IN : FOREST_STATE.OUT;
    }

    /// <summary>Lays three short stretches, the last of which leads into <paramref name="state"/>.</summary>
    void initMiddleForest(FOREST_STATE state)
    {
        Stretch[] stretches = state == FOREST_STATE.OUT ? [forest, country, forest] : [country, forest, country];
        foreach (var kind in stretches.SelectMany(stretch => new[] { stretch.Plain, stretch.Landmark, stretch.Exit }))
            Take(forestMiddleList, kind);
        Fan(forestMiddleList);
    }

    void checkPickState()
    {
        if (!forestMiddleList[0].isDone)
            return;
        // The ended piece goes back before another is taken: with eight left in the row, a pool of
        // nine then has a free piece of whatever kind is drawn.
        var tail = forestMiddleList[^1];
        forestMiddleList[0].SetInUse(false);
        forestMiddleList.RemoveAt(0);
        Take(forestMiddleList, PickKindAfter(tail.objectType));
        forestMiddleList[^1].Roll = tail.Roll + DegreesApart;
    }

    MOVE_OBJECT_TYPE PickKindAfter(MOVE_OBJECT_TYPE tail)
    {
        // After an exit the count is 2, so two ordinary pieces follow. From the third call on, a
        // state is drawn each time, and a changed one lays the exit of the old stretch, which is
        // why the old state is kept.
        var before = currentState;
        if (tail == forest.Exit || tail == country.Exit)
            loopCount = ShortestStretch;
        else if (--loopCount <= 0)
            (loopCount, currentState) = (1, PickForestState());

        var stretch = before == FOREST_STATE.IN ? forest : country;
        if (currentState != before)
            return stretch.Exit;
        return tail == stretch.Landmark || Toss ? stretch.Plain : stretch.Landmark;
    }

    /// <summary>The pieces of one kind of land. A landmark never follows another.</summary>
    sealed record Stretch(MOVE_OBJECT_TYPE Plain, MOVE_OBJECT_TYPE Landmark, MOVE_OBJECT_TYPE Exit);
}
