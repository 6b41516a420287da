/*
 * Checks a neutral monster's cycle of idling, fighting and going home, and the skills that bosses
 * choose. The place where a monster is enlisted is its home, and the tests then move it by hand
 * and make it think. Provoke supplies the blow that starts a fight.
 */
using Zeth.Game.Battle.AI.BuiltIn;
using Zeth.Game.Battle.AI.Scheduling;

namespace Zeth.Game.Tests.Battle.AI;

public sealed class MonsterTests : AITest
{
    [Fact]
    public void A_monster_fights_once_provoked_until_it_is_drawn_too_far_and_then_heals_at_home()
    {
        var (monster, hunter) = (Enlist(Monster, Neutral, At(1)), Enlist(Knight, Blue, At(3)));
        Think(monster);
        Assert.Null(TargetOf(monster));

        Provoke(monster, hunter);
        Assert.Same(hunter, TargetOf(monster));

        // Home is at 1, so here the monster is 10.9 m away and still chases; at 12 it is 11 m away
        // and gives up.
        Put(monster, At(11.9f));
        Put(hunter, At(20));
        Think(monster);
        AssertNear(At(20), DestinationOf(monster));

        Put(monster, At(12));
        Think(monster);
        Put(monster, At(5));
        // A new blow on the way back does not restart the fight: the monster keeps walking home.
        Provoke(monster, hunter);
        AssertNear(At(1), DestinationOf(monster));

        Put(monster, At(1));
        Think(monster);
        Assert.Equal(monster.param.maxHp, monster.param.hp);
    }

    [Theory]
    [InlineData(25, 2)]
    [InlineData(31, 0)]
    public void A_home_that_is_raised_or_off_the_mesh_can_still_be_reached(float x, float height)
    {
        var monster = Enlist(Monster, Neutral, new(x, height, 0));
        Put(monster, At(20));
        Think(monster);
        Play(3);
        Think(monster);
        Assert.Equal(MonsterAI.Mood.Idle, ((MonsterAI)monster.chara!).State);
    }

    [Theory]
    [InlineData("DragonMonsterCharacterID", new[] { 2, 2, 2 })]
    [InlineData("BaronMonsterCharacterID", new[] { 2, 0, 2 })]
    [InlineData("DisconnectAIID", new[] { 0, 0, 0 })]
    public void Bosses_mix_in_the_skills_that_are_ready(string setting, int[] slots)
    {
        Tune($"{setting},{Monster}");
        var (boss, hunter) = (Enlist(Monster, Neutral, At(1)), Enlist(Knight, Blue, At(3)));
        (boss.param.skillIds[1], boss.param.skillIds[2]) = (Lunge, Lunge);
        // Slot 1 cools for the whole test, as Now stands still, so only slot 2 is ready beside the
        // plain attack in slot 0.
        boss.param.skillCTIngameTime[1] = Now + 10;
        foreach (int slot in slots)
        {
            Provoke(boss, hunter);
            Assert.Equal(slot, boss.param.attackSkill);
        }
    }

    /// <summary>
    /// Takes the health by hand, because Strikes only records who hit whom, and thinks last so that
    /// the answer can be read on return.
    /// </summary>
    void Provoke(AIObject monster, AIObject hunter)
    {
        monster.param.hp -= 10;
        Strikes(hunter, monster);
        Think(monster);
    }
}
