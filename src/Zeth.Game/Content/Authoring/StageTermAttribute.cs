namespace Zeth.Game.Content.Authoring;

/// <summary>The term of a stage trigger or event, with the name that each field it reads has in sources.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class StageTermAttribute(string name) : TermAttribute(name)
{
    public string? Value1 { get; init; }
    public string? Value2 { get; init; }
    public string? FValue1 { get; init; }
    public string? FValue2 { get; init; }
    public string? String1 { get; init; }
    public string? RaiseCount { get; init; }

    /// <summary>It also reads the placement of its object.</summary>
    public bool IsPlaced { get; init; }
}
