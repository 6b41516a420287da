namespace Zeth.Engine.Graphics;

/// <summary>Something of which a drawing device keeps copies, one for each kind of copy it makes.</summary>
/// <remarks>
/// The copies hang on the thing itself rather than in a table beside it, so that finding one costs no look-up and
/// a copy that comes and goes in the middle of a battle grows no table.
/// </remarks>
interface IHasDeviceCopies
{
    /// <summary>By the place of the cache that keeps each; none until the device keeps one.</summary>
    object?[]? DeviceCopies { get; set; }
}
