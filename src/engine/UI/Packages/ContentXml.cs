using System.Xml;
using System.Xml.Linq;

namespace Pomelu.Engine;

/// <summary>Reads the XML files of the content so that every fault can name its file and line.</summary>
internal static class ContentXml
{
    public static XElement Load(string path)
    {
        try
        {
            var document = XDocument.Load(new MemoryStream(Resources.LoadBytes(path)!), LoadOptions.SetLineInfo);
            document.AddAnnotation(path);
            return document.Root!;
        }
        catch (XmlException fault)
        {
            throw new ContentException(path, fault.LineNumber, fault.Message);
        }
    }

    public static string PathOf(XObject place) => place.Document!.Annotation<string>()!;

    public static XAttribute Required(this XElement element, string name) =>
        element.Attribute(name) ?? throw ContentException.At(element, $"<{element.Name}> needs \"{name}\".");

    /// <summary>Parses an attribute, and blames it for a <see cref="FormatException"/>.</summary>
    public static T Read<T>(this XAttribute attribute, Func<string, T> parse)
    {
        try
        {
            return parse(attribute.Value);
        }
        catch (FormatException fault)
        {
            throw ContentException.At(attribute, $"{attribute.Name}: {fault.Message}");
        }
    }

    public static T Read<T>(this XElement element, string name, Func<string, T> parse, T fallback) =>
        element.Attribute(name) is { } attribute ? attribute.Read(parse) : fallback;

    /// <summary>Fails on the first attribute that is not one of those named.</summary>
    public static void Allow(this XElement element, params string[] names)
    {
        if (element.Attributes().FirstOrDefault(attribute => !names.Contains(attribute.Name.LocalName)) is { } stray)
            throw ContentException.At(stray, $"<{element.Name}> has no attribute \"{stray.Name}\".");
    }
}
