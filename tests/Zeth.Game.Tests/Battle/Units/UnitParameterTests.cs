/*
 * Checks by reflection which public fields of UnitParameter still hold a value after CleanValue.
 * Soil first fills each field it can handle, then IsBlank tells which were emptied, and the rest
 * must match the list of survivors. A new field of a covered kind must therefore either be cleaned
 * or be listed here.
 */
using System.Collections;
using System.Reflection;
using Zeth.Game.Battle.Units.State;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.Tests.Battle.Units;

public sealed class UnitParameterTests
{
    [Fact]
    public void A_clean_keeps_only_what_the_object_is_built_as()
    {
        var param = new UnitParameter();
        var fields = typeof(UnitParameter).GetFields(BindingFlags.Public | BindingFlags.Instance);
        // ToList is needed because Where is lazy: without it the fields would be filled only
        // during the assertion, after the clean.
        var soiled = fields.Where(field => Soil(param, field)).ToList();

        param.CleanValue();

        string[] survivors =
        [
            "_floatDictionary",
            "_intDictionary",
            "autoAttackAnimationLength",
            "baseSize",
            "characterID",
            "characterType",
            "fogClientNull",
            "gaugeHeight",
            "hitHeight",
            "isInit",
            "isMainCharacter",
            "lane",
            "modelMagnificationRatio",
            "RemoveRecentAttackerUpdateFlag",
            "sizeMagnificationRatio",
            "skinID",
            "targetPriorityType",
            "team",
        ];
        Assert.Equal(
            survivors.Order(),
            soiled.Where(field => !IsBlank(field.GetValue(param))).Select(field => field.Name).Order()
        );
        // Lane is listed because None is not zero as a number, so it counts as filled although it
        // holds no lane.
        Assert.Equal(LaneType.LaneTypeNone, param.lane);
    }

    /// <summary>Gives a value to a number, a flag, an array of them or a list; false for any other field.</summary>
    static bool Soil(UnitParameter param, FieldInfo field)
    {
        var value = field.GetValue(param);
        if (One(field.FieldType) is { } one)
            field.SetValue(param, one);
        else if (value is Array array && One(field.FieldType.GetElementType()!) is { } element)
            array.SetValue(element, 0);
        else if (value is IList { IsFixedSize: false } list)
            list.Add(Array.CreateInstance(field.FieldType.GenericTypeArguments[0], 1).GetValue(0));
        else
            return false;
        return true;
    }

    static object? One(Type type) =>
        type.IsEnum ? Enum.ToObject(type, 1)
        : type.IsPrimitive ? Convert.ChangeType(1, type)
        : null;

    /// <summary>
    /// The array case must come before the list case, because an array is an IList too and its
    /// length never drops to zero. Only element 0 is examined, the one that Soil fills.
    /// </summary>
    static bool IsBlank(object? value) =>
        value switch
        {
            Array array => IsBlank(array.GetValue(0)),
            IList list => list.Count == 0,
            _ => Convert.ToDouble(value) == 0,
        };
}
