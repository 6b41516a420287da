/*
 * Checks how a unit's stats are put together from base value, level rate, gear, runes, stage bonus
 * and buffs, and how hit points, shield and income follow. Changing a rate or a buff stack does
 * not by itself update the result, so ResetParameter has to run before a stat is read. Buff and
 * Recomputed bundle those steps for the tests.
 */
using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.Units.Stats;
using Zeth.Game.MasterData.SpecialStates.Vocabulary;
using static Zeth.Game.MasterData.MasterDataAccessor;
using static Zeth.Game.MasterData.SpecialStates.Vocabulary.ParameterCalcMethod;
using static Zeth.Game.MasterData.SpecialStates.Vocabulary.ParameterType;

namespace Zeth.Game.Tests.Battle.Units;

public sealed class StatTests : UnitTest
{
    const int Sword = 1;
    const int Axe = 2;
    const int Rune = 9;

    [Fact]
    public void Level_gear_and_stage_add_up_and_only_regeneration_takes_its_percentage_of_the_levelled_value()
    {
        Rows(
            GetEquipmentParameterMaster(),
            "equipment_id,parameter_type,param,percent",
            $"{Sword},2,10,0",
            $"{Sword},8,10,1"
        );
        Rows(
            GetRuneParameterMasterTable(),
            "rune_id,force_level,parameter_type,param,percent",
            $"{Rune},1,2,5,1",
            $"{Rune},2,2,500,0"
        );
        var knight = Spawn(prepare: param =>
        {
            param.equipments[0] = Sword;
            param.allRuneIdList.Add(Rune);
        });
        (knight.param.reinforceRateAtk, knight.param.stageBuffAtk) = (1.25f, 7);
        (knight.param.baseHpReg, knight.param.reinforceRateHpReg) = (10, 2);

        Character.Instance.ResetParameter(knight);

        // Attack is 100 * 1.25 = 125 plus the flat parts. The rune adds 5, not the 6.25 that five
        // percent of 125 would be, and its level 2 row is left out at level 1. Regeneration is 10
        // * 2 = 20 plus ten percent of that.
        Assert.Equal(125 + 10 + 5 + 7, knight.param.atk);
        Assert.Equal(20 + 2, knight.param.hpReg);
    }

    // Base 100, levelled 200, gear 40 and a flat buff of 10 make 250.
    [Theory]
    [InlineData(ParameterCalcMethodBase, 270, 230)]
    [InlineData(ParameterCalcMethodBaseReinforce, 290, 210)]
    [InlineData(ParameterCalcMethodEquipSS, 260, 242)]
    [InlineData(ParameterCalcMethodBaseReinforceEquip, 298, 202)]
    [InlineData(ParameterCalcMethodBaseReinforceEquipSS, 300, 200)]
    public void A_fifth_more_or_less_is_taken_of_what_its_method_names(
        ParameterCalcMethod method,
        float buffed,
        float debuffed
    )
    {
        Rows(GetEquipmentParameterMaster(), "equipment_id,parameter_type,param", $"{Sword},2,40");
        var knight = Spawn(prepare: param => param.equipments[0] = Sword);
        knight.param.reinforceRateAtk = 2;
        Buff(knight, ParameterTypeAtk, 10);

        // Buff has used key 1, so keys 2 and 3 keep the percentages apart from the flat 10. Base
        // moves 250 by 20, BaseReinforce by 40, BaseReinforceEquip by 48 and BaseReinforceEquipSS
        // by 50. EquipSS is uneven: it adds a fifth of 40 + 10 but takes a fifth of the gear's 40
        // alone, giving 260 and 242.
        knight.AddBuffParamStackDict(2, ParameterTypeAtk, 20, true, method);
        Assert.Equal(buffed, Recomputed(knight, ParameterTypeAtk));

        knight.RemoveBuffParamStackDict(2, ParameterTypeAtk);
        knight.AddBuffParamStackDict(3, ParameterTypeAtk, -20, true, method);
        Assert.Equal(debuffed, Recomputed(knight, ParameterTypeAtk));
    }

    /// <summary>
    /// The stronger slow comes second, so the order of arrival does not decide which one counts in
    /// full. A move speed slow of 30 stops at the floor of 1, and two gains of 1 stop attack speed
    /// at 2.5.
    /// </summary>
    [Theory]
    [InlineData(ParameterTypeDef, -10, -30, 10)]
    [InlineData(ParameterTypeMoveSpeed, -1, -3, 2)]
    [InlineData(ParameterTypeMoveSpeed, -1, -30, 1)]
    [InlineData(ParameterTypeAtkSpd, -0.2f, -0.5f, 0.43f)]
    [InlineData(ParameterTypeAtkSpd, 1, 1, 2.5f)]
    public void Slows_wane_behind_the_strongest_and_speeds_have_limits(
        ParameterType stat,
        float first,
        float second,
        float expected
    )
    {
        var knight = Spawn();
        Buff(knight, stat, first);
        Buff(knight, stat, second);
        Assert.Equal(expected, Recomputed(knight, stat), 1e-5f);
    }

    /// <summary>
    /// A tie counts once, not twice, and the stronger piece wins from either slot. Slot 1 stays
    /// empty between them.
    /// </summary>
    [Theory]
    [InlineData(8, 8, 108)]
    [InlineData(8, 12, 112)]
    [InlineData(12, 8, 112)]
    public void Of_one_unique_category_only_the_strongest_piece_counts(int sword, int axe, float attack)
    {
        Rows(
            GetEquipmentParameterMaster(),
            "equipment_id,parameter_type,param,unique_category_id",
            $"{Sword},2,{sword},5",
            $"{Axe},2,{axe},5"
        );
        var knight = Spawn(prepare: param => (param.equipments[0], param.equipments[2]) = (Sword, Axe));
        Assert.Equal(attack, knight.param.atk);
    }

    /// <summary>
    /// The maximum starts at 1000. A rise is added to the current value, a drop only cuts what
    /// exceeds the new maximum (900 to 800), and a unit at zero is not brought back by a rise.
    /// </summary>
    [Theory]
    [InlineData(500, 200, 700)]
    [InlineData(500, -200, 500)]
    [InlineData(900, -200, 800)]
    [InlineData(0, 200, 0)]
    public void Hit_points_rise_with_their_maximum_and_never_exceed_it(float hp, float change, float expected)
    {
        var knight = Spawn();
        knight.param.hp = hp;
        Buff(knight, ParameterTypeMaxHp, change);
        Assert.Equal(expected, knight.param.hp);
    }

    [Fact]
    public void A_shield_moves_with_its_maximum_and_stops_at_zero()
    {
        var knight = Spawn();
        Buff(knight, ParameterTypeShield, 300);
        Assert.Equal(300, knight.param.shield);

        knight.param.shield = 150;
        Buff(knight, ParameterTypeShield, -200);
        // The loss of 200 is taken from the current 150 too and stops at 0; the shield is not
        // merely capped at the new maximum of 100.
        Assert.Equal((0, 100), (knight.param.shield, knight.param.maxShield));
    }

    [Fact]
    public void Defence_range_and_size_carry_over_to_what_depends_on_them()
    {
        Rows(GetEquipmentParameterMaster(), "equipment_id,parameter_type,param", $"{Sword},16,20", $"{Sword},17,50");
        var knight = Spawn(prepare: param => param.equipments[0] = Sword);

        // The buffs name defence, range and size, while the assertions read the skill defence,
        // slot 0's search range and the collider, so recomputing one stat has to update its
        // dependants as well.
        Buff(knight, ParameterTypeDef, 10);
        Buff(knight, ParameterTypeAtkRange, 2);
        Buff(knight, ParameterTypeSize, 0.25f);

        Assert.Equal(60 + 30, knight.param.skillDef);
        Assert.Equal(5, knight.param.skillSearchRange[0]);
        Assert.Equal(0.75f, knight.Owner.Get<SphereCollider>()!.Radius);
    }

    [Fact]
    public void Regeneration_and_income_come_in_whole_seconds()
    {
        Setting(nameof(InGameSceneManager.naturalIncreaseNum), 4);
        var knight = Spawn().param;
        (knight.hp, knight.hpReg) = (980, 500);

        FrameAt(3.2f);
        FrameAt(3.9f);
        // Three whole seconds have passed at 3.2, and 3.9 adds none. Each gives 5 hit points for a
        // rate of 500, and 4 stones. The two more seconds at 5 would make 1005, which is capped at
        // 1000.
        Assert.Equal((995, 12), (knight.hp, knight.forceStone));

        FrameAt(5);
        Assert.Equal((1000, 20), (knight.hp, knight.forceStone));
    }

    /// <summary>
    /// Repeated calls share key 1 and add up, as when 300 and -200 leave a maximum shield of 100.
    /// The recompute applies the change at once.
    /// </summary>
    static void Buff(Unit unit, ParameterType stat, float amount)
    {
        unit.AddBuffParamStackDict(1, stat, amount, false, ParameterCalcMethodBase);
        Character.Instance.ResetParameter(unit, stat);
    }

    static float Recomputed(Unit unit, ParameterType stat)
    {
        Character.Instance.ResetParameter(unit, stat);
        return Character.Instance.GetParameterByType(unit, stat);
    }
}
