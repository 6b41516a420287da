using System.Text;

namespace Zeth.Engine.Assets;

/// <summary>A resource that the engine does not interpret: a table, a content file, a text.</summary>
public sealed class DataAsset(byte[] bytes)
{
    /// <summary>Shared by all who load the resource, so copy it before changing it.</summary>
    public byte[] Bytes => bytes;

    public string Text => Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF');
}
