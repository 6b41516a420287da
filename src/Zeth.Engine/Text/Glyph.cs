namespace Zeth.Engine.Text;

/// <summary>A character as one of the fonts has it; the advance is for a size of 1.</summary>
readonly record struct Glyph(int Face, ushort Id, float Advance)
{
    public bool IsMissing => Id == 0;
}
