/*
 * Checks four kinds of summoned pet: one that besieges, one that follows its summoner, a turret
 * and a chaser. Summon gives the same monster character a different mind by naming its id in a
 * setting, and places it at 1 beside the summoner at 0. The tests then move units by hand and read
 * what the pet attacks or where it walks.
 */
using Zeth.Game.Battle.AI.Scheduling;
using static Zeth.Game.MasterData.Stages.TowerPositionType;

namespace Zeth.Game.Tests.Battle.AI;

public sealed class PetTests : AITest
{
    readonly AIObject summoner;

    public PetTests() => summoner = Enlist(Knight, Blue, At(0));

    [Fact]
    public void A_siege_pet_passes_everyone_for_the_outermost_middle_tower_and_ends_at_the_core()
    {
        AIObject[] objectives =
        [
            Enlist(Tower, Red, At(10), Mid, TowerPositionTypeThird),
            Enlist(Tower, Red, At(18), Mid, TowerPositionTypeFirst),
            Enlist(Core, Red, At(26)),
        ];
        Enlist(Tower, Red, At(1, 5), Top, TowerPositionTypeFourth);
        Enlist(Knight, Red, At(2));
        var pet = Summon("BaronPetCharacterID");
        foreach (var objective in objectives)
        {
            Think(pet);
            // The pet comes along the x axis from the left, so it stops short of the objective's
            // centre by its size plus 2.75.
            AssertNear(objective.position - At(objective.param.size + 2.75f), DestinationOf(pet));
            Put(pet, DestinationOf(pet));
            Think(pet);
            Assert.Same(objective, TargetOf(pet));
            // With the objective gone, the next thought has to pick the following one in the
            // array.
            Server.Remove(objective.obj!);
        }
    }

    [Fact]
    public void A_follower_fights_for_its_summoner_stays_near_and_goes_home_when_left_alone()
    {
        var pet = Summon("PetNekoCharacterID");
        var (pawn, champion) = (Enlist(Pawn, Red, At(2)), Enlist(Knight, Red, At(4)));
        Think(pet);
        Assert.Same(champion, TargetOf(pet));

        // The champion was preferred at 3 m over the pawn at 1 m; out here it is passed over for
        // the pawn.
        Put(champion, At(13.5f));
        Think(pet);
        Assert.Same(pawn, TargetOf(pet));

        // The champion is only 0.5 m away now, but the pet is 13 m from its summoner, and
        // returning to him comes first.
        Put(pet, At(13));
        Think(pet);
        AssertNear(At(3.25f), DestinationOf(pet));

        Put(pet, At(1));
        summoner.param.hp = 0;
        Think(pet);
        AssertNear(Server.blueHomePoint, DestinationOf(pet));
    }

    [Fact]
    public void A_turret_shoots_the_first_kind_that_it_can_reach()
    {
        var turret = Summon("BoxCharacterID");
        Assert.Equal(1, Think(turret));

        var (pawn, champion) = (Enlist(Pawn, Red, At(2)), Enlist(Knight, Red, At(9)));
        Think(turret);
        Assert.Same(pawn, TargetOf(turret));

        // At 9 the champion was 8 m off and out of reach; at 4 it is 3 m off and goes before the
        // nearer pawn.
        Put(champion, At(4));
        Think(turret);
        Assert.Same(champion, TargetOf(turret));
    }

    [Fact]
    public void A_chaser_runs_up_to_its_quarry_and_never_attacks()
    {
        var chaser = Summon("PaPaDragonPetCharacterID");
        Enlist(Pawn, Red, At(2));
        Enlist(Knight, Red, At(9));
        Assert.Equal(0.3f, Think(chaser));
        // It stops 1.25 short of the knight at 9 and ignores the pawn beside it.
        AssertNear(At(7.75f), DestinationOf(chaser));
        Assert.Null(TargetOf(chaser));
    }

    AIObject Summon(string setting)
    {
        Tune($"{setting},{Monster}");
        return Enlist(Monster, Blue, At(1), summoner: summoner);
    }
}
