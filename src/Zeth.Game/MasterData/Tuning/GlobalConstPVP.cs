using System.Globalization;

namespace Zeth.Game.MasterData.Tuning;

/// <summary>The battle's rule constants. Each property is a tunable that a config row of the same name overrides.</summary>
public static partial class GlobalConstPVP
{
    // States that the rules give: rows of add_special_state. The base camp gives its own until this battle second.
    public static int BaseCampAddSpecialStateId => tunables.BaseCampAddSpecialStateId;
    public static int BaseCampAddSpecialStateDurationTime => tunables.BaseCampAddSpecialStateDurationTime;
    public static int UnderEnemyTowerRevealAddSpecialStateId => tunables.UnderEnemyTowerRevealAddSpecialStateId;
    public static int UnderEnemyTowerDefDownAddSpecialStateId => tunables.UnderEnemyTowerDefDownAddSpecialStateId;

    // Characters that have rules or an AI of their own.
    public static int BaronPetCharacterID => tunables.BaronPetCharacterID;
    public static int DragonPetCharacterID => tunables.DragonPetCharacterID;
    public static int TurretCharacterID => tunables.TurretCharacterID;
    public static int BoxCharacterID => tunables.BoxCharacterID;
    public static int PaPaDragonPetCharacterID => tunables.PaPaDragonPetCharacterID;
    public static int PetNekoCharacterID => tunables.PetNekoCharacterID;
    public static int PetIllusionCharacterID => tunables.PetIllusionCharacterID;
    public static int BaronMonsterCharacterID => tunables.BaronMonsterCharacterID;
    public static int DragonMonsterCharacterID => tunables.DragonMonsterCharacterID;
    public static int SolmPowerBaronPetCharacterID => tunables.SolmPowerBaronPetCharacterID;
    public static int VarekCharacterID => tunables.VarekCharacterID;
    public static int DisconnectAIID => tunables.DisconnectAIID;

    // Distances, limits and factors of movement and attack.
    public static float SummonPetPositionTypeEnemyTowerDistance => tunables.SummonPetPositionTypeEnemyTowerDistance;
    public static float atkSpdHigherLimit => tunables.atkSpdHigherLimit;
    public static float moveSpeedLowerLimit => tunables.moveSpeedLowerLimit;
    public static float additionalSearchRange => tunables.additionalSearchRange;
    public static float AirborneFactor => tunables.AirborneFactor;
    public static float AirborneThrowFactor => tunables.AirborneThrowFactor;

    // A champion's respawn wait in seconds: a base, plus a part for each level, plus a percentage for each battle second.
    public static float diedPlayerRebirthFixedTime => tunables.diedPlayerRebirthFixedTime;
    public static float diedPlayerRebirthTimeFactorPerLevel => tunables.diedPlayerRebirthTimeFactorPerLevel;
    public static int diedPlayerRebirthFixedLevel => tunables.diedPlayerRebirthFixedLevel;
    public static float diedPlayerRebirthTimeScaleFactorPerTime => tunables.diedPlayerRebirthTimeScaleFactorPerTime;
    public static float diedPlayerRebirthTimeScaleStartTime => tunables.diedPlayerRebirthTimeScaleStartTime;
    public static float diedPlayerRebirthTimeScaleLimit => tunables.diedPlayerRebirthTimeScaleLimit;

    // What a champion's death costs its towers, by tower position, and wins the other team.
    public static int deathPenaltySkillId1 => tunables.deathPenaltySkillId1;
    public static int deathPenaltySkillId2 => tunables.deathPenaltySkillId2;
    public static int deathPenaltySkillId3 => tunables.deathPenaltySkillId3;
    public static int deathPenaltySkillIdCore => tunables.deathPenaltySkillIdCore;
    public static int deathPenaltySkillIdRotation => tunables.deathPenaltySkillIdRotation;
    public static int killTeamBonusAddSpecialStateId => tunables.killTeamBonusAddSpecialStateId;

    // Force stones.
    public static float stoneGetView => tunables.stoneGetView;
    public static float personalForceStoneFactor => tunables.personalForceStoneFactor;
    public static float SharingBonus => tunables.SharingBonus;
    public static float increaseForceStonePerLowerLevel => tunables.increaseForceStonePerLowerLevel;
    public static float increaseForceStonePerLowerLevelLimit => tunables.increaseForceStonePerLowerLevelLimit;
    public static float decreaseForceStonePerUpperLevel => tunables.decreaseForceStonePerUpperLevel;
    public static float decreaseForceStonePerUpperLevelLimit => tunables.decreaseForceStonePerUpperLevelLimit;
    public static float FloatingForceStoneAtKilledMonsterBaseValue =>
        tunables.FloatingForceStoneAtKilledMonsterBaseValue;
    public static float FloatingForceStoneAtKilledMonsterCoefficientValue =>
        tunables.FloatingForceStoneAtKilledMonsterCoefficientValue;

    // Towers.
    public static int TowerAttackShakeCamera => tunables.TowerAttackShakeCamera;
    public static float TowerAttackShakeTime => tunables.TowerAttackShakeTime;
    public static float TowerAttackShakeStr => tunables.TowerAttackShakeStr;
    public static float TowerColliderWiderCheckerRange => tunables.TowerColliderWiderCheckerRange;

    // Percent.
    public static float CoolDownReductionLimit => tunables.CoolDownReductionLimit;

    // The team special power: the level that unlocks it, and each class's own.
    public static int SolmPowerReleaseLevel => tunables.SolmPowerReleaseLevel;
    public static int SolmPowerIdFighter => tunables.SolmPowerIdFighter;
    public static int SolmPowerIdTank => tunables.SolmPowerIdTank;
    public static int SolmPowerIdHunter => tunables.SolmPowerIdHunter;
    public static int SolmPowerIdWizard => tunables.SolmPowerIdWizard;
    public static int SolmPowerIdAssassin => tunables.SolmPowerIdAssassin;

    // Seconds.
    public static float combatTime => tunables.combatTime;
    public static float AutoAttackBufferAfterSkill => tunables.AutoAttackBufferAfterSkill;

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

    /// <summary>Whether the text fits the tunable of that name; none when there is no such tunable.</summary>
    static bool? TrySet(string key, string text) =>
        key switch
        {
            nameof(BaseCampAddSpecialStateId) => Whole(text, ref tunables.BaseCampAddSpecialStateId),
            nameof(BaseCampAddSpecialStateDurationTime) => Whole(
                text,
                ref tunables.BaseCampAddSpecialStateDurationTime
            ),
            nameof(UnderEnemyTowerRevealAddSpecialStateId) => Whole(
                text,
                ref tunables.UnderEnemyTowerRevealAddSpecialStateId
            ),
            nameof(UnderEnemyTowerDefDownAddSpecialStateId) => Whole(
                text,
                ref tunables.UnderEnemyTowerDefDownAddSpecialStateId
            ),
            nameof(BaronPetCharacterID) => Whole(text, ref tunables.BaronPetCharacterID),
            nameof(DragonPetCharacterID) => Whole(text, ref tunables.DragonPetCharacterID),
            nameof(TurretCharacterID) => Whole(text, ref tunables.TurretCharacterID),
            nameof(BoxCharacterID) => Whole(text, ref tunables.BoxCharacterID),
            nameof(PaPaDragonPetCharacterID) => Whole(text, ref tunables.PaPaDragonPetCharacterID),
            nameof(PetNekoCharacterID) => Whole(text, ref tunables.PetNekoCharacterID),
            nameof(PetIllusionCharacterID) => Whole(text, ref tunables.PetIllusionCharacterID),
            nameof(BaronMonsterCharacterID) => Whole(text, ref tunables.BaronMonsterCharacterID),
            nameof(DragonMonsterCharacterID) => Whole(text, ref tunables.DragonMonsterCharacterID),
            nameof(SolmPowerBaronPetCharacterID) => Whole(text, ref tunables.SolmPowerBaronPetCharacterID),
            nameof(VarekCharacterID) => Whole(text, ref tunables.VarekCharacterID),
            nameof(DisconnectAIID) => Whole(text, ref tunables.DisconnectAIID),
            nameof(SummonPetPositionTypeEnemyTowerDistance) => Real(
                text,
                ref tunables.SummonPetPositionTypeEnemyTowerDistance
            ),
            nameof(atkSpdHigherLimit) => Real(text, ref tunables.atkSpdHigherLimit),
            nameof(moveSpeedLowerLimit) => Real(text, ref tunables.moveSpeedLowerLimit),
            nameof(additionalSearchRange) => Real(text, ref tunables.additionalSearchRange),
            nameof(AirborneFactor) => Real(text, ref tunables.AirborneFactor),
            nameof(AirborneThrowFactor) => Real(text, ref tunables.AirborneThrowFactor),
            nameof(diedPlayerRebirthFixedTime) => Real(text, ref tunables.diedPlayerRebirthFixedTime),
            nameof(diedPlayerRebirthTimeFactorPerLevel) => Real(text, ref tunables.diedPlayerRebirthTimeFactorPerLevel),
            nameof(diedPlayerRebirthFixedLevel) => Whole(text, ref tunables.diedPlayerRebirthFixedLevel),
            nameof(diedPlayerRebirthTimeScaleFactorPerTime) => Real(
                text,
                ref tunables.diedPlayerRebirthTimeScaleFactorPerTime
            ),
            nameof(diedPlayerRebirthTimeScaleStartTime) => Real(text, ref tunables.diedPlayerRebirthTimeScaleStartTime),
            nameof(diedPlayerRebirthTimeScaleLimit) => Real(text, ref tunables.diedPlayerRebirthTimeScaleLimit),
            nameof(deathPenaltySkillId1) => Whole(text, ref tunables.deathPenaltySkillId1),
            nameof(deathPenaltySkillId2) => Whole(text, ref tunables.deathPenaltySkillId2),
            nameof(deathPenaltySkillId3) => Whole(text, ref tunables.deathPenaltySkillId3),
            nameof(deathPenaltySkillIdCore) => Whole(text, ref tunables.deathPenaltySkillIdCore),
            nameof(deathPenaltySkillIdRotation) => Whole(text, ref tunables.deathPenaltySkillIdRotation),
            nameof(killTeamBonusAddSpecialStateId) => Whole(text, ref tunables.killTeamBonusAddSpecialStateId),
            nameof(stoneGetView) => Real(text, ref tunables.stoneGetView),
            nameof(personalForceStoneFactor) => Real(text, ref tunables.personalForceStoneFactor),
            nameof(SharingBonus) => Real(text, ref tunables.SharingBonus),
            nameof(increaseForceStonePerLowerLevel) => Real(text, ref tunables.increaseForceStonePerLowerLevel),
            nameof(increaseForceStonePerLowerLevelLimit) => Real(
                text,
                ref tunables.increaseForceStonePerLowerLevelLimit
            ),
            nameof(decreaseForceStonePerUpperLevel) => Real(text, ref tunables.decreaseForceStonePerUpperLevel),
            nameof(decreaseForceStonePerUpperLevelLimit) => Real(
                text,
                ref tunables.decreaseForceStonePerUpperLevelLimit
            ),
            nameof(FloatingForceStoneAtKilledMonsterBaseValue) => Real(
                text,
                ref tunables.FloatingForceStoneAtKilledMonsterBaseValue
            ),
            nameof(FloatingForceStoneAtKilledMonsterCoefficientValue) => Real(
                text,
                ref tunables.FloatingForceStoneAtKilledMonsterCoefficientValue
            ),
            nameof(TowerAttackShakeCamera) => Whole(text, ref tunables.TowerAttackShakeCamera),
            nameof(TowerAttackShakeTime) => Real(text, ref tunables.TowerAttackShakeTime),
            nameof(TowerAttackShakeStr) => Real(text, ref tunables.TowerAttackShakeStr),
            nameof(TowerColliderWiderCheckerRange) => Real(text, ref tunables.TowerColliderWiderCheckerRange),
            nameof(CoolDownReductionLimit) => Real(text, ref tunables.CoolDownReductionLimit),
            nameof(SolmPowerReleaseLevel) => Whole(text, ref tunables.SolmPowerReleaseLevel),
            nameof(SolmPowerIdFighter) => Whole(text, ref tunables.SolmPowerIdFighter),
            nameof(SolmPowerIdTank) => Whole(text, ref tunables.SolmPowerIdTank),
            nameof(SolmPowerIdHunter) => Whole(text, ref tunables.SolmPowerIdHunter),
            nameof(SolmPowerIdWizard) => Whole(text, ref tunables.SolmPowerIdWizard),
            nameof(SolmPowerIdAssassin) => Whole(text, ref tunables.SolmPowerIdAssassin),
            nameof(combatTime) => Real(text, ref tunables.combatTime),
            nameof(AutoAttackBufferAfterSkill) => Real(text, ref tunables.AutoAttackBufferAfterSkill),
            _ => null,
        };

    // A failed parse leaves the value as it was.
    static bool Whole(string text, ref int tunable)
    {
        bool isWhole = int.TryParse(text, CultureInfo.InvariantCulture, out var whole);
        if (isWhole)
            tunable = whole;
        return isWhole;
    }

    static bool Real(string text, ref float tunable)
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
    /// properties, and set through a switch on the key, so that a start-up reflects on none of them.
    /// </summary>
    sealed class Tunables
    {
        public int BaseCampAddSpecialStateId = 266;
        public int BaseCampAddSpecialStateDurationTime = 40;
        public int UnderEnemyTowerRevealAddSpecialStateId = 338;
        public int UnderEnemyTowerDefDownAddSpecialStateId = 339;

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

        public float SummonPetPositionTypeEnemyTowerDistance = 5;
        public float atkSpdHigherLimit = 2.5f;
        public float moveSpeedLowerLimit = 1.1f;
        public float additionalSearchRange = 5;
        public float AirborneFactor = 0.125f;
        public float AirborneThrowFactor = 0.09f;

        public float diedPlayerRebirthFixedTime = 8;
        public float diedPlayerRebirthTimeFactorPerLevel = 0;
        public int diedPlayerRebirthFixedLevel = 5;
        public float diedPlayerRebirthTimeScaleFactorPerTime = 0;
        public float diedPlayerRebirthTimeScaleStartTime = 0;
        public float diedPlayerRebirthTimeScaleLimit = 8;

        public int deathPenaltySkillId1 = 69900;
        public int deathPenaltySkillId2 = 69910;
        public int deathPenaltySkillId3 = 69920;
        public int deathPenaltySkillIdCore = 69930;
        public int deathPenaltySkillIdRotation = 69921;
        public int killTeamBonusAddSpecialStateId = 293;

        public float stoneGetView = 16;
        public float personalForceStoneFactor = 0.9f;
        public float SharingBonus = 1.304f;
        public float increaseForceStonePerLowerLevel = 0.1f;
        public float increaseForceStonePerLowerLevelLimit = 0.5f;
        public float decreaseForceStonePerUpperLevel = 0.1f;
        public float decreaseForceStonePerUpperLevelLimit = 0.5f;
        public float FloatingForceStoneAtKilledMonsterBaseValue = 2;
        public float FloatingForceStoneAtKilledMonsterCoefficientValue = 80;

        public int TowerAttackShakeCamera = 1;
        public float TowerAttackShakeTime = 0.15f;
        public float TowerAttackShakeStr = 30;
        public float TowerColliderWiderCheckerRange = 11;

        public float CoolDownReductionLimit = 40;

        public int SolmPowerReleaseLevel = 7;
        public int SolmPowerIdFighter = 900010;
        public int SolmPowerIdTank = 900020;
        public int SolmPowerIdHunter = 900030;
        public int SolmPowerIdWizard = 900040;
        public int SolmPowerIdAssassin = 900050;

        public float combatTime = 5;
        public float AutoAttackBufferAfterSkill = 0.2f;
    }
}
