using System.Runtime.InteropServices;

namespace Zeth.Engine.Ui.Drawing;

/// <summary>A corner of a quad, laid out for upload as it is.</summary>
/// <param name="Uv">From the texture's top left corner, 0 to 1.</param>
/// <param name="Color">As <see cref="Maths.Color.Pack"/> gives it.</param>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct UiVertex(Vector2 Position, Vector2 Uv, uint Color);
