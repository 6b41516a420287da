/*
 * Expands a picture into SVG text that stands alone, with palette colours filled in and shared
 * definitions copied into one defs element. Compose gathers the definitions by id, then Resolve
 * walks the picture and passes each link to Borrow, which calls Resolve again for the definition's
 * own links and colours. The collections are never cleared and the parsed tree is changed in
 * place, so a composer serves one picture.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;
using SkiaSharp;
using Zeth.AssetBuilder.Yaml;

namespace Zeth.AssetBuilder.Pictures;

/// <summary>Makes a picture's source a whole SVG document, with the shared definitions and colours that it names.</summary>
sealed partial class SvgComposer(Job job)
{
    const string PaletteFile = "ui/_palette.yaml";
    const string DefinitionsFile = "_defs.svg";
    const string Font = "Quicksand";

    static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    /// <summary>
    /// Each definition keeps its source, so that a fault inside it is placed in its own file and
    /// not in the picture.
    /// </summary>
    readonly Dictionary<string, (SvgSource Source, XElement Element)> shared = [];
    /// <summary>
    /// Ids that the picture or a borrowed definition already brings; Borrow skips these.
    /// </summary>
    readonly HashSet<string> presentIds = [];
    readonly XElement borrowed = new(Svg + "defs");

    /// <summary>
    /// Loaded at the first colour name, so a picture that names none doesn't read the palette.
    /// </summary>
    Dictionary<string, string> Palette =>
        field ??= job.ReadYaml(PaletteFile)
            .Entries.ToDictionary(entry => entry.Key.Text, entry => ColourOf(entry.Value));

    public string Compose(SvgSource picture)
    {
        ReadDefinitions(picture.Path);
        var root = Resolve(picture, picture.Root);
        // Attached only after the walk: Resolve adds to this element while it goes through the
        // picture's tree, which must not grow meanwhile.
        root.AddFirst(borrowed);
        // Resolve has put every element in the SVG namespace, which the writer declares by itself;
        // a different declaration left here would clash with it.
        root.Attribute("xmlns")?.Remove();
        if (root.Descendants(Svg + "text").Any())
            SetFont(root);
        return root.ToString(SaveOptions.DisableFormatting);
    }

    /// <summary>
    /// Takes "gold" from var(--gold). The bracket must close right after the name, so a form with a
    /// fallback value doesn't match.
    /// </summary>
    [GeneratedRegex(@"var\(--([\w-]+)\)")]
    static partial Regex ColourName { get; }

    [GeneratedRegex(@"url\(#([^)]+)\)")]
    static partial Regex Link { get; }

    /// <summary>
    /// The value is parsed only as a check; the text goes into the SVG as the palette spells it.
    /// </summary>
    static string ColourOf(YamlValue value) =>
        Color.TryParse(value.Text, out _) ? value.Text : throw value.Fault("Expected a colour in quotes: \"#rrggbb\".");

    /// <summary>From the top folder down to the picture's own, so that the nearest definition of an id wins.</summary>
    void ReadDefinitions(string picturePath)
    {
        // For "ui/icons/a.svg" this looks in "ui/" and then in "ui/icons/", where a repeated id
        // replaces the earlier entry.
        string folder = "";
        foreach (string name in picturePath.Split('/')[..^1])
        {
            folder += name + "/";
            if (!job.Exists(folder + DefinitionsFile))
                continue;
            var source = SvgSource.Read(job, folder + DefinitionsFile);
            foreach (var element in source.Root.Descendants().Where(element => element.Attribute("id") is not null))
                shared[element.Attribute("id")!.Value] = (source, element);
        }
    }

    /// <summary>Fills in the colours of an element's tree, and borrows every definition that it links to.</summary>
    XElement Resolve(SvgSource source, XElement top)
    {
        // The ids must be noted before any link is followed: if a links to b and b back to a, the
        // second visit to a then stops in Borrow instead of recursing forever.
        presentIds.UnionWith(top.DescendantsAndSelf().Attributes("id").Select(id => id.Value));
        foreach (var element in top.DescendantsAndSelf())
        {
            element.Name = Svg + element.Name.LocalName;
            foreach (var attribute in element.Attributes())
            {
                var place = source.PlaceOf(attribute);
                attribute.Value = ResolveText(attribute.Value, place);
                // The local name covers both href and xlink:href.
                if (attribute.Name.LocalName == "href")
                    Borrow(attribute.Value is ['#', .. var id] ? id : throw OutsideLink(place), place);
            }
            if (element.Name.LocalName == "style")
                element.Value = ResolveText(element.Value, source.PlaceOf(element));
        }
        return top;
    }

    /// <summary>
    /// Borrows what url(#id) links name but leaves the links in the text; only colour names are
    /// replaced.
    /// </summary>
    string ResolveText(string text, Place place)
    {
        foreach (Match link in Link.Matches(text))
            Borrow(link.Groups[1].Value, place);
        return ColourName.Replace(
            text,
            colour =>
                Palette.GetValueOrDefault(colour.Groups[1].Value)
                ?? throw new AssetException(place, $"{PaletteFile} has no colour \"{colour.Groups[1].Value}\".")
        );
    }

    void Borrow(string id, Place place)
    {
        if (presentIds.Contains(id))
            return;
        if (!shared.TryGetValue(id, out var definition))
            throw new AssetException(place, $"Neither the picture nor a {DefinitionsFile} above it defines \"{id}\".");
        // The definition still has a parent in its own tree, so Add inserts a copy. What it links
        // to was borrowed inside Resolve and so stands before it.
        borrowed.Add(Resolve(definition.Source, definition.Element));
    }

    static AssetException OutsideLink(Place place) => new(place, "A picture can link only to a definition: \"#id\".");

    void SetFont(XElement root)
    {
        // Otherwise another font would be drawn silently, and the result kept.
        if (!SKFontManager.Default.FontFamilies.Contains(Font))
            throw new AssetException(new(job.Source), $"Text needs the font {Font} (package fonts-quicksand).");
        // Set on the root as an inherited default, so an element with its own font attributes
        // keeps them.
        root.SetAttributeValue("font-family", root.Attribute("font-family")?.Value ?? Font);
        root.SetAttributeValue("font-weight", root.Attribute("font-weight")?.Value ?? "bold");
    }
}
