/*
 * Turns rows of two master tables into pets on the stage. One table is keyed by the monster
 * defeated, the other by the skill and the moment of its use, and every matching row leads to one
 * ProcessSummonPet call. That method asks PetPlacement for a position and facing, builds a recipe
 * and hands it to UnitFactory. A pet joins its summoner's team, but its level comes from the
 * victim after a monster kill and from the attacker after a skill.
 */
using Zeth.Game.Battle.Driver.Creation;
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.World.StageObjects;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Skills.Modifiers;
using Zeth.Game.MasterData.Skills.Vocabulary;
using Zeth.Game.MasterData.SpecialStates.Vocabulary;
using Zeth.Game.MasterData.Stages;
using Zeth.Game.MasterData.Tuning;
using static Zeth.Game.MasterData.Skills.Vocabulary.SummonPetPositionType;
using static Zeth.Game.MasterData.Stages.TeamType;

namespace Zeth.Game.Battle.Combat.Hits;

// The pets that skills and kills summon.
public sealed partial class OnHitLogic
{
    const int RunesPerCategory = 10;

    /// <summary>
    /// One array fills all three rune categories of each recipe and is reused for later pets. It
    /// must stay unwritten, or a change would show in all of them.
    /// </summary>
    readonly int[] noRunes = new int[RunesPerCategory];

    public void CheckDefeatMonsterSummonPet(Unit killer, Unit victim)
    {
        foreach (var row in MasterDataAccessor.GetDefeatMonsterSummonPetMasterTable().All)
        {
            // The test for a positive id keeps blank rows from matching a victim whose own id is
            // 0.
            if (row.character_id > 0 && row.character_id == victim.param.characterID)
                ProcessSummonPet(
                    killer,
                    victim,
                    row.pet_character_id,
                    (SummonPetPositionType)row.position_type,
                    victim.param.level
                );
        }
    }

    public void CheckCharacterSkillSummonPet(InvokeCondition condition, Unit attacker, Unit? receiver, int skillId)
    {
        using var rows = ScratchList<character_skill_summon_petTable>.Borrow();
        MasterDataAccessor.GetCharacterSkillSummonPetMasterTable().GetAll(skillId, rows.Items);
        foreach (var row in rows)
        {
            // A skill may list pets for several moments; a call summons those of its own moment
            // and leaves the other rows alone.
            if (row.pet_character_id > 0 && (InvokeCondition)row.invoke_condition == condition)
                ProcessSummonPet(
                    attacker,
                    receiver,
                    row.pet_character_id,
                    (SummonPetPositionType)row.position_type,
                    attacker.param.level
                );
        }
    }

    public void ProcessSummonPet(
        Unit summoner,
        Unit? receiver,
        int characterId,
        SummonPetPositionType positionType,
        int level,
        int outGameLevel = 0
    )
    {
        // Receiver position without a receiver, and option point without a set point, fall back to
        // the summoner's place. An unlisted type, or enemy tower for a summoner outside the
        // playing sides, gives the origin and a facing of 0.
        var (position, facing) = PetPlacement(summoner, receiver, positionType);
        // The pet gets no equipment, runes or lane, and counts as an NPC, which also keeps it out
        // of the camera shakes.
        var recipe = new UnitFactory.CharacterRecipe(
            characterId,
            level,
            outGameLevel,
            equipmentId1: 0,
            equipmentId2: 0,
            equipmentId3: 0,
            noRunes,
            noRunes,
            noRunes,
            masterRuneId: 0,
            isNpc: true,
            summoner.param.team,
            LaneType.LaneTypeNone,
            isManualTarget: 0
        );
        // The summoner's id goes along as the last argument and ties the new unit to the one that
        // called it.
        UnitFactory.Instance.CreateInMasterByCharacterId(recipe, position, facing, viewId: 0, summoner.param.id);
    }

    /// <summary>Where a pet appears, and which way it faces in degrees about the vertical axis.</summary>
    internal static (Vector3 Position, float Facing) PetPlacement(
        Unit summoner,
        Unit? receiver,
        SummonPetPositionType type
    ) =>
        type switch
        {
            SummonPetPositionTypeCenter => (Vector3.Zero, BaseFacing(summoner.param.team)),
            SummonPetPositionTypeReceiverPosition when receiver is not null => PlacementOf(receiver),
            SummonPetPositionTypeOptionPoint when summoner.param.skillOptionPosition is { IsNull: false } point =>
                PlacementOf(summoner) with
                {
                    Position = point.vector3,
                },
            SummonPetPositionTypeAttackerPosition
            or SummonPetPositionTypeReceiverPosition
            or SummonPetPositionTypeOptionPoint => PlacementOf(summoner),
            SummonPetPositionTypeEnemyTower when IsPlayingSide(summoner.param.team) => (
                BeforeMiddleTower(summoner.param.GetEnemyTeamId()),
                BaseFacing(summoner.param.team)
            ),
            _ => default,
        };

    static (Vector3 Position, float Facing) PlacementOf(Unit unit) => (unit.Position, unit.Owner.EulerAngles.Y);

    /// <summary>
    /// Teams other than blue and red have no base rotation and face 0. The centre placement relies
    /// on this, since it doesn't check the team first.
    /// </summary>
    static float BaseFacing(TeamType team) =>
        team switch
        {
            TeamTypeBlue => StageDataManager.Instance.team01BaseRotationy,
            TeamTypeRed => StageDataManager.Instance.team02BaseRotationy,
            _ => 0,
        };

    static Vector3 BeforeMiddleTower(TeamType team)
    {
        // A middle lane without a tower counts as a tower at the origin.
        var tower = Registry.GetForefrontTower(LaneType.LaneTypeMid, team)?.Position ?? Vector3.Zero;
        // Moves from the tower towards the stage's origin, not along the lane. With a tower at
        // (30, 0, 40) and a distance of 5, the direction is (0.6, 0, 0.8) and the pet appears at
        // (27, 0, 36).
        return tower - tower.Normalized * GlobalConstPVP.SummonPetPositionTypeEnemyTowerDistance;
    }
}
