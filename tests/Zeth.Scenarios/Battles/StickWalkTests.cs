using Zeth.Game.AppServer.Identity;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.Battle.Units;
using Zeth.Game.Core;
using Zeth.Game.Core.Clocks;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Quests;
using Zeth.Game.MasterData.Stages;
using static Zeth.Scenarios.Battles.BattleHand;

namespace Zeth.Scenarios.Battles;

/// <summary>Leaving the base by the stick, on both maps, from either side and towards each lane.</summary>
public sealed class StickWalkTests
{
    /// <summary>Inputs that arrive earlier are dropped, and the battle hands the champions to their players.</summary>
    const float Settled = 2;

    /// <summary>A champion that the stick moves covers at least this share of his speed in every such while.</summary>
    const float LeastShare = 0.5f;
    const float Spell = 0.5f;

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
        using var player = ComputerBattle.NewPlayer();
        Certification.ViewerId = 700_001;
        var quest = new questsTable();
        MasterDataAccessor.GetQuestsMasterTable().GetQuest(questId, ref quest);
        int teamSize = (int)quest.member_limit;
        int[] roster = [.. MasterDataAccessor.GetCpuCharacters().Select(character => character.character_id)];
        foreach (int champion in roster)
        {
            int[] others = [.. roster.Where(other => other != champion).Take(2 * teamSize - 1)];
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
            using var hand = new BattleHand(player);
            Assert.Equal(champion, Me.param.characterID);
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

    /// <summary>The side's towers of a lane, from the base outwards; the nearer first of two in one place.</summary>
    static IEnumerable<Unit> TowersOnTheWay(TeamType side, LaneType lane) =>
        BattleDataManager
            .Instance.TowersOf(side)
            .Select(tower => tower.Get<Unit>()!)
            .Where(tower => tower.param.lane == lane && tower.param.positionType != 0)
            .OrderBy(tower => tower.param.positionType)
            .ThenBy(tower => Flat(tower.Position - Me.Position));

    static Vector3 Heading(Vector3 offset) => (offset with { Y = 0 }).Normalized;

    /// <summary>Fails a walk in which the champion, while the stick is held, falls behind what his speed covers.</summary>
    sealed class Walking
    {
        float since = TimeScaleUtil.GetIngameTime();
        Vector3 from = Me.Position;

        public void Check()
        {
            float now = TimeScaleUtil.GetIngameTime();
            if (now - since < Spell)
                return;
            float walked = Flat(Me.Position - from);
            Assert.True(
                walked >= LeastShare * Me.param.moveSpeed * (now - since),
                $"{Me.param.GetUnitName()} walked {walked:0.00} m from {from} in {now - since:0.00} s."
            );
            (since, from) = (now, Me.Position);
        }
    }
}
