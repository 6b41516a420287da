using Zeth.Game.Content.Records;
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.Content.Stages.Nodes;

/// <summary>The scene object of a node, the same in both layouts.</summary>
[FixedRecord]
public partial struct T_NodeObject
{
    public const int LayerCount = 32;

    public T_String_64 name;
    public T_String_32 tag;
    public int layer;
    public T_Vector3 position;
    public T_Quaternion rotation;
    public T_Vector3 globalScale;
    public T_Vector3 localScale;
    public bool active;
    public byte _add_b_1;
    public byte _add_b_2;
    public byte _add_b_3;

    public T_NodeObject(SceneObject go)
    {
        name = go.Name;
        tag = go.Tag;
        layer = go.Layer;
        position = go.Position;
        rotation = go.Rotation;
        globalScale = go.WorldScale;
        localScale = go.LocalScale;
        active = go.IsActive;
    }

    /// <summary>
    /// The recorded local scale becomes the world scale, so a parent's scale does not survive the file.
    /// </summary>
    public readonly SceneObject Convert(SceneObject parent) =>
        new(name, parent)
        {
            Active = active,
            Tag = tag,
            Layer = layer is >= 0 and < LayerCount ? layer : 0,
            Position = position,
            Rotation = rotation,
            WorldScale = localScale,
        };
}
