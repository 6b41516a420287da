using Zeth.Game.Battle.World.StageObjects;
using Zeth.Game.BattleNet.Events;
using Zeth.Game.BattleView.Hud;
using Zeth.Game.Content.Stages.Components;
using Zeth.Game.Tests.BattleNet.Events;

namespace Zeth.Game.Tests.BattleView;

/// <summary>
/// The view only reads the battle: one seed and the same inputs give the same broadcasts with it on or off, wherever
/// the camera happens to look.
/// </summary>
public sealed class ViewIndependenceTests : SmallBattleTest
{
    const float Seconds = 40;

    // The blue core, the middle lane, the red core and the far end of the top lane.
    static readonly Vector3[] CameraTargets =
    [
        new(-41.5f, 0, -41.5f),
        new(0, 0, 0),
        new(41.5f, 0, 41.5f),
        new(-45, 0, 45),
    ];

    [Fact]
    public void The_view_and_where_it_looks_change_no_broadcast()
    {
        var unseen = Play(camera: null);
        Assert.Contains(unseen, sent => sent.Code == EMIT_EVENT_CODE.EMIT_EVENT_CODEPROCESS_DAMAGE);

        foreach (var target in CameraTargets)
        {
            RestartBattle(isPresented: true);
            var seen = Play(target);
            Assert.True(
                unseen.SequenceEqual(seen, SentComparer.Instance),
                $"Looking at {target}, the battle broadcast otherwise: first apart at {FirstDifference(unseen, seen)}."
            );
        }
    }

    /// <summary>Plays the battle with pawns on every lane from the start, the camera held on a point.</summary>
    List<(EMIT_EVENT_CODE Code, byte[] Payload)> Play(Vector3? camera)
    {
        foreach (var child in StageDataManager.Instance.MapObjectPawnFactory)
        {
            if (child.Get<StagePawnFactoryData>() is { } spawner)
                (spawner.placed_time, spawner.next_respawn_time) = (0, 0);
        }
        Sent.Clear();
        for (int frame = 0; frame < Seconds * Clock.FramesPerSecond; frame++)
        {
            if (camera is { } point)
                HudKit.FollowCamera!.fixedTarget = point;
            Step();
        }
        return [.. Sent];
    }

    static int FirstDifference(
        List<(EMIT_EVENT_CODE Code, byte[] Payload)> one,
        List<(EMIT_EVENT_CODE Code, byte[] Payload)> other
    )
    {
        int at = 0;
        while (at < Math.Min(one.Count, other.Count) && SentComparer.Instance.Equals(one[at], other[at]))
            at++;
        return at;
    }

    sealed class SentComparer : IEqualityComparer<(EMIT_EVENT_CODE Code, byte[] Payload)>
    {
        public static readonly SentComparer Instance = new();

        public bool Equals((EMIT_EVENT_CODE Code, byte[] Payload) x, (EMIT_EVENT_CODE Code, byte[] Payload) y) =>
            x.Code == y.Code && x.Payload.AsSpan().SequenceEqual(y.Payload);

        public int GetHashCode((EMIT_EVENT_CODE Code, byte[] Payload) obj) => (int)obj.Code;
    }
}
