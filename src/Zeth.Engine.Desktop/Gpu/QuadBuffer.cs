/*
 * Spreads quads over vertex arrays of 4096 quads each, which all use the same index page. Fill
 * writes from the first page on and adds pages as they run out; Draw then turns a range of quads
 * into one draw call for each page it touches, so it may only reach quads that Fill has written.
 */
namespace Zeth.Engine.Desktop.Gpu;

/// <summary>Any number of changing quads on the card, in pages.</summary>
sealed class QuadBuffer<TVertex>(VertexLayout layout) : IDisposable
    where TVertex : unmanaged
{
    const int PageQuads = QuadIndices.PageQuads;

    readonly List<VertexArray> pages = [];

    /// <summary>For the user to note which quads these are.</summary>
    public int Version { get; set; } = -1;

    public void Fill(ReadOnlySpan<TVertex> vertices)
    {
        for (int page = 0; !vertices.IsEmpty; page++)
        {
            if (page == pages.Count)
                pages.Add(VertexArray.Changing<TVertex>(PageQuads * 4, QuadIndices.Page, layout));
            int count = Math.Min(vertices.Length, PageQuads * 4);
            pages[page].Overwrite(vertices[..count]);
            vertices = vertices[count..];
        }
    }

    public void Draw(int firstQuad, int quadCount)
    {
        for (int end = firstQuad + quadCount; firstQuad < end; )
        {
            // From quad 4000, 200 quads become 96 on page 0, starting at 4000, and 104 on page 1,
            // starting at 0.
            var (page, first) = Math.DivRem(firstQuad, PageQuads);
            int count = Math.Min(end - firstQuad, PageQuads - first);
            pages[page].Draw(first * 6, count * 6);
            firstQuad += count;
        }
    }

    public void Dispose() => pages.ForEach(page => page.Dispose());
}
