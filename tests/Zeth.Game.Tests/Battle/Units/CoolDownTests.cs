/*
 * Checks when a knight's skill and basic attack become usable again, under a battle clock set by
 * hand. Tests use a slot, then read its ready time from skillCTIngameTime or its remaining charges
 * from skillAmmo. Assigning Now moves only the clock, so charges and level locks are read after a
 * frame has run.
 */
using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.Battle.Units;
using Zeth.Game.MasterData.Skills.Vocabulary;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Tests.Battle.Units;

public sealed class CoolDownTests : UnitTest
{
    const int Slot = 1;

    /// <summary>
    /// The recast falls evenly from 10 s at level 1 to 4 s at level 16, so level 6 gives 10 - 6 * 5
    /// / 15 = 8. A reduction of 60 % is capped at 40 %, which leaves 6 s.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 10)]
    [InlineData(6, 0, 8)]
    [InlineData(16, 25, 3)]
    [InlineData(1, 60, 6)]
    [InlineData(17, 0, 0)]
    public void A_cool_down_shrinks_with_level_and_with_a_capped_reduction(int level, float reduction, float seconds)
    {
        var knight = Spawn();
        (knight.param.level, knight.param.cooldownReduction, Now) = (level, reduction, 100);
        knight.UseSkill(Slot);
        Assert.Equal(100 + seconds, knight.param.skillCTIngameTime[Slot], 1e-4f);
    }

    [Fact]
    public void Only_a_running_cool_down_is_shortened_and_any_is_lengthened()
    {
        var knight = Spawn();
        knight.UseSkill(Slot);
        Now = 7;
        // Percentages are of the full 10 s, not of the 3 s left: 10 - 2 = 8, then 7.5.
        knight.CoolDownReduction(Slot, 20, percent: true);
        knight.CoolDownReduction(Slot, 0.5f, percent: false);
        Assert.Equal(7.5f, knight.param.skillCTIngameTime[Slot]);

        Now = 20;
        knight.CoolDownReduction(Slot, 20, percent: true);
        Assert.Equal(7.5f, knight.param.skillCTIngameTime[Slot]);

        // An expired cool-down is lengthened from the present: 20 + 5 = 25, then 1 more.
        knight.AddCoolDown(Slot, 50);
        knight.AddCoolDown(Slot, 10);
        Assert.Equal(26, knight.param.skillCTIngameTime[Slot]);
    }

    [Fact]
    public void A_cancelled_basic_attack_gets_its_cool_down_back()
    {
        var knight = Spawn();
        (knight.param.atkSpd, Now) = (2, 10);
        knight.UseAttack();
        Assert.Equal(10.5f, knight.param.skillCTIngameTime[0]);

        knight.CoolDownReductionBasicAttack(100);
        Assert.True(knight.CheckSkillAvailability(0));
    }

    [Fact]
    public void Single_charges_return_one_for_each_cool_down_from_the_first_use()
    {
        var knight = WithThreeCharges(AmmoChargeType.AmmoChargeTypeSingle);
        Assert.Equal([1, 2, 3, 3], ChargesAt(knight, 0, 10, 20, 100));

        knight.UseSkill(Slot);
        Now = 104;
        knight.UseSkill(Slot);
        Assert.True(knight.CheckSkillAvailability(Slot));
        // Both uses share the timer begun at 100, so nothing returns at 114.
        Assert.Equal([1, 2, 2, 3], ChargesAt(knight, 109, 110, 119, 120));
    }

    [Fact]
    public void Full_charges_lapse_after_their_window_and_return_together()
    {
        var knight = WithThreeCharges(AmmoChargeType.AmmoChargeTypeFull);
        FrameAt(100);
        // The 5 s window opens with this use: the charge left is lost at 105, and all return 10 s
        // later.
        knight.UseSkill(Slot);
        Now = 103;
        knight.UseSkill(Slot);
        Assert.Equal([1, 0, 0, 3], ChargesAt(knight, 104, 105, 114, 115));

        // Spending all three starts the 10 s at once, without waiting for the window to close at
        // 120.
        for (var use = 0; use < 3; use++)
            knight.UseSkill(Slot);
        Assert.False(knight.CheckSkillAvailability(Slot));
        Assert.Equal([0, 0, 3], ChargesAt(knight, 121, 124, 125));
    }

    [Fact]
    public void A_skill_is_locked_until_its_level()
    {
        Setting(nameof(InGameSceneManager.useSkillConditionFlag), true);
        Rows(GetCharacterSkillSets(), "character_id,skill_id,skill_learn_level", $"{Knight},{Lunge},2");
        var knight = Spawn();
        Step();
        Assert.False(knight.CheckSkillAvailability(Slot));

        knight.Reinforcement();
        Step();
        Assert.True(knight.CheckSkillAvailability(Slot));
    }

    Unit WithThreeCharges(AmmoChargeType type)
    {
        Rows(
            GetCharacterSkillAmmoMasterTable(),
            "skill_id,ammo_charge_type,ammo_time_limit,skill_ammo",
            $"{Lunge},{(int)type},5,3"
        );
        return Spawn();
    }

    /// <summary>
    /// Times must ascend, since each runs a single frame that jumps the clock there.
    /// </summary>
    List<int> ChargesAt(Unit unit, params float[] times) =>
        [
            .. times.Select(time =>
            {
                FrameAt(time);
                return unit.param.skillAmmo[Slot];
            }),
        ];
}
