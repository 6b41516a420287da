/*
 * Checks that a spawner whose next wave is empty still sets its timer and does not hold up the
 * others, whether it names no set at all or one that has no pawns.
 */
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.Battle.World.StageObjects;
using Zeth.Game.Content.Stages.Components;
using Zeth.Game.Core.Clocks;
using Zeth.Game.Tests.BattleNet.Events;

namespace Zeth.Game.Tests.Battle.Driver;

public sealed class SpawnerTests : SmallBattleTest
{
    const int NoSuchPawnSet = 987_654;

    static int UnitCount => BattleDataManager.Instance.allPlayerObjectsTable.Count;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_wave_whose_set_has_no_pawns_is_skipped_and_the_spawners_go_on(bool namesNoSet)
    {
        var spawners = StageDataManager
            .Instance.MapObjectPawnFactory.Select(child => child.Get<StagePawnFactoryData>())
            .OfType<StagePawnFactoryData>()
            .Where(spawner => spawner.IsRunning)
            .ToArray();
        var empty = spawners[0];
        if (namesNoSet)
            empty.pawnSetId = [];
        else
            (empty.pawnSetId[0], empty.pawnSetId[1]) = (NoSuchPawnSet, empty.pawnSetId[0]);
        // With its times at zero, each running spawner is due at the next Step, and the key at 0
        // makes the empty wave come first.
        foreach (var spawner in spawners)
            (spawner.nextPawnSetIdKey, spawner.placed_time, spawner.next_respawn_time) = (0, 0, 0);
        int units = UnitCount;

        Step();

        // Without sets there is nothing to move on to, so the key stays 0; otherwise it goes from
        // 0 to 1, past the unknown set.
        Assert.Equal(namesNoSet ? 0 : 1, empty.nextPawnSetIdKey);
        Assert.Equal(TimeScaleUtil.ingameTime + empty.respawn_time, empty.next_respawn_time, 3);
        StepSeconds(2);
        Assert.True(UnitCount > units, "No pawn came after an empty wave.");
    }
}
