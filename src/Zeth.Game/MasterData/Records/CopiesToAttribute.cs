namespace Zeth.Game.MasterData.Records;

/// <summary>
/// Has the build write a record's copies to and from another form of the same content, matching fields by name:
/// a constructor from the form, <c>CopyTo</c>, and <c>Convert</c> where the form can be made empty. The form's
/// fields that the record does not hold are named here, so that a field added on one side only fails the build.
/// </summary>
[AttributeUsage(AttributeTargets.Struct)]
public sealed class CopiesToAttribute(Type form, params string[] unrecorded) : Attribute
{
    public Type Form => form;

    public IReadOnlyList<string> Unrecorded => unrecorded;
}
