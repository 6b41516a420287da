using Zeth.Game.AppServer.Identity;
using Zeth.Game.Battle.AI.Scheduling;
using Zeth.Game.Battle.Driver.Authority;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.Battle.Units;
using Zeth.Game.Core;
using Zeth.Game.Core.Clocks;
using Zeth.Game.Core.Geometry;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Quests;
using Zeth.Game.MasterData.Stages;
using static Zeth.Scenarios.Battles.BattleHand;

namespace Zeth.Scenarios.Battles;

/// <summary>Leaving the base by the stick, on both maps, from either side and towards each lane.</summary>
public sealed class StickWalkTests : IDisposable
{
    /// <summary>The player whom each of a test's battles seats in turn.</summary>
    readonly Player player = ComputerBattle.NewPlayer();

    /// <summary>Inputs that arrive earlier are dropped, and the battle hands the champions to their players.</summary>
    const float Settled = 2;

    /// <summary>A champion that the stick moves covers at least this share of his speed in every such while.</summary>
    const float LeastShare = 0.5f;
    const float Spell = 0.5f;
    const float LongSpell = 1.5f;

    /// <summary>A press of the stick by a player feeling his way, the pause before the next, and how many reach.</summary>
    const float Press = 1.2f;
    const float Lifted = 0.5f;
    const int PressesOut = 20;

    public StickWalkTests() => Certification.ViewerId = 700_001;

    public void Dispose() => player.Dispose();

    public static TheoryData<int, TeamType, LaneType> Walks =>
        new()
        {
            { GlobalConst.oneOnOneBattleQuestId, TeamType.TeamTypeBlue, LaneType.LaneTypeMid },
            { GlobalConst.oneOnOneBattleQuestId, TeamType.TeamTypeRed, LaneType.LaneTypeMid },
            { GlobalConst.customBattleQuestId, TeamType.TeamTypeBlue, LaneType.LaneTypeTop },
            { GlobalConst.customBattleQuestId, TeamType.TeamTypeBlue, LaneType.LaneTypeMid },
            { GlobalConst.customBattleQuestId, TeamType.TeamTypeBlue, LaneType.LaneTypeBot },
            { GlobalConst.customBattleQuestId, TeamType.TeamTypeRed, LaneType.LaneTypeTop },
            { GlobalConst.customBattleQuestId, TeamType.TeamTypeRed, LaneType.LaneTypeMid },
            { GlobalConst.customBattleQuestId, TeamType.TeamTypeRed, LaneType.LaneTypeBot },
        };

    /// <summary>
    /// Each champion in turn is steered straight at the first tower of his side on the way to a lane, which stands
    /// across that line, and held so until he is past it; then at the lane's outermost tower until he stands by it.
    /// He walks all the way, round the tower, the core and the edges of the ground, and is never held up against them.
    /// </summary>
    [Theory]
    [MemberData(nameof(Walks))]
    public void Out_of_the_base_the_stick_walks_a_champion_round_his_own_towers_and_on_to_the_lane(
        int questId,
        TeamType side,
        LaneType lane
    )
    {
        foreach (var champion in MasterDataAccessor.GetCpuCharacters())
        {
            using var hand = Seat(questId, side, champion.character_id);
            Assert.Equal(champion.character_id, Me.param.characterID);
            var walking = new Walking();

            var first = TowersOnTheWay(side, lane).First();
            var heading = Heading(first.Position - Me.Position);
            hand.HoldStick(
                () => Vector3.Dot(Me.Position - first.Position, heading) > first.param.size + 1 ? null : heading,
                patience: 30,
                walking.Check
            );
            Assert.True(
                Vector3.Dot(Me.Position - first.Position, heading) > first.param.size + 1,
                $"{Me.param.GetUnitName()} stands at {Me.Position} before {first.param.GetUnitName()} at {first.Position}."
            );

            var outermost = BattleDataManager.Instance.GetForefrontTower(lane, side)!;
            Assert.True(
                hand.SteerTo(outermost.Position, outermost.param.size + 2, patience: 60, walking.Check) is not null,
                $"{Me.param.GetUnitName()} stands at {Me.Position}, short of the tower at {outermost.Position}."
            );
        }
    }

    /// <summary>
    /// The stick held at one angle as a player holds it out of the base: straight at the lane's outermost tower of his
    /// side, at its far end, along its first stretch, and for the middle lane at the enemy base; champions of the
    /// slowest, a middling and the fastest pace. The finger does not move, and each way has the side's first and
    /// second towers of the lane standing in or beside its line, the core too for the middle one. He walks on past
    /// both, sliding round whatever stands in the way, and never stands held against it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Walks))]
    public void A_stick_held_at_one_angle_walks_a_champion_on_past_his_first_and_second_towers(
        int questId,
        TeamType side,
        LaneType lane
    )
    {
        var roster = MasterDataAccessor.GetCpuCharacters();
        int[] paces =
        [
            .. roster
                .OrderBy(character => character.min_move_speed)
                .Where((_, index) => index == 0 || index == roster.Length / 2 || index == roster.Length - 1)
                .Select(character => character.character_id),
        ];
        foreach (int champion in paces)
        {
            foreach (
                var aim in Enum.GetValues<Aim>().Where(aim => aim != Aim.EnemyBase || lane == LaneType.LaneTypeMid)
            )
            {
                using var hand = Seat(questId, side, champion);
                var heading = Heading(AimedAt(aim, side, lane) - Me.Position);
                var towers = FirstAndSecondTowers(side, lane);
                bool IsPast() =>
                    towers.All(tower => Vector3.Dot(Me.Position - tower.Position, heading) > tower.param.size + 1);
                hand.HoldStick(() => IsPast() ? null : heading, patience: 30, new Walking().Check);
                Assert.True(
                    IsPast(),
                    $"{Me.param.GetUnitName()}, held {aim} along {heading}, stands at {Me.Position}, short of a tower at "
                        + string.Join(" or ", towers.Select(tower => tower.Position))
                );
            }
        }
    }

    public static TheoryData<int, TeamType> Bases =>
        new()
        {
            { GlobalConst.oneOnOneBattleQuestId, TeamType.TeamTypeBlue },
            { GlobalConst.oneOnOneBattleQuestId, TeamType.TeamTypeRed },
            { GlobalConst.customBattleQuestId, TeamType.TeamTypeBlue },
            { GlobalConst.customBattleQuestId, TeamType.TeamTypeRed },
        };

    /// <summary>
    /// The stick pulled straight to the right of the screen, where the map turned for either side runs its lanes out of
    /// the base, as a newcomer holds it from where he stands at the start; on the duel map that line runs through the
    /// middle of his own core. Every champion, the finger held all the way and, as a player feeling his way, pressed
    /// for a while, lifted and pressed again. He walks round the core and on past his first and second towers of the
    /// middle lane, never held up.
    /// </summary>
    [Theory]
    [MemberData(nameof(Bases))]
    public void The_stick_held_to_the_right_of_the_screen_walks_a_champion_from_the_start_round_his_core_and_on(
        int questId,
        TeamType side
    )
    {
        foreach (var champion in MasterDataAccessor.GetCpuCharacters())
        {
            foreach (bool lifted in new[] { false, true })
            {
                using var hand = Seat(questId, side, champion.character_id);
                var rightward = VectorUtil.RotateAroundZero(Vector3.UnitX, InGameSceneManager.instance.mapRotate);
                var towers = FirstAndSecondTowers(side, LaneType.LaneTypeMid);
                bool IsPast() =>
                    towers.All(tower => Vector3.Dot(Me.Position - tower.Position, rightward) > tower.param.size + 1);
                if (lifted)
                {
                    for (int press = 0; press < PressesOut && !IsPast(); press++)
                    {
                        var from = Me.Position;
                        float start = TimeScaleUtil.GetIngameTime();
                        hand.HoldStick(() => TimeScaleUtil.GetIngameTime() - start < Press ? rightward : null);
                        player.Wait(Lifted);
                        Assert.True(
                            Flat(Me.Position - from) >= LeastShare * Me.param.moveSpeed * Press,
                            $"{Me.param.GetUnitName()}, pressed to the right for {Press} s, went from {from} to {Me.Position}."
                        );
                    }
                }
                else
                    hand.HoldStick(() => IsPast() ? null : rightward, patience: 30, new Walking().Check);
                Assert.True(
                    IsPast(),
                    $"{Me.param.GetUnitName()}, held to the right along {rightward}, stands at {Me.Position}, short of a "
                        + "tower at "
                        + string.Join(" or ", towers.Select(tower => tower.Position))
                );
            }
        }
    }

    /// <summary>Angles of the stick from straight to the right of the screen, either way, that lead out of the base.</summary>
    static readonly int[] OutwardDegrees = [-42, -36, -30, -24, -18, -12, -6, 0, 6, 12, 18, 24, 30, 36, 42];

    /// <summary>
    /// The stick held from the start at an angle anywhere within 42 degrees of straight to the right of the screen,
    /// towards the lanes. Where the stick points past his core or a tower, or along the rim of the base's clearing
    /// where it opens into a lane, he slides round it and walks on past his first and second towers of the middle
    /// lane; he never stands in a corner of the rim while the lane lies ahead of the stick.
    /// </summary>
    [Theory]
    [MemberData(nameof(Bases))]
    public void A_stick_held_at_any_angle_towards_the_lanes_walks_a_champion_out_of_the_base(int questId, TeamType side)
    {
        int champion = MasterDataAccessor.GetCpuCharacters()[0].character_id;
        foreach (int degrees in OutwardDegrees)
        {
            using var hand = Seat(questId, side, champion);
            var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180);
            var heading = VectorUtil.RotateAroundZero(new Vector3(cos, 0, sin), InGameSceneManager.instance.mapRotate);
            var towers = FirstAndSecondTowers(side, LaneType.LaneTypeMid);
            bool IsPast() =>
                towers.All(tower => Vector3.Dot(Me.Position - tower.Position, heading) > tower.param.size + 1);
            hand.HoldStick(() => IsPast() ? null : heading, patience: 30, new Walking().Check);
            Assert.True(
                IsPast(),
                $"{Me.param.GetUnitName()}, held {degrees} degrees from the right along {heading}, stands at "
                    + $"{Me.Position}, short of a tower at {string.Join(" or ", towers.Select(tower => tower.Position))}"
            );
        }
    }

    /// <summary>
    /// A computer battle of the quest in which the player plays the champion on the given side, the other seats filled
    /// from the computers' roster in its order; once it has settled, the hand on his controls.
    /// </summary>
    BattleHand Seat(int questId, TeamType side, int champion)
    {
        var quest = new questsTable();
        MasterDataAccessor.GetQuestsMasterTable().GetQuest(questId, ref quest);
        int teamSize = (int)quest.member_limit;
        int[] others =
        [
            .. MasterDataAccessor
                .GetCpuCharacters()
                .Select(character => character.character_id)
                .Where(other => other != champion)
                .Take(2 * teamSize - 1),
        ];
        int[] lineUp =
            side == TeamType.TeamTypeBlue
                ? [champion, .. others]
                : [.. others[..teamSize], champion, .. others[teamSize..]];
        var battle = new ComputerBattle(
            player,
            questId,
            seed: 1,
            isPresented: true,
            champions: lineUp,
            playerTeam: side
        );
        player.WaitUntil(() => battle.Seconds >= Settled, seconds: 10);
        return new BattleHand(player);
    }

    enum Aim
    {
        OwnOutermostTower,
        FarEnd,
        FirstStretch,
        EnemyBase,
    }

    static Vector3 AimedAt(Aim aim, TeamType side, LaneType lane)
    {
        var enemy = side == TeamType.TeamTypeBlue ? TeamType.TeamTypeRed : TeamType.TeamTypeBlue;
        var ways = AIServer.Instance!.WaypointsOf(side, lane);
        return aim switch
        {
            Aim.OwnOutermostTower => BattleDataManager.Instance.GetForefrontTower(lane, side)!.Position,
            Aim.FarEnd => BattleDataManager.Instance.GetForefrontTower(lane, enemy)!.Position,
            Aim.FirstStretch => Me.Position + (ways[1].position - ways[0].position),
            _ => Main.GetSpawnPosition(enemy, 0),
        };
    }

    /// <summary>The side's towers of a lane that stand in the two places nearest its base.</summary>
    static Unit[] FirstAndSecondTowers(TeamType side, LaneType lane)
    {
        var towers = TowersOnTheWay(side, lane).ToArray();
        var places = towers.Select(tower => tower.param.positionType).Distinct().Take(2).ToArray();
        return [.. towers.Where(tower => places.Contains(tower.param.positionType))];
    }

    /// <summary>The side's towers of a lane, from the base outwards; the nearer first of two in one place.</summary>
    static IEnumerable<Unit> TowersOnTheWay(TeamType side, LaneType lane) =>
        BattleDataManager
            .Instance.TowersOf(side)
            .Select(tower => tower.Get<Unit>()!)
            .Where(tower => tower.param.lane == lane && tower.param.positionType != 0)
            .OrderBy(tower => tower.param.positionType)
            .ThenBy(tower => Flat(tower.Position - Me.Position));

    static Vector3 Heading(Vector3 offset) => (offset with { Y = 0 }).Normalized;

    /// <summary>
    /// Fails a walk in which the champion, while the stick is held, falls behind what his speed covers: in his steps
    /// over every short while, and in how far he gets over a longer one, which a curve round a tower shortens little
    /// and stepping to and fro at an obstacle a lot.
    /// </summary>
    sealed class Walking
    {
        float since = TimeScaleUtil.GetIngameTime();
        float longSince = TimeScaleUtil.GetIngameTime();
        Vector3 last = Me.Position;
        Vector3 longFrom = Me.Position;
        float stepped;

        public void Check()
        {
            float now = TimeScaleUtil.GetIngameTime();
            stepped += Flat(Me.Position - last);
            last = Me.Position;
            if (now - since >= Spell)
            {
                Assert.True(
                    stepped >= LeastShare * Me.param.moveSpeed * (now - since),
                    $"{Me.param.GetUnitName()} stepped {stepped:0.00} m up to {Me.Position} in {now - since:0.00} s."
                );
                (since, stepped) = (now, 0);
            }
            if (now - longSince >= LongSpell)
            {
                float walked = Flat(Me.Position - longFrom);
                Assert.True(
                    walked >= LeastShare * Me.param.moveSpeed * (now - longSince),
                    $"{Me.param.GetUnitName()} walked {walked:0.00} m from {longFrom} in {now - longSince:0.00} s."
                );
                (longSince, longFrom) = (now, Me.Position);
            }
        }
    }
}
