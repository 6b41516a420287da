using Zeth.Game.Battle.Units.State;
using static Zeth.Game.Content.SkillConditions.UnitMarIdManagerProperties;

namespace Zeth.Game.Battle.Combat.Conditions;

/// <summary>The marks on a unit, which skill conditions can test.</summary>
public sealed class UnitMarkIdManager
{
    readonly List<UnitMarkIdParameter> unitMarkIdParameterList = [];

    public void Init() => unitMarkIdParameterList.Clear();

    public void Add(int id, float time, int sourceViewerId, int targetViewerId)
    {
        var mark = new UnitMarkIdParameter();
        mark._intDictionary[(int)UnitMarIdManagerPropertiesID] = id;
        mark._floatDictionary[(int)UnitMarIdManagerPropertiesEffectiveTime] = time;
        mark._intDictionary[(int)UnitMarIdManagerPropertiesSourceViewerId] = sourceViewerId;
        mark._intDictionary[(int)UnitMarIdManagerPropertiesTargetViewerId] = targetViewerId;
        unitMarkIdParameterList.Add(mark);
    }

    public List<UnitMarkIdParameter> GetUnitMarkIdParameterList() => unitMarkIdParameterList;

    /// <summary>Refreshes the slots that are worked out rather than given.</summary>
    public void UpdateFunc() => unitMarkIdParameterList.ForEach(TestFunc);

    public static void TestFunc(UnitMarkIdParameter mark) =>
        mark._intDictionary[(int)UnitMarIdManagerPropertiesTestFUNC] = 1;

    /// <summary>One mark. Each of its slots lies in the array that <see cref="ParameterType"/> names for it.</summary>
    public sealed class UnitMarkIdParameter
    {
        public static readonly int[] ParameterType =
        [
            UnitParameter.INT,
            UnitParameter.FLOAT,
            UnitParameter.INT,
            UnitParameter.INT,
            UnitParameter.INT,
        ];

        public readonly int[] _intDictionary = new int[(int)UnitMarIdManagerPropertiesNum];
        public readonly float[] _floatDictionary = new float[(int)UnitMarIdManagerPropertiesNum];
    }
}
