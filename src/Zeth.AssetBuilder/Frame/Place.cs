namespace Zeth.AssetBuilder.Frame;

/// <summary>A line of a source file, whose path is relative to the assets folder.</summary>
readonly record struct Place(string File, int Line = 1)
{
    public override string ToString() => $"{File}({Line})";
}
