namespace Zeth.Game.Battle.Combat.Conditions.Commands;

/// <summary>Tells authors what a field of a skill command's record is for.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ParameterDesAttribute(string _des) : Attribute
{
    public string GetDes() => _des;
}
