using System.Globalization;

namespace Zeth.Game.MasterData.Tuning;

/// <summary>The battle's rule constants. Each property is a tunable that a config row of the same name overrides.</summary>
public static partial class GlobalConstPVP
{
    // Replaced whole by a reset, which so brings back every default without reading one.
    static Tunables tunables = new();

    static GlobalConstPVP() => Statics.ResetWith(() => tunables = new());

    /// <summary>Sets the tunables that the rows name; the others keep the values that they have.</summary>
    public static void InitCSV(ConfigMasterTable config)
    {
        foreach (var row in config.All)
        {
            switch (TrySet(row.key, row.param))
            {
                case null:
                    Log.Error($"{row.key} does not exist");
                    break;
                case false:
                    Log.Error($"{row.key} cannot be set to \"{row.param}\".");
                    break;
            }
        }
    }

    // A failed parse leaves the value as it was.
    static bool Parse(string text, ref int tunable)
    {
        bool isWhole = int.TryParse(text, CultureInfo.InvariantCulture, out var whole);
        if (isWhole)
            tunable = whole;
        return isWhole;
    }

    static bool Parse(string text, ref float tunable)
    {
        bool isReal =
            float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var real)
            && float.IsFinite(real);
        if (isReal)
            tunable = real;
        return isReal;
    }

    /// <summary>
    /// The current value of every tunable, its config key being its name. Fields of an object rather than static
    /// properties, and set through a switch on the key, so that a start-up reflects on none of them; the properties
    /// and the switch are generated from these fields.
    /// </summary>
    [Tunables]
    sealed class Tunables
    {
        // States that the rules give: rows of add_special_state. The base camp gives its own until this battle second.
        public int BaseCampAddSpecialStateId = 266;
        public int BaseCampAddSpecialStateDurationTime = 40;
        public int UnderEnemyTowerRevealAddSpecialStateId = 338;
        public int UnderEnemyTowerDefDownAddSpecialStateId = 339;

        // Characters that have rules or an AI of their own.
        public int BaronPetCharacterID = 894;
        public int DragonPetCharacterID = 895;
        public int TurretCharacterID = 940;
        public int BoxCharacterID = 951;
        public int PaPaDragonPetCharacterID = 934;
        public int PetNekoCharacterID = 948;
        public int PetIllusionCharacterID = 851;
        public int BaronMonsterCharacterID = 994;
        public int DragonMonsterCharacterID = 995;
        public int SolmPowerBaronPetCharacterID = 794;
        public int VarekCharacterID = 2024;
        public int DisconnectAIID = 999;

        // Distances, limits and factors of movement and attack.
        public float SummonPetPositionTypeEnemyTowerDistance = 5;
        public float atkSpdHigherLimit = 2.5f;
        public float moveSpeedLowerLimit = 1.1f;
        public float additionalSearchRange = 5;
        public float AirborneFactor = 0.125f;
        public float AirborneThrowFactor = 0.09f;

        // A champion's respawn wait in seconds: a base, plus a part for each level, plus a percentage for each battle second.
        public float diedPlayerRebirthFixedTime = 8;
        public float diedPlayerRebirthTimeFactorPerLevel = 0;
        public int diedPlayerRebirthFixedLevel = 5;
        public float diedPlayerRebirthTimeScaleFactorPerTime = 0;
        public float diedPlayerRebirthTimeScaleStartTime = 0;
        public float diedPlayerRebirthTimeScaleLimit = 8;

        // What a champion's death costs its towers, by tower position, and wins the other team.
        public int deathPenaltySkillId1 = 69900;
        public int deathPenaltySkillId2 = 69910;
        public int deathPenaltySkillId3 = 69920;
        public int deathPenaltySkillIdCore = 69930;
        public int deathPenaltySkillIdRotation = 69921;
        public int killTeamBonusAddSpecialStateId = 293;

        // Force stones.
        public float stoneGetView = 16;
        public float personalForceStoneFactor = 0.9f;
        public float SharingBonus = 1.304f;
        public float increaseForceStonePerLowerLevel = 0.1f;
        public float increaseForceStonePerLowerLevelLimit = 0.5f;
        public float decreaseForceStonePerUpperLevel = 0.1f;
        public float decreaseForceStonePerUpperLevelLimit = 0.5f;
        public float FloatingForceStoneAtKilledMonsterBaseValue = 2;
        public float FloatingForceStoneAtKilledMonsterCoefficientValue = 80;

        // Towers.
        public int TowerAttackShakeCamera = 1;
        public float TowerAttackShakeTime = 0.15f;
        public float TowerAttackShakeStr = 30;
        public float TowerColliderWiderCheckerRange = 11;

        // Percent.
        public float CoolDownReductionLimit = 40;

        // The team special power: the level that unlocks it, and each class's own.
        public int SolmPowerReleaseLevel = 7;
        public int SolmPowerIdFighter = 900010;
        public int SolmPowerIdTank = 900020;
        public int SolmPowerIdHunter = 900030;
        public int SolmPowerIdWizard = 900040;
        public int SolmPowerIdAssassin = 900050;

        // Seconds.
        public float combatTime = 5;
        public float AutoAttackBufferAfterSkill = 0.2f;
    }
}
