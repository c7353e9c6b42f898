using System.Xml;
using System.Xml.Linq;

namespace Pomelu.Engine;

/// <summary>A fault in a content file. The message names the file, the line and the fault.</summary>
public sealed class ContentException(string path, int line, string fault) : Exception($"{path}:{line}: {fault}")
{
    /// <summary>A fault at a place in a document that <see cref="ContentXml"/> has loaded.</summary>
    internal static ContentException At(XObject place, string fault) =>
        new(ContentXml.PathOf(place), ((IXmlLineInfo)place).LineNumber, fault);
}
