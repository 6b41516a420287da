using Zeth.Game.AppServer.Device;
using Zeth.Game.AppServer.Store;
using Zeth.Game.Home.Characters;
using Zeth.Game.MasterData.Collection;
using Zeth.Game.MasterData.Gear;
using static Zeth.Game.Home.Equipment.HomeEquipSortSettingDialog;
using static Zeth.Game.MasterData.MasterDataAccessor;
using EquipmentData = Zeth.Game.AppServer.Store.Collection.VesselEquipmentData.EquipmentData;

namespace Zeth.Game.Home.Equipment;

/// <summary>Which owned pieces an equipment list shows and in which order, by the one filter and sort that every list shares.</summary>
public static class EquipmentSortUtil
{
    /// <summary>The order value that sorts ascending; any other is descending.</summary>
    public const int Ascending = 2;

    /// <summary>The cycle of the list's sort-type button: acquisition, rarity, growth, role, value.</summary>
    public static readonly int[] SortTypeList = [2, 1, 3, 10, 11];

    /// <summary>The shop sorts only by rarity and role.</summary>
    static readonly int[] _shopSortTypeList = [1, 10];

    /// <summary>The cycle of the order button: descending, ascending.</summary>
    public static readonly int[] E_ASCEND = [1, 2];

    const int Liberations = 6;

    static SortSettingContainer? shared;

    static EquipmentSortUtil() => Statics.ResetWith(() => shared = null);

    /// <summary>The settings every list reads, loaded from the saved values on first use.</summary>
    public static SortSettingContainer SortSetting
    {
        get
        {
            if (shared is null)
            {
                shared = new SortSettingContainer();
                shared.SetSortSetting(false);
            }
            return shared;
        }
    }

    /// <summary>The value after the current one; a value not in the list steps to the first.</summary>
    public static int Next(int[] cycle, int current) => cycle[(Array.IndexOf(cycle, current) + 1) % cycle.Length];

    /// <summary>Steps the saved sort type through the shop's cycle; the caller reloads the settings.</summary>
    public static void IncrementSortType()
    {
        int saved = SavedataManager.GetInt(PlayerPrefKeyWold.EQUIP_SORT_SORT, -1);
        int current = saved is 1 or 10 ? saved : (int)SortSetting.SortType;
        SavedataManager.SetInt(PlayerPrefKeyWold.EQUIP_SORT_SORT, Next(_shopSortTypeList, current));
    }

    /// <summary>Steps the order; from nothing saved the first step is still descending.</summary>
    public static void IncrementSortAsc()
    {
        int saved = SavedataManager.GetInt(PlayerPrefKeyWold.EQUIP_SORT_ASC, -1);
        if (saved != -1)
            SortSetting.Ascend = saved;
        SortSetting.Ascend = Next(E_ASCEND, SortSetting.Ascend);
        SavedataManager.SetInt(PlayerPrefKeyWold.EQUIP_SORT_ASC, SortSetting.Ascend);
    }

    /// <summary>The pieces of the source that pass the shared filters, in the shared order; the source is left as it was.</summary>
    public static List<EquipmentData> CreateVesselListFromTable(List<EquipmentData> source)
    {
        var result = new List<EquipmentData>();
        SetupEquipmentList(source, result, SortSetting.Rarity, SortSetting, SortSetting.CurrentType);
        SortByType(result, SortSetting);
        return result;
    }

    /// <summary>The shop's entry: bare equipment ids, filtered and sorted; an id given twice comes back twice.</summary>
    public static int[] SortEquipmentList(int[] equipmentIds, bool isShop)
    {
        var records = Array.ConvertAll(equipmentIds, id => new EquipmentData { equipment_id = id });
        SortSetting.SetSortSetting(isShop);
        return [.. CreateVesselListFromTable([.. records]).Select(record => record.equipment_id)];
    }

    /// <summary>The filter pass: the kind flags combine as a union, and a piece is kept at most once.</summary>
    public static void SetupEquipmentList(
        List<EquipmentData> source,
        List<EquipmentData> result,
        int rarity,
        SortSettingContainer setting,
        E_RQUIPTYPE equipType
    )
    {
        var valuations = new List<equipment_valuationTable>();
        foreach (var piece in source)
        {
            if (!setting.MasterTable.Get(piece.equipment_id, out var row))
                continue;
            valuations.Clear();
            setting.ValuationMasterTable.Get(piece.equipment_id, valuations);
            if (valuations.Count == 0)
                continue;
            var best = valuations.MaxBy(valuation => valuation.liberation);
            if ((equipType & E_RQUIPTYPE.ALL) != 0)
            {
                EquipmentParameterTableRedine(row, piece, rarity, result, setting);
                continue;
            }
            bool attack = best.attack >= best.defense && best.attack >= best.specialty;
            bool defense = best.defense >= best.attack && best.defense >= best.specialty;
            bool specialty = best.specialty >= best.attack && best.specialty >= best.defense;
            bool added =
                (
                    equipType.HasFlag(E_RQUIPTYPE.ATK)
                    && attack
                    && EquipmentParameterTableRedine(row, piece, rarity, result, setting)
                )
                || (
                    equipType.HasFlag(E_RQUIPTYPE.DEF)
                    && defense
                    && EquipmentParameterTableRedine(row, piece, rarity, result, setting)
                )
                || (
                    equipType.HasFlag(E_RQUIPTYPE.SPE)
                    && specialty
                    && EquipmentParameterTableRedine(row, piece, rarity, result, setting)
                );
            if (
                !added
                && equipType.HasFlag(E_RQUIPTYPE.FAB)
                && VesselManager.equipmentData.Get(piece.serial_id)?.protect == 1
            )
                EquipmentParameterTableRedine(row, piece, rarity, result, setting);
        }
    }

    /// <summary>The rarity and performance step: the performance flags combine as an intersection.</summary>
    public static bool EquipmentParameterTableRedine(
        equipmentsTable row,
        EquipmentData piece,
        int rarity,
        List<EquipmentData> result,
        SortSettingContainer setting
    )
    {
        if ((setting.InfoPerformance & E_PERFORMANCE.ALL) != 0)
            return RarityRedine(row, piece, rarity, result);
        if (!PassesRarity(row, rarity))
            return false;
        var rows = GetEquipmentParameterTableForEquipmentId(piece.equipment_id);
        foreach (var flag in setting.PerformanceArray)
            if ((setting.InfoPerformance & flag) != 0)
                if (!AddEquipmentListForParamList(rows, setting.PerformanceList[flag], piece, setting.MasterTable))
                    return false;
        result.Add(piece);
        return true;
    }

    public static bool RarityRedine(equipmentsTable row, EquipmentData piece, int rarity, List<EquipmentData> result)
    {
        if (!PassesRarity(row, rarity))
            return false;
        result.Add(piece);
        return true;
    }

    /// <summary>Bit 0 admits every rarity; otherwise the row's rarity bit must be set.</summary>
    static bool PassesRarity(equipmentsTable row, int rarity) => (rarity & ((1 << (row.rarity & 31)) | 1)) != 0;

    /// <summary>The parameter rows of liberation levels 0 to 5, in that order.</summary>
    public static List<equipment_parameterTable> GetEquipmentParameterTableForEquipmentId(int equipmentId)
    {
        var table = GetEquipmentParameterMaster();
        var rows = new List<equipment_parameterTable>();
        for (int level = 0; level < Liberations; level++)
            if (table.GetListByLiberation(equipmentId, level) is { } found)
                rows.AddRange(found);
        return rows;
    }

    /// <summary>One performance condition: a stat the piece raises, or a category of its row, or its protection.</summary>
    public static bool AddEquipmentListForParamList(
        List<equipment_parameterTable> rows,
        int mapped,
        EquipmentData piece,
        EquipmentsMasterTable table
    )
    {
        foreach (var row in rows)
            if (row.parameter_type == mapped)
                return true;
        int sort = table.Get(piece.equipment_id, out var equipment) ? equipment.sort : 0;
        return (E_PERFORMANCE)mapped switch
        {
            E_PERFORMANCE.SKILL_DAMAGE => sort == 1,
            E_PERFORMANCE.ATKEFF => sort is 1 or 4 or 5 or 7,
            E_PERFORMANCE.DEFEFF => sort is 2 or 4 or 6 or 7,
            E_PERFORMANCE.AUXEFF => sort is 3 or 5 or 6 or 7,
            E_PERFORMANCE.FAB => piece.protect == 1,
            _ => false,
        };
    }

    /// <summary>The sort pass, in place; a sort type without a key keeps the filter order.</summary>
    public static void SortByType(List<EquipmentData> list, SortSettingContainer setting)
    {
        int sign = setting.Ascend == Ascending ? 1 : -1;
        Func<equipmentsTable, int>? key = setting.SortType switch
        {
            UnitSortType.UnitSortTypeRality => row => row.rarity,
            UnitSortType.UnitSortTypeType => row => -row.release_type,
            UnitSortType.UnitSortTypeRole => row => row.recommend_role,
            UnitSortType.UnitSortTypeSellAmount => row => row.selling_price,
            _ => null,
        };
        if (setting.SortType == UnitSortType.UnitSortTypeGetTime)
            list.Sort((a, b) => sign * a.serial_id.CompareTo(b.serial_id));
        else if (key is not null)
            list.Sort(
                (a, b) =>
                {
                    GetEquipmentTables(a.equipment_id, b.equipment_id, out var rowA, out var rowB);
                    int byKey = sign * key(rowA).CompareTo(key(rowB));
                    return byKey != 0 ? byKey : PrioritySort(setting.PerformanceList, a, b);
                }
            );
    }

    public static void GetEquipmentTables(int idA, int idB, out equipmentsTable a, out equipmentsTable b)
    {
        SortSetting.MasterTable.Get(idA, out a);
        SortSetting.MasterTable.Get(idB, out b);
    }

    /// <summary>The tie-breaks: performance score, then rarity, then equipment id, all in the shared order.</summary>
    public static int PrioritySort(
        IReadOnlyDictionary<E_PERFORMANCE, int> performanceList,
        EquipmentData a,
        EquipmentData b
    )
    {
        int sign = SortSetting.Ascend == Ascending ? 1 : -1;
        int byScore = sign * Score(performanceList, a).CompareTo(Score(performanceList, b));
        if (byScore != 0)
            return byScore;
        int byRarity = PrioritySortRarity(a, b);
        return byRarity != 0 ? byRarity : PrioritySortEquipId(a, b);
    }

    public static int PrioritySortRarity(EquipmentData a, EquipmentData b)
    {
        GetEquipmentTables(a.equipment_id, b.equipment_id, out var rowA, out var rowB);
        return (SortSetting.Ascend == Ascending ? 1 : -1) * rowA.rarity.CompareTo(rowB.rarity);
    }

    public static int PrioritySortEquipId(EquipmentData a, EquipmentData b) =>
        (SortSetting.Ascend == Ascending ? 1 : -1) * a.equipment_id.CompareTo(b.equipment_id);

    /// <summary>Under performance "all", every one of the flags adds the largest bonus of any row.</summary>
    static float Score(IReadOnlyDictionary<E_PERFORMANCE, int> performanceList, EquipmentData piece)
    {
        var rows = GetEquipmentParameterTableForEquipmentId(piece.equipment_id);
        var setting = SortSetting;
        bool all = (setting.InfoPerformance & E_PERFORMANCE.ALL) != 0;
        float score = 0;
        foreach (var flag in setting.PerformanceArray)
        {
            if (!all && (setting.InfoPerformance & flag) == 0)
                continue;
            float? best = null;
            foreach (var row in rows)
                if (all || row.parameter_type == performanceList[flag])
                    best = MathF.Max(best ?? float.MinValue, row.param);
            score += best ?? 0;
        }
        return score;
    }

    /// <summary>The filter and sort of the equipment lists, as last loaded from the saved values.</summary>
    public sealed class SortSettingContainer
    {
        public IReadOnlyDictionary<E_PERFORMANCE, int> PerformanceList { get; } =
            new Dictionary<E_PERFORMANCE, int>
            {
                [E_PERFORMANCE.ALL] = 0,
                [E_PERFORMANCE.HP] = 1,
                [E_PERFORMANCE.ATK] = 2,
                [E_PERFORMANCE.DEF] = 3,
                [E_PERFORMANCE.ATKSPD] = 4,
                [E_PERFORMANCE.MOVESPD] = 6,
                [E_PERFORMANCE.HPREG] = 8,
                [E_PERFORMANCE.CRI] = 18,
                [E_PERFORMANCE.SKILL_DAMAGE] = (int)E_PERFORMANCE.SKILL_DAMAGE,
                [E_PERFORMANCE.ATKEFF] = (int)E_PERFORMANCE.ATKEFF,
                [E_PERFORMANCE.DEFEFF] = (int)E_PERFORMANCE.DEFEFF,
                [E_PERFORMANCE.AUXEFF] = (int)E_PERFORMANCE.AUXEFF,
                [E_PERFORMANCE.FAB] = (int)E_PERFORMANCE.FAB,
            };

        /// <summary>Every flag in ascending order: the order of the tests and of the score.</summary>
        public E_PERFORMANCE[] PerformanceArray { get; } = [.. Enum.GetValues<E_PERFORMANCE>().Order()];

        public EquipmentsMasterTable MasterTable { get; } = GetEquipmentsMaster();
        public EquipmentValuationMasterTable ValuationMasterTable { get; } = GetEquipmentValuationMaster();

        public E_PERFORMANCE InfoPerformance { get; set; }
        public E_RQUIPTYPE CurrentType { get; set; }
        public UnitSortType SortType { get; set; }
        public int Rarity { get; set; }
        public int Ascend { get; set; }

        /// <summary>Loads the saved values; the shop drops the protected-pieces flag and keeps to its two sort types.</summary>
        public void SetSortSetting(bool isShop)
        {
            int performance = SavedataManager.GetInt(PlayerPrefKeyWold.EQUIP_SORT_PERFORMANCE, 0);
            InfoPerformance = (E_PERFORMANCE)(performance < 1 ? 1 : performance);
            int rarity = SavedataManager.GetInt(PlayerPrefKeyWold.EQUIP_SORT_RARE, 0);
            Rarity = rarity == 0 ? 1 : rarity;
            int sort = SavedataManager.GetInt(PlayerPrefKeyWold.EQUIP_SORT_SORT, -1);
            SortType = (UnitSortType)(sort < 0 ? 1 : sort);
            int kind = SavedataManager.GetInt(PlayerPrefKeyWold.EQUIP_SORT_EQUIPTYPE, 0);
            CurrentType = (E_RQUIPTYPE)(kind == 0 ? 1 : kind);
            int ascend = SavedataManager.GetInt(PlayerPrefKeyWold.EQUIP_SORT_ASC, -1);
            Ascend = ascend == -1 ? 0 : ascend;
            if (!isShop)
                return;
            if ((InfoPerformance & E_PERFORMANCE.FAB) != 0)
                InfoPerformance = E_PERFORMANCE.ALL;
            if (SortType is not (UnitSortType.UnitSortTypeRality or UnitSortType.UnitSortTypeRole))
                SortType = UnitSortType.UnitSortTypeRality;
        }
    }
}
