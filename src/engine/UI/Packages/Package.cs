/*
 * Indexes the items of one UI folder by name and resolves the references its layouts make. The
 * constructor sorts SVG paths and XML elements into one table per kind without building anything.
 * Lookups try the package's own table first and then ask the shared package through Fallback. Art
 * is made on the first FindArt and kept in _art, while layouts are handed out as the XML elements
 * themselves. XML documents are annotated with their package, so that Of can later tell which
 * package a relative name belongs to.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Pomelu.Engine;

/// <summary>
/// One folder of layouts and art, with any subfolders. An SVG file is a picture named like the file. An XML file holds one
/// layout, or a &lt;package&gt; of layouts, styles, colours and recoloured pictures.
/// </summary>
internal sealed class Package
{
    private readonly Dictionary<string, string> _svgPaths = [];
    private readonly Dictionary<string, XElement> _variants = [];
    private readonly Dictionary<string, XElement> _layouts = [];
    private readonly Dictionary<string, XElement> _styles = [];
    private readonly Dictionary<string, XElement> _colors = [];
    /// <summary>
    /// Filled by FindArt with the package's own pictures. One found through Fallback is kept in the
    /// shared package's table instead.
    /// </summary>
    private readonly Dictionary<string, Art> _art = [];

    /// <summary>
    /// Packages.ReadAhead may run this in a job, and the tables in Packages are plain dictionaries.
    /// So it fills its own fields and leaves references between items unresolved until they are
    /// asked for.
    /// </summary>
    public Package(string name)
    {
        Name = name;
        foreach (string path in Resources.List(Packages.Folder + name))
        {
            if (path.EndsWith(".svg", StringComparison.Ordinal)) AddSvg(path);
            else if (path.EndsWith(".xml", StringComparison.Ordinal)) AddXml(ContentXml.Load(path));
        }

        // AddSvg and AddXml each catch duplicates within one table, so a name that is both an SVG
        // file and an art element shows up only here, once all files are in.
        foreach ((string item, XElement variant) in _variants)
        {
            if (_svgPaths.TryGetValue(item, out string? twin)) throw ContentException.At(variant, $"\"{item}\" is also {twin}.");
        }
    }

    public string Name { get; }

    /// <summary>
    /// A layout and a picture may share a name, which Distinct then lists once.
    /// </summary>
    public IReadOnlyList<string> ItemNames => [.. _layouts.Keys.Concat(_svgPaths.Keys).Concat(_variants.Keys).Distinct()];

    /// <summary>
    /// Null for the shared package itself, which ends the recursion of the Find methods and Color.
    /// Otherwise Get reads the shared package if it isn't loaded yet.
    /// </summary>
    private Package? Fallback => Name == Packages.Shared ? null : Packages.Get(Packages.Shared);

    /// <summary>The package in whose files an element or attribute stands.</summary>
    public static Package Of(XObject place) => place.Document!.Annotation<Package>()!;

    public XElement? FindLayout(string item) => _layouts.GetValueOrDefault(item) ?? Fallback?.FindLayout(item);

    public XElement? FindStyle(string name) => _styles.GetValueOrDefault(name) ?? Fallback?.FindStyle(name);

    public Art? FindArt(string item)
    {
        if (_art.TryGetValue(item, out Art? art)) return art;
        if (_svgPaths.TryGetValue(item, out string? path)) return _art[item] = new Art(path, new Dictionary<string, string>());
        return _variants.TryGetValue(item, out XElement? variant) ? _art[item] = Derive(variant) : Fallback?.FindArt(item);
    }

    /// <summary>A colour by its digits or its name.</summary>
    public SKColor Color(string text) =>
        _colors.TryGetValue(text, out XElement? named) ? named.Required("value").Read(ValueText.HexColor)
        : Fallback?.Color(text) ?? ValueText.HexColor(text);

    /// <summary>The address of the picture that a layout of this package calls by a name or an address.</summary>
    public string ArtAddress(string reference)
    {
        // An empty reference passes through without a lookup.
        if (reference.Length == 0) return reference;
        string address = AddressOf(reference);
        return Packages.FindArt(address) is null ? throw new FormatException($"There is no picture \"{reference}\".") : address;
    }

    /// <summary>The layout that a layout of this package calls by a name or an address.</summary>
    public XElement Layout(string reference)
    {
        (string package, string item) = Packages.Split(AddressOf(reference));
        return Packages.Get(package).FindLayout(item) ?? throw new FormatException($"There is no layout \"{reference}\".");
    }

    public string AddressOf(string reference) =>
        reference.StartsWith(Packages.Scheme, StringComparison.Ordinal) ? reference : Packages.Address(Name, reference);

    /// <summary>
    /// "#FF0000=#00FF00 #a=#b" becomes two entries. Old values match in any case, since the
    /// dictionary that reaches the SVG reader keeps this comparer.
    /// </summary>
    private static Dictionary<string, string> ParseSwaps(string text) => ValueText.Words(text)
        .Select(swap => swap.Split('=') is [_, _] pair ? pair : throw new FormatException($"\"{swap}\" is not #OLD=#NEW."))
        .ToDictionary(pair => pair[0], pair => pair[1], StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// The source may itself be a variant or come from another package, since GetArt resolves it in
    /// turn. Without a swap the variant is a second name for the same Art object.
    /// </summary>
    private Art Derive(XElement variant)
    {
        variant.Allow("name", "from", "swap");
        Art source = Packages.GetArt(variant.Required("from").Read(ArtAddress));
        return variant.Attribute("swap") is { } swaps ? source.Recolored(swaps.Read(ParseSwaps)) : source;
    }

    private void AddSvg(string path)
    {
        // Subfolders don't count in the name: "UI/Game/icons/star.svg" is "star", so it clashes
        // with a "star.svg" in another subfolder.
        string item = Path.GetFileNameWithoutExtension(path);
        if (!_svgPaths.TryAdd(item, path)) throw new ContentException(path, 1, $"\"{item}\" is also {_svgPaths[item]}.");
    }

    private void AddXml(XElement root)
    {
        // Of depends on this annotation, and it finds it only while an element still belongs to
        // its document.
        root.Document!.AddAnnotation(this);
        foreach (XElement element in root.Name == "package" ? root.Elements() : [root])
        {
            // Any element name but these three counts as a layout. Names need to be unique within
            // a table, so a style and a colour may share one.
            Dictionary<string, XElement> table = element.Name.LocalName switch
            {
                "art" => _variants,
                "style" => _styles,
                "color" => _colors,
                _ => _layouts,
            };

            string name = element.Required("name").Value;
            if (!table.TryAdd(name, element))
                throw ContentException.At(element, $"\"{name}\" is also in {ContentXml.PathOf(table[name])}.");
        }
    }
}
