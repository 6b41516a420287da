/*
 * Covers how the factory prepares units for battle: pool keys, view ids, starting levels,
 * cool-down rates and the stats that a monster takes from its camp. The tests of whole units go
 * through Activate, which builds a unit and registers it under view id 1, so a test must remove
 * that id before it activates again. Stage settings are changed before activation, because that is
 * when the factory applies them.
 */
using Zeth.Game.Battle.Driver.Creation;
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.World.StageObjects;
using Zeth.Game.Content.Stages.Components;
using Zeth.Game.MasterData.Characters;
using Zeth.Game.MasterData.Stages;
using Zeth.Game.MasterData.Tuning;

namespace Zeth.Game.Tests.Battle.Driver;

public sealed class FactoryTests : UnitTest
{
    const int Slot = 1;

    static UnitFactory Factory => UnitFactory.Instance;

    static StageData Stage => StageDataManager.Instance.stageData;

    /// <summary>
    /// The key is ten times the id plus the team, Blue being 0 and Red 1, so 1234 for Red gives
    /// 12341. An id of ten digits is its own key, without the team.
    /// </summary>
    [Theory]
    [InlineData(1234, Red, 12341)]
    [InlineData(999_999_999, Blue, 9_999_999_990)]
    [InlineData(1_234_567_890, Red, 1_234_567_890)]
    public void A_pool_holds_one_character_of_one_team_unless_its_id_is_too_long(int id, TeamType team, long key) =>
        Assert.Equal(key, UnitFactory.GetKey(id, team));

    [Fact]
    public void Each_kind_of_unit_counts_its_own_view_ids_past_those_in_use()
    {
        // With 2002 taken, the two towers asked for below get 2001 and 2003. The other kinds count
        // from starts of their own, so towers do not move them on.
        Spawn(Tower, prepare: param => param.id = 2002);
        CharacterType[] kinds =
        [
            CharacterType.CharacterTypeTower,
            CharacterType.CharacterTypeTower,
            CharacterType.CharacterTypeChampion,
            CharacterType.CharacterTypeCore,
            CharacterType.CharacterTypeMonster,
            CharacterType.CharacterTypeMinion,
        ];
        Assert.Equal([2001, 2003, 1, 1001, 10001, 50001], kinds.Select(Factory.GetIdsequence));
    }

    // Units that are not asked to grow start at level 3 here. A level of 0 leaves a pawn to its own rules, which
    // have nothing for it, unless it is a pet.
    [Theory]
    [InlineData(Knight, 0, 6, 6)]
    [InlineData(Knight, 0, -3, 1)]
    [InlineData(Pawn, 0, 0, 3)]
    [InlineData(Pawn, 101, 0, 1)]
    public void A_new_unit_grows_to_the_level_that_it_is_made_at(int character, int parentId, int asked, int level)
    {
        var unit = Spawn(character, prepare: param => param.parentId = parentId);
        // The starting 3 shows whether ApplyLevel acted: the plain pawn asked for 0 keeps it,
        // while the pet and the knight asked for -3 go to 1.
        if (asked < 1)
            unit.param.level = unit.param.referenceLevel = 3;

        UnitFactory.ApplyLevel(unit, asked);

        Assert.Equal((level, level), (unit.param.level, unit.param.referenceLevel));
        if (asked > 1)
            Assert.Equal(asked, unit.param.reinforcementStep);
    }

    // The knight's skill cools down for 10 s at level 1.
    [Theory]
    [InlineData(100, 10)]
    [InlineData(-1, 10)]
    [InlineData(50, 5)]
    [InlineData(0, 0)]
    public void A_players_cool_downs_follow_the_stages_rate_in_every_life(float rate, float seconds)
    {
        // The rate is a percentage: 50 turns 10 s into 5, and 0 leaves no wait. A rate of -1
        // changes nothing, just like 100.
        Stage.playerSkillCoolTimeRate = rate;
        var knight = Activate(Knight, new(0, 7, 0), stageDataKey: -1);

        (Now, knight.param.level) = (100, 1);
        knight.UseSkill(Slot);

        Assert.Equal(100 + seconds, knight.param.skillCTIngameTime[Slot], 1e-4f);
        Assert.Equal((0, 1000), (knight.Position.Y, knight.param.hp));

        // A unit made ready again reuses its rows of cool-downs, which the rate must not scale twice.
        knight.Clean();
        // The view id must be free before the same unit can be activated under it again. At a rate
        // of 50 a second scaling would give 2.5 s instead of 5.
        Registry.Remove(1);
        Factory.Activate(new(knight.Owner, default, Quaternion.Identity, 1) { stageDataKeyId = -1, team = Blue });
        (Now, knight.param.level) = (200, 1);
        knight.UseSkill(Slot);
        Assert.Equal(200 + seconds, knight.param.skillCTIngameTime[Slot], 1e-4f);
    }

    [Fact]
    public void A_character_with_more_cool_downs_than_slots_can_be_a_player()
    {
        Stage.playerSkillCoolTimeRate = 50;
        var knight = Build(Knight, Blue);
        // The extra rows go past the number of skill slots, so scaling them by the rate must not
        // index a slot for each.
        for (var extra = 0; extra < GlobalConstPVP.skillPalletNum; extra++)
            knight.param.skillCTData.Add(new(0, new float[GlobalConstPVP.maxForceLevel]));

        Factory.Activate(new(knight.Owner, Vector3.Zero, Quaternion.Identity, 1));

        Assert.Same(knight, Registry.GetUnit(1));
    }

    // The camp adds 500 hp. Its monster waits the camp's time less one frame before it is back.
    [Theory]
    [InlineData(10, 10 - 1 / 30f)]
    [InlineData(0.02f, 0)]
    public void A_camps_monster_takes_its_stats_and_its_revival_from_the_camp(float respawn, float delay)
    {
        var camp = new SceneObject("Camp", StageDataManager.Instance.MapObjectMonsterFactory).With(
            new StageNeutralMonsterFactoryData { respawn_time = respawn, hp = 500 }
        );
        // The camp must be in the scene by now; the key 0 given below picks it. A frame is 1/30 s,
        // so 10 s becomes about 9.967, and 0.02 s, shorter than a frame, stops at 0 instead of
        // going negative.
        Factory.Init();

        var monster = Activate(Monster, camp.Owner.Position, stageDataKey: 0);

        Assert.Equal(delay, monster.param.rebirthAdditionalTime, 1e-5f);
        Assert.Equal((1500, 1500), (monster.param.maxHp, monster.param.hp));
    }

    Unit Activate(int character, Vector3 at, int stageDataKey)
    {
        var unit = Build(character, character == Monster ? Neutral : Blue);
        Factory.Activate(
            new(unit.Owner, at, Quaternion.Identity, 1) { stageDataKeyId = stageDataKey, team = unit.param.team }
        );
        return unit;
    }
}
