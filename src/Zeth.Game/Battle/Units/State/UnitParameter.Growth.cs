using Zeth.Game.MasterData.Opponents;
using Zeth.Game.MasterData.Tuning;

namespace Zeth.Game.Battle.Units.State;

// Levels, force stones, equipment and runes.
public sealed partial class UnitParameter
{
    public int level;

    /// <summary>The level as the enemy team last saw it.</summary>
    public int referenceLevel;
    public int reinforcementType;
    public int reinforcementStep;

    /// <summary>The stones that are left to spend.</summary>
    public int forceStone;
    public int totalGetForceStone;

    /// <summary>The total at which the next level is reached.</summary>
    public int nextForceStone;

    /// <summary>What the unit's death pays to those who earn it, shared among them.</summary>
    public int personalForceStone;

    /// <summary>What its death pays to every champion of the other team.</summary>
    public int teamForceStone;

    /// <summary>The radius around its death within which champions earn a share.</summary>
    public float forceStoneView;
    public bool disableStoneIncrease;

    /// <summary>The last whole battle second for which natural stones and hit points were gained.</summary>
    public int lastGlobalTime;

    public readonly int[] equipments = new int[GlobalConstPVP.equipmentNum];
    public readonly int[] equipmentStep = new int[GlobalConstPVP.equipmentNum];

    /// <summary>The liberation steps as the enemy team last saw them.</summary>
    public readonly int[] referenceEquipmentStep = new int[GlobalConstPVP.equipmentNum];

    /// <summary>The step that automatic liberation wants in a slot before it spends on the next.</summary>
    public readonly int[] equipmentRush = new int[GlobalConstPVP.equipmentNum];
    public bool IsAutoLiberation;

    /// <summary>By unique ability category, the sequence id of the special state that runs for it.</summary>
    /// <remarks>
    /// Room for a category for each piece of equipment is made with the unit, so that the first purchase in a fight
    /// grows nothing.
    /// </remarks>
    public readonly Dictionary<int, int> specialStatesForEqIds = new(GlobalConstPVP.equipmentNum);

    public readonly int[] attackRuneIds = new int[GlobalConstPVP.MaxBaseRuneSize];
    public readonly int[] defenseRuneIds = new int[GlobalConstPVP.MaxBaseRuneSize];
    public readonly int[] specialityRuneIds = new int[GlobalConstPVP.MaxBaseRuneSize];
    public int masterRuneId;

    /// <summary>The runes of every kind and the master rune, with the empty places left out.</summary>
    /// <remarks>Sized for every place, which activation fills before it leaves the empty ones out.</remarks>
    public readonly List<int> allRuneIdList = new(3 * GlobalConstPVP.MaxBaseRuneSize + 1);

    // The row by which a pawn or monster grows with time, and whether it has been found.
    public pawn_setsTable pawnSetsMaster;
    public bool pawnSetsMasterFlg;
    public monster_setsTable monsterSetsMaster;
    public bool monsterSetsMasterFlg;

    /// <summary>The first slot that holds the equipment; 0 when none does.</summary>
    public int GetEquipmentsIndexByEquipmentId(int equipmentId) => Math.Max(Array.IndexOf(equipments, equipmentId), 0);

    public void SetReferenceEquipmentStep(ReadOnlySpan<int> steps) => steps.CopyTo(referenceEquipmentStep);

    void CleanGrowth()
    {
        level = referenceLevel = reinforcementType = reinforcementStep = lastGlobalTime = masterRuneId = 0;
        forceStone = totalGetForceStone = nextForceStone = personalForceStone = teamForceStone = 0;
        forceStoneView = 0;
        disableStoneIncrease = IsAutoLiberation = pawnSetsMasterFlg = monsterSetsMasterFlg = false;
        Array.Clear(equipments);
        Array.Clear(equipmentStep);
        Array.Clear(referenceEquipmentStep);
        Array.Clear(equipmentRush);
        Array.Clear(attackRuneIds);
        Array.Clear(defenseRuneIds);
        Array.Clear(specialityRuneIds);
        allRuneIdList.Clear();
        specialStatesForEqIds.Clear();
    }
}
