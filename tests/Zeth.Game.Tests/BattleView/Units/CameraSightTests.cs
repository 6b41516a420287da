/*
 * Hides a pawn's view and shows it again by calling OutVisible and OnVisible directly, in place of
 * the camera, and compares the pawn's animation locks and position around those calls. FirstPawn
 * brings the pawn onto the field beforehand.
 */
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.Units.State;
using Zeth.Game.Battle.World.StageObjects;
using Zeth.Game.BattleView.Units;
using Zeth.Game.Content.Stages.Components;

namespace Zeth.Game.Tests.BattleView.Units;

/// <summary>What the camera happens to see is presentation only: the battle plays the same without it.</summary>
public sealed class CameraSightTests : PresentedBattleTest
{
    [Fact]
    public void A_pawn_out_of_sight_keeps_its_locks_and_walks_on()
    {
        var pawn = FirstPawn();
        // The count is compared and not assumed to be zero, as the pawn may already hold locks.
        var (view, locks) = (ClientRenderUnit.Of(pawn)!, pawn.param.GetCCCount(UnitLock.Animation));

        view.OutVisible();
        Assert.Equal(locks, pawn.param.GetCCCount(UnitLock.Animation));
        var at = pawn.Position;
        StepSeconds(1);
        Assert.True(Vector3.Distance(at, pawn.Position) > 1, "The unseen pawn stood still.");

        view.OnVisible();
        Assert.Equal(locks, pawn.param.GetCCCount(UnitLock.Animation));
    }

    /// <summary>
    /// Sets both spawn times of the pawn factories to zero so that the first wave need not be
    /// waited for, then steps until the object table holds a pawn. The condition itself assigns the
    /// pawn, so the result is not null once StepUntil has met it.
    /// </summary>
    Unit FirstPawn()
    {
        foreach (var child in StageDataManager.Instance.MapObjectPawnFactory)
        {
            if (child.Get<StagePawnFactoryData>() is { } spawner)
                (spawner.placed_time, spawner.next_respawn_time) = (0, 0);
        }
        Unit? pawn = null;
        StepUntil(() =>
            (
                pawn = BattleDataManager
                    .Instance.allPlayerObjectsTable.Values.Select(entry => entry.unit)
                    .FirstOrDefault(unit => unit is { IsPawn: true })
            )
                is not null
        );
        StepSeconds(1);
        return pawn!;
    }
}
