using System.Text;
using SkiaSharp;
using Topten.RichTextKit;

namespace Pomelu.Engine;

/// <summary>The shipped fonts, and the choice among them for a text and for each of its characters.</summary>
public static class Fonts
{
    private const string Display = "PoetsenOne-Regular";
    private const string Plain = "NotoSans-Bold";
    private const string Arabic = "NotoSansArabic-Bold";
    private const string Simplified = "NotoSansSC-Bold";
    private const string Traditional = "NotoSansTC-Bold";
    private const string Japanese = "NotoSansJP-Bold";
    private const string Korean = "NotoSansKR-Bold";

    private static readonly string[] Fallbacks = [Plain, Arabic, Simplified, Traditional, Japanese, Korean];
    private static readonly Dictionary<string, SKFont> Loaded = [];

    /// <summary>The display font, by its file name in the fonts folder.</summary>
    public static string Default { get; set; } = Display;

    internal static FontMapper Mapper { get; } = new NameMapper();

    /// <summary>The face whose forms of the Han characters the current language expects.</summary>
    private static string HanFont => Locale.Code switch
    {
        "zh-TW" => Traditional,
        "ja" => Japanese,
        "ko" => Korean,
        _ => Simplified,
    };

    /// <summary>Pays the text libraries' start-up cost. Meant for another thread, once the engine has started.</summary>
    public static void WarmUp()
    {
        using var face = SKTypeface.FromFile(Path.Combine(Runtime.Platform.ContentFolder, "fonts", Display + ".ttf"));
        if (face is null) return;

        var block = new TextBlock { FontMapper = new SingleMapper(face), MaxWidth = 40 };
        block.AddText("Warm up 1", new Style());
        block.Layout();
    }

    /// <summary>Whether some shipped font has a character.</summary>
    public static bool Covers(Rune character) => Has(For(character, Default), character);

    /// <summary>
    /// The font for a text's letters and digits. The display font lacks Cyrillic and most of Vietnamese; a text that needs
    /// those is set in the plain font throughout, so that no sentence mixes the two.
    /// </summary>
    internal static string MainFor(string text)
    {
        foreach (Rune character in text.EnumerateRunes())
        {
            if (Rune.IsLetter(character) && (Locale.Code == "vi" || (!Has(Default, character) && Has(Plain, character))))
                return Plain;
        }

        return Default;
    }

    internal static string For(Rune character, string main)
    {
        if (Rune.IsControl(character) || Has(main, character)) return main;
        if (character.Value >= TextScripts.FirstEastAsian && Has(HanFont, character)) return HanFont;
        return Array.Find(Fallbacks, font => Has(font, character)) ?? main;
    }

    private static bool Has(string font, Rune character) => Load(font).ContainsGlyph(character.Value);

    private static SKFont Load(string name)
    {
        if (Loaded.TryGetValue(name, out SKFont? font)) return font;

        byte[] file = Resources.LoadBytes($"fonts/{name}.ttf") ?? Resources.LoadBytes($"fonts/{name}.otf")
            ?? throw new FileNotFoundException($"There is no font \"{name}\".");
        using var data = SKData.CreateCopy(file);
        return Loaded[name] = new SKFont(SKTypeface.FromData(data));
    }

    private sealed class SingleMapper(SKTypeface face) : FontMapper
    {
        public override SKTypeface TypefaceFromStyle(IStyle style, bool ignoreFontVariants) => face;
    }

    private sealed class NameMapper : FontMapper
    {
        public override SKTypeface TypefaceFromStyle(IStyle style, bool ignoreFontVariants) => Load(style.FontFamily).Typeface;
    }
}
