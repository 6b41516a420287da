namespace Zeth.Engine.Objects;

/// <summary>What a change in a tree of objects means to a canvas above it.</summary>
enum TreeChange
{
    Look,

    /// <summary>Sizes, order or membership: layout has to run again.</summary>
    Layout,
}
