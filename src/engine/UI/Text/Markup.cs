/*
 * Splits a text at its tags into spans that each carry the colour and size open at that point. The
 * pattern finds the tags, and two stacks let them nest: "a[size=30]b[/size]c" gives "a" and "c"
 * with a null size and "b" with 30. TextLayout shapes the spans in order.
 */
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Pomelu.Engine;

/// <summary>A stretch of text in one style, or one picture. A colour or size of null is the label's own.</summary>
internal readonly record struct TextSpan(string Text, SKColor? Color, float? Size, Art? Picture);

/// <summary>Reads [color=#RRGGBB]…[/color], [size=30]…[/size], [img]address[/img] and [br]. Other brackets are text.</summary>
internal static partial class Markup
{
    public static List<TextSpan> Parse(string text)
    {
        if (!text.Contains('[')) return [new TextSpan(text, null, null, null)];

        List<TextSpan> spans = [];
        // The null at the bottom is never popped, so Peek always finds a value; a stray closing
        // tag only vanishes from the text.
        Stack<SKColor?> colors = new([null]);
        Stack<float?> sizes = new([null]);
        int start = 0;
        foreach (Match tag in Tag().Matches(text))
        {
            // Must come before the tag is applied, so that these words keep the earlier style.
            Add(text[start..tag.Index]);
            start = tag.Index + tag.Length;

            if (tag.Groups["color"] is { Success: true } color) colors.Push(ValueText.HexColor(color.Value));
            else if (tag.Groups["size"] is { Success: true } size) sizes.Push(ValueText.Number(size.Value));
            else if (tag.Groups["img"] is { Success: true } image) Add("", Packages.FindArt(image.Value));
            else if (tag.Value == "[br]") Add("\n");
            else if (tag.Value == "[/color]" && colors.Count > 1) colors.Pop();
            else if (tag.Value == "[/size]" && sizes.Count > 1) sizes.Pop();
        }

        Add(text[start..]);
        return spans;

        void Add(string words, Art? picture = null)
        {
            if (words.Length > 0 || picture is not null) spans.Add(new TextSpan(words, colors.Peek(), sizes.Peek(), picture));
        }
    }

    /// <summary>
    /// Sizes run from 1 to 999; "[size=0]" doesn't match and shows as typed.
    /// </summary>
    [GeneratedRegex(
        @"\[color=(?<color>#[0-9A-Fa-f]{6}(?:[0-9A-Fa-f]{2})?)\]|\[size=(?<size>[1-9][0-9]{0,2})\]"
        + @"|\[img\](?<img>[^\[]+)\[/img\]|\[(?:/color|/size|br)\]")]
    private static partial Regex Tag();
}
