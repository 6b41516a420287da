namespace Zeth.Game.Content.Characters;

/// <summary>A part of a settings entry that can be carried over to the entry of another skin.</summary>
public interface ISkinData<in T>
{
    /// <summary>
    /// Writes timing, shapes, movement and conditions into the objects that <paramref name="target"/> already has. The
    /// target keeps its own looks and sounds unless <paramref name="isFull"/> is set.
    /// </summary>
    void CopySkinData(T target, bool isFull);
}
