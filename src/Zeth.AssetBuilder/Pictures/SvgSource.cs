/*
 * Parses an SVG with its line information kept, so that later steps can place a fault at the
 * element or attribute behind it.
 */
using System.Xml;
using System.Xml.Linq;

namespace Zeth.AssetBuilder.Pictures;

/// <summary>A parsed SVG file that knows the line of each element and attribute.</summary>
sealed record SvgSource(string Path, XElement Root)
{
    public static SvgSource Read(Job job, string path)
    {
        try
        {
            var root = XElement.Parse(job.ReadText(path), LoadOptions.SetLineInfo);
            return root.Name.LocalName == "svg"
                ? new SvgSource(path, root)
                : throw new AssetException(new(path), "The outermost element must be <svg>.");
        }
        catch (XmlException exception)
        {
            throw new AssetException(new(path, Math.Max(exception.LineNumber, 1)), exception.Message);
        }
    }

    public Place PlaceOf(IXmlLineInfo part) => new(Path, part.LineNumber);
}
