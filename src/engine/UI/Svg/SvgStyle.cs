using System.Xml.Linq;
using SkiaSharp;

namespace Pomelu.Engine;

/// <summary>How an SVG element fills and strokes. It hands all of this down to its children.</summary>
internal sealed record SvgStyle
{
    /// <summary>A colour, "none" or a gradient's address; null for black.</summary>
    public XAttribute? Fill { get; private init; }

    /// <summary>Like <see cref="Fill"/>, but null for none.</summary>
    public XAttribute? Stroke { get; private init; }

    /// <summary>The fading that no layer has taken over.</summary>
    public float Opacity { get; init; } = 1;

    public float FillOpacity { get; private init; } = 1;

    public float StrokeOpacity { get; private init; } = 1;

    public float StrokeWidth { get; private init; } = 1;

    public SKStrokeCap Cap { get; private init; }

    public SKStrokeJoin Join { get; private init; }

    public float[] Dashes { get; private init; } = [];

    public bool IsEvenOdd { get; private init; }

    public bool StrokesFirst { get; private init; }

    public bool Fills => Fill?.Value != "none";

    public bool Strokes => Stroke is { Value: not "none" } && StrokeWidth > 0;

    /// <summary>This style with an element's own attributes. One that would be ignored is a fault.</summary>
    public SvgStyle With(XElement element)
    {
        SvgStyle style = this;
        foreach (XAttribute attribute in element.Attributes())
        {
            style = attribute.Name.LocalName switch
            {
                "fill" => style with { Fill = attribute },
                "stroke" => style with { Stroke = attribute },
                "fill-opacity" => style with { FillOpacity = attribute.Read(ValueText.Number) },
                "stroke-opacity" => style with { StrokeOpacity = attribute.Read(ValueText.Number) },
                "stroke-width" => style with { StrokeWidth = attribute.Read(ValueText.Number) },
                "stroke-linecap" => style with { Cap = attribute.Read(ValueText.Choice<SKStrokeCap>) },
                "stroke-linejoin" => style with { Join = attribute.Read(ValueText.Choice<SKStrokeJoin>) },
                "stroke-dasharray" => style with { Dashes = attribute.Read(SvgGeometry.Numbers) },
                "fill-rule" => style with { IsEvenOdd = attribute.Value == "evenodd" },
                "paint-order" => style with { StrokesFirst = attribute.Value.StartsWith("stroke", StringComparison.Ordinal) },
                "id" or "href" or "transform" or "opacity" or "clip-path" or "mask" or "xmlns" or "viewBox" or "data-slice"
                    or "x" or "y" or "width" or "height" or "cx" or "cy" or "r" or "rx" or "ry" or "d" or "points" => style,
                var other => throw ContentException.At(attribute, $"A picture can't have \"{other}\"."),
            };
        }

        return style;
    }
}
