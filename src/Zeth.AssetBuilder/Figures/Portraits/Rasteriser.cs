/*
 * Renders meshes in software, with a depth buffer at twice the shot's size. Draw moves the parts
 * into the viewer's space and fills their triangles, which leaves the nearest surface's depth,
 * owner, colour and normal in arrays that share one pixel index. Finish then turns those arrays
 * into inked and lit pixels, and Draw scales the result down to smooth its edges. Filling must be
 * complete before Finish, because outlines and shadows compare a pixel with its neighbours.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Zeth.AssetBuilder.Figures.Portraits;

/// <summary>Draws figures in two tones with inked edges, without a graphics card.</summary>
sealed class Rasteriser
{
    const int Supersampling = 2;
    /// <summary>
    /// Marks a pixel that no part covers. Draw numbers owners from 1, so the zeros of a new array
    /// already mean this.
    /// </summary>
    const int Nothing = 0;
    const int InkDirections = 12;

    /// <summary>How far, in metres, a part must stand in front of another to be outlined on it or to shade it.</summary>
    const float InkGap = 0.035f;
    const float ShadowGap = 0.02f;
    const float ShadeEdge = 0.16f;
    const float InnerLineShare = 0.5f;

    static readonly Vector3 sun = Vector3.Normalize(new(-0.5f, 0.62f, -0.6f));
    static readonly Vector3 rimLight = Vector3.Normalize(new(0.75f, 0.35f, 0.55f));
    /// <summary>
    /// In metres, with y down as in the picture: up and to the left, the side that the sun shines
    /// from.
    /// </summary>
    static readonly Vector2 shadowReach = new(-0.018f, -0.04f);
    static readonly Vector3 sunColor = new(1.04f, 1.02f, 0.98f);
    static readonly Vector3 shadeColor = new(0.76f, 0.68f, 0.8f);
    static readonly Vector3 inkColor = new(0.24f, 0.17f, 0.24f);

    readonly int width;
    readonly int height;
    readonly float pixelsPerMetre;
    readonly SKBitmap? face;
    readonly uint[] faceTexels;
    readonly float[] depths;
    readonly int[] owners;
    readonly Vector3[] colors;
    readonly Vector3[] normals;

    Rasteriser(Shot shot, SKBitmap? face)
    {
        (width, height) = (shot.Width * Supersampling, shot.Height * Supersampling);
        pixelsPerMetre = height / shot.Span;
        this.face = face;
        faceTexels = face is null ? [] : MemoryMarshal.Cast<byte, uint>(face.GetPixelSpan()).ToArray();
        depths = new float[width * height];
        owners = new int[depths.Length];
        colors = new Vector3[depths.Length];
        normals = new Vector3[depths.Length];
        // The greatest depth lets the first surface at a pixel win, and keeps bare ground from
        // ever counting as in front of a part.
        Array.Fill(depths, float.MaxValue);
    }

    /// <param name="parts">In the figure's own space.</param>
    /// <returns>The figure on a clear ground.</returns>
    public static SKBitmap Draw(IEnumerable<Part> parts, SKBitmap? face, Shot shot)
    {
        var rasteriser = new Rasteriser(shot, face);
        foreach (var (index, part) in parts.Index())
            rasteriser.Fill(part.Mesh, part.Matrix * shot.View, owner: index + 1);
        using var large = rasteriser.Finish(shot.Line);
        return Painting.Picture(
            shot.Width,
            shot.Height,
            canvas => canvas.DrawScaled(large, new(0, 0, shot.Width, shot.Height))
        );
    }

    void Fill(Mesh mesh, Matrix4x4 matrix, int owner)
    {
        // A matrix without an inverse, such as one with a scale of 0 on an axis, gives no way to
        // turn normals, so the part is left out.
        if (!Matrix4x4.Invert(matrix, out var inverse))
            return;
        // Normals go through the transposed inverse; the plain matrix would tilt them off the
        // surface under an uneven scale.
        var turn = Matrix4x4.Transpose(inverse);
        var corners = new MeshVertex[mesh.Vertices.Length];
        for (int i = 0; i < corners.Length; i++)
        {
            var vertex = mesh.Vertices[i];
            var seen = Vector3.Transform(vertex.Position, matrix);
            // Rows count downwards while the viewer's y goes up, hence the minus. Z stays in
            // metres, which is what the ink and shadow gaps are measured in.
            corners[i] = vertex with
            {
                Position = new(width / 2f + seen.X * pixelsPerMetre, height / 2f - seen.Y * pixelsPerMetre, seen.Z),
                Normal = Vector3.TransformNormal(vertex.Normal, turn).Normalized,
            };
        }

        // A mirrored part has a negative determinant, which reverses its triangles' winding.
        // Swapping two corners restores it; otherwise its front would be toned as a back.
        var (second, third) = matrix.GetDeterminant() < 0 ? (2, 1) : (1, 2);
        var indices = mesh.Indices;
        for (int i = 0; i < indices.Length; i += 3)
            Fill(corners[indices[i]], corners[indices[i + second]], corners[indices[i + third]], owner);
    }

    void Fill(MeshVertex a, MeshVertex b, MeshVertex c, int owner)
    {
        var (origin, toB, toC) = (a.Position, b.Position - a.Position, c.Position - a.Position);
        // Twice the triangle's area, with a sign that tells front from back. Zero means it is seen
        // edge-on, and the weights below would divide by it.
        float area = toB.X * toC.Y - toB.Y * toC.X;
        if (area == 0)
            return;

        // As in the game, where only the outline's pass draws them, the backs of faces are dark.
        var tone = area > 0 ? Vector3.One : inkColor * 2;
        var (colorA, colorB, colorC) = (Unpack(a.Color) * tone, Unpack(b.Color) * tone, Unpack(c.Color) * tone);
        // Corners that all share one uv cover no area of the face picture, so such a triangle
        // keeps its vertex colours.
        bool isPainted = face is not null && (a.Uv != b.Uv || a.Uv != c.Uv);
        var least = Vector3.Min(origin, Vector3.Min(b.Position, c.Position));
        var most = Vector3.Max(origin, Vector3.Max(b.Position, c.Position));
        var (left, right) = (Math.Max((int)least.X, 0), Math.Min((int)most.X, width - 1));
        for (int y = Math.Max((int)least.Y, 0); y <= Math.Min((int)most.Y, height - 1); y++)
        {
            for (int x = left; x <= right; x++)
            {
                float dx = x + 0.5f - origin.X;
                float dy = y + 0.5f - origin.Y;
                // Weights of the corners at the pixel's centre. With toB (4, 0) and toC (0, 4),
                // area is 16; the centre (0.5, 0.5) from the origin gives 0.125 for B, 0.125 for C
                // and 0.75 for A. Dividing by the signed area makes the weights positive inside
                // for either winding.
                float ofB = (dx * toC.Y - dy * toC.X) / area;
                float ofC = (toB.X * dy - toB.Y * dx) / area;
                float ofA = 1 - ofB - ofC;
                float depth = origin.Z + ofB * toB.Z + ofC * toC.Z;
                int pixel = y * width + x;
                if (ofA < 0 || ofB < 0 || ofC < 0 || depth >= depths[pixel])
                    continue;

                (depths[pixel], owners[pixel]) = (depth, owner);
                normals[pixel] = a.Normal * ofA + b.Normal * ofB + c.Normal * ofC;
                colors[pixel] = colorA * ofA + colorB * ofB + colorC * ofC;
                if (isPainted)
                    colors[pixel] *= FaceAt(a.Uv * ofA + b.Uv * ofB + c.Uv * ofC);
            }
        }
    }

    Vector3 FaceAt(Vector2 uv)
    {
        int side = face!.Width;
        // The face is taken to be square. A uv of 1 on 640 texels gives 640, which the clamp
        // brings back to the last one, 639.
        var texel = Vector2.Clamp(uv * side, Vector2.Zero, new(side - 1));
        return Unpack(faceTexels[(int)texel.Y * side + (int)texel.X]);
    }

    SKBitmap Finish(float line)
    {
        var outer = Circle(line * pixelsPerMetre);
        var inner = Circle(line * pixelsPerMetre * InnerLineShare);
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        for (int y = 0, pixel = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++, pixel++)
            {
                bool isClear = owners[pixel] == Nothing;
                // Bare pixels search the full line width, so the silhouette grows outwards;
                // covered ones search half of it, for lines where one part overlaps another. Ink
                // is the darkened colour of the part in front. Bare ground has the greatest depth,
                // so a covered neighbour always passes the gap.
                pixels[pixel] =
                    FindInFront(x, y, isClear ? outer : inner, InkGap) is { } edge ? Pack(colors[edge] * inkColor)
                    : isClear ? 0
                    : Pack(Lit(x, y));
            }
        }
        return bitmap;
    }

    Vector3 Lit(int x, int y)
    {
        var (color, normal) = (colors[y * width + x], Vector3.Normalize(normals[y * width + x]));
        var reach = shadowReach * pixelsPerMetre;
        float light = Vector3.Dot(normal, sun);
        // Shaded when the surface turns from the sun, or when another part stands in front at one
        // point towards the sun. That point replaces a real shadow ray: at 400 pixels per metre it
        // lies 7 pixels left and 16 up.
        bool isShaded = light < ShadeEdge || FindInFront(x, y, [((int)reach.X, (int)reach.Y)], ShadowGap) is not null;
        var lit = color * (isShaded ? shadeColor : sunColor) * (0.95f + 0.07f * light);
        // The rim light overrides sun and shade alike, taking the plain colour 22% towards white:
        // 0.5 becomes 0.61.
        return Vector3.Dot(normal, rimLight) > 0.52f ? Vector3.Lerp(color, Vector3.One, 0.22f) : lit;
    }

    /// <summary>A pixel at one of the offsets that shows another part, nearer by at least the gap.</summary>
    int? FindInFront(int x, int y, ReadOnlySpan<(int X, int Y)> offsets, float gap)
    {
        float nearer = depths[y * width + x] - gap;
        int owner = owners[y * width + x];
        foreach (var offset in offsets)
        {
            var (otherX, otherY) = (x + offset.X, y + offset.Y);
            int other = otherY * width + otherX;
            // The casts turn negative coordinates into huge numbers, so one comparison per axis
            // covers both borders and runs before the index is used.
            if ((uint)otherX < width && (uint)otherY < height && owners[other] != owner && depths[other] < nearer)
                return other;
        }
        return null;
    }

    /// <summary>
    /// Points on a ring, 30 degrees apart, not a filled disc. A small radius rounds some to the
    /// same offset or to (0, 0), which is harmless because a pixel never differs from its own
    /// owner.
    /// </summary>
    static (int, int)[] Circle(float radius) =>
        [
            .. from step in Enumerable.Range(0, InkDirections)
            let direction = float.SinCosPi(2f * step / InkDirections)
            select ((int)MathF.Round(direction.SinPi * radius), (int)MathF.Round(direction.CosPi * radius)),
        ];

    static Vector3 Unpack(uint color) => new Vector3(color & 255, color >> 8 & 255, color >> 16 & 255) / 255;

    /// <summary>
    /// Sunlit white reaches 1.04 × 1.02, or about 270 of 255, and would spill into the next channel
    /// without the upper limit.
    /// </summary>
    static uint Pack(Vector3 color)
    {
        var bytes = Vector3.Min(color, Vector3.One) * 255;
        return (uint)bytes.X | (uint)bytes.Y << 8 | (uint)bytes.Z << 16 | 0xff000000;
    }
}
