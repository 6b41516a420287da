/*
 * Describes vertices as lists of fields packed without gaps, in the order they are passed. Stride
 * and the offsets in Describe both add up Field.Size, so a vertex struct must match its layout's
 * order and sizes exactly.
 */
namespace Zeth.Engine.Desktop.Gpu;

/// <summary>Where the inputs of the shaders lie in a vertex.</summary>
sealed class VertexLayout(params VertexLayout.Field[] fields)
{
    const int Float = 0x1406;
    const int Byte = 0x1401;

    static readonly Field flatPosition = new(Location: 0, 2, Float);
    static readonly Field position = new(Location: 0, 3, Float);
    static readonly Field uv = new(Location: 1, 2, Float);
    /// <summary>
    /// Normalized bytes reach the shader as 0 to 1, so 255 arrives as 1.
    /// </summary>
    static readonly Field color = new(Location: 2, 4, Byte, Normalized: true);
    static readonly Field normal = new(Location: 3, 3, Float);
    /// <summary>
    /// Shares location 3 with normal, so one layout can hold only one of the two.
    /// </summary>
    static readonly Field look = new(Location: 3, 4, Byte, Normalized: true);

    /// <summary>An int whose lowest byte is all that counts.</summary>
    static readonly Field part = new(Location: 4, 4, Byte);

    /// <summary>
    /// Static initializers run from top to bottom, so the fields above must stay above the layouts
    /// that copy them.
    /// </summary>
    public static VertexLayout Mesh { get; } = new(position, normal, uv, color, part);
    public static VertexLayout WorldQuad { get; } = new(position, uv, color, look);
    public static VertexLayout UiQuad { get; } = new(flatPosition, uv, color);
    public static VertexLayout Flat { get; } = new(flatPosition);

    /// <summary>
    /// For Mesh this is 12 + 12 + 8 + 4 + 4 = 40 bytes.
    /// </summary>
    public int Stride { get; } = fields.Sum(field => field.Size);

    /// <summary>Tells GL of the layout, for the vertex buffer that is bound.</summary>
    public void Describe()
    {
        int offset = 0;
        foreach (var field in fields)
        {
            Rlgl.SetVertexAttribute(field.Location, field.Count, field.Type, field.Normalized, Stride, offset);
            Rlgl.EnableVertexAttribute(field.Location);
            offset += field.Size;
        }
    }

    public readonly record struct Field(uint Location, int Count, int Type, bool Normalized = false)
    {
        public int Size => Type == Float ? Count * sizeof(float) : Count;
    }
}
