using System.Globalization;
using System.Reflection;

namespace Zeth.Game.MasterData.Tuning;

/// <summary>The battle's rule constants. Each property is a tunable that a config row of the same name overrides.</summary>
public static partial class GlobalConstPVP
{
    // States that the rules give: rows of add_special_state. The base camp gives its own until this battle second.
    public static int BaseCampAddSpecialStateId { get; private set; } = 266;
    public static int BaseCampAddSpecialStateDurationTime { get; private set; } = 40;
    public static int UnderEnemyTowerRevealAddSpecialStateId { get; private set; } = 338;
    public static int UnderEnemyTowerDefDownAddSpecialStateId { get; private set; } = 339;

    // Characters that have rules or an AI of their own.
    public static int BaronPetCharacterID { get; private set; } = 894;
    public static int DragonPetCharacterID { get; private set; } = 895;
    public static int TurretCharacterID { get; private set; } = 940;
    public static int BoxCharacterID { get; private set; } = 951;
    public static int PaPaDragonPetCharacterID { get; private set; } = 934;
    public static int PetNekoCharacterID { get; private set; } = 948;
    public static int PetIllusionCharacterID { get; private set; } = 851;
    public static int BaronMonsterCharacterID { get; private set; } = 994;
    public static int DragonMonsterCharacterID { get; private set; } = 995;
    public static int SolmPowerBaronPetCharacterID { get; private set; } = 794;
    public static int VarekCharacterID { get; private set; } = 2024;
    public static int DisconnectAIID { get; private set; } = 999;

    // Distances, limits and factors of movement and attack.
    public static float SummonPetPositionTypeEnemyTowerDistance { get; private set; } = 5;
    public static float atkSpdHigherLimit { get; private set; } = 2.5f;
    public static float moveSpeedLowerLimit { get; private set; } = 1.1f;
    public static float additionalSearchRange { get; private set; } = 5;
    public static float AirborneFactor { get; private set; } = 0.125f;
    public static float AirborneThrowFactor { get; private set; } = 0.09f;

    // A champion's respawn wait in seconds: a base, plus a part for each level, plus a percentage for each battle second.
    public static float diedPlayerRebirthFixedTime { get; private set; } = 8;
    public static float diedPlayerRebirthTimeFactorPerLevel { get; private set; } = 0;
    public static int diedPlayerRebirthFixedLevel { get; private set; } = 5;
    public static float diedPlayerRebirthTimeScaleFactorPerTime { get; private set; } = 0;
    public static float diedPlayerRebirthTimeScaleStartTime { get; private set; } = 0;
    public static float diedPlayerRebirthTimeScaleLimit { get; private set; } = 8;

    // What a champion's death costs its towers, by tower position, and wins the other team.
    public static int deathPenaltySkillId1 { get; private set; } = 69900;
    public static int deathPenaltySkillId2 { get; private set; } = 69910;
    public static int deathPenaltySkillId3 { get; private set; } = 69920;
    public static int deathPenaltySkillIdCore { get; private set; } = 69930;
    public static int deathPenaltySkillIdRotation { get; private set; } = 69921;
    public static int killTeamBonusAddSpecialStateId { get; private set; } = 293;

    // Force stones.
    public static float stoneGetView { get; private set; } = 16;
    public static float personalForceStoneFactor { get; private set; } = 0.9f;
    public static float SharingBonus { get; private set; } = 1.304f;
    public static float increaseForceStonePerLowerLevel { get; private set; } = 0.1f;
    public static float increaseForceStonePerLowerLevelLimit { get; private set; } = 0.5f;
    public static float decreaseForceStonePerUpperLevel { get; private set; } = 0.1f;
    public static float decreaseForceStonePerUpperLevelLimit { get; private set; } = 0.5f;
    public static float FloatingForceStoneAtKilledMonsterBaseValue { get; private set; } = 2;
    public static float FloatingForceStoneAtKilledMonsterCoefficientValue { get; private set; } = 80;

    // Towers.
    public static int TowerAttackShakeCamera { get; private set; } = 1;
    public static float TowerAttackShakeTime { get; private set; } = 0.15f;
    public static float TowerAttackShakeStr { get; private set; } = 30;
    public static float TowerColliderWiderCheckerRange { get; private set; } = 11;

    // Percent.
    public static float CoolDownReductionLimit { get; private set; } = 40;

    // The team special power: the level that unlocks it, and each class's own.
    public static int SolmPowerReleaseLevel { get; private set; } = 7;
    public static int SolmPowerIdFighter { get; private set; } = 900010;
    public static int SolmPowerIdTank { get; private set; } = 900020;
    public static int SolmPowerIdHunter { get; private set; } = 900030;
    public static int SolmPowerIdWizard { get; private set; } = 900040;
    public static int SolmPowerIdAssassin { get; private set; } = 900050;

    // Seconds.
    public static float combatTime { get; private set; } = 5;
    public static float AutoAttackBufferAfterSkill { get; private set; } = 0.2f;

    // Plain loops rather than the base library's array helpers, whose code for these types would be compiled at the
    // first load.
    static GlobalConstPVP()
    {
        var tunables = typeof(GlobalConstPVP).GetProperties();
        var defaults = new object?[tunables.Length];
        for (int i = 0; i < tunables.Length; i++)
            defaults[i] = tunables[i].GetValue(null);
        Statics.ResetWith(() =>
        {
            for (int i = 0; i < tunables.Length; i++)
                tunables[i].SetValue(null, defaults[i]);
        });
    }

    /// <summary>Sets the tunables that the rows name; the others keep the values that they have.</summary>
    public static void InitCSV(ConfigMasterTable config)
    {
        foreach (var row in config.All)
        {
            if (typeof(GlobalConstPVP).GetProperty(row.key) is not { SetMethod: { } setter } tunable)
                Log.Error($"{row.key} does not exist");
            else if (!TrySet(setter, tunable.PropertyType, row.param))
                Log.Error($"{row.key} cannot be set to \"{row.param}\".");
        }
    }

    // Through a delegate of the setter: a reflected call would have the runtime compile a stub for each tunable.
    static bool TrySet(MethodInfo setter, Type type, string text)
    {
        if (type == typeof(int))
        {
            bool isWhole = int.TryParse(text, CultureInfo.InvariantCulture, out var whole);
            if (isWhole)
                setter.CreateDelegate<Action<int>>()(whole);
            return isWhole;
        }
        bool isReal =
            float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var real)
            && float.IsFinite(real);
        if (isReal)
            setter.CreateDelegate<Action<float>>()(real);
        return isReal;
    }
}
