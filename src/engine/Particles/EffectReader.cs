/*
 * Turns an effect's XML into an EffectDesign that is shared by path. Load tries the cache first;
 * on a miss the constructor follows the chain of extends, gathering files, colours and the amount,
 * and Read then builds emitters and trails from them together. The chain must be complete before
 * Read starts, because an element of a base may use a colour that the extending file names anew.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Pomelu.Engine;

/// <summary>Reads an effect's file and those it builds on. docs/effects.md tells the format.</summary>
internal sealed class EffectReader
{
    private const string SpritePackage = "Particles";
    private const string ParentColor = "parent";

    /// <summary>
    /// An entry is stored only once its reading has succeeded, so a path that failed is read again
    /// at the next Load.
    /// </summary>
    private static readonly Dictionary<string, EffectDesign> Designs = [];
    private static readonly string[] LookAttributes = ["sprite", "size", "scale", "color", "tint", "alpha", "additive", "life"];

    private static readonly string[] EmitterAttributes =
    [
        .. LookAttributes, "count", "rate", "x", "y", "radius", "angle", "even", "speed", "gravity", "drag", "rotation", "spin",
        "flutter", "sway", "streak",
    ];

    /// <summary>
    /// Only an outermost emitter has a clock or distance to go by; a nested one is driven by the
    /// age and death of its parent's particles.
    /// </summary>
    private static readonly string[] OuterEmitterAttributes = [.. EmitterAttributes, "spacing", "delay", "duration", "every"];

    /// <summary>The effect's own file first, then each that it builds on.</summary>
    private readonly List<XElement> _files = [];

    private readonly Dictionary<string, Vector4[]> _colors = [];
    private readonly float _amount = 1;

    private EffectReader(string path)
    {
        // Each file joins _files before its extends is opened, which lets Open notice a chain that
        // leads back to itself.
        for (XElement? file = Open(path); file is not null; file = file.Read("extends", Open, null))
        {
            if (file.Name != "effect") throw ContentException.At(file, $"<{file.Name}> is not an <effect>.");
            file.Allow("extends", "colors", "amount", "unit", "mirror", "autoplay");
            _files.Add(file);
            // Amounts multiply along the chain, unlike the settings in Read: 0.5 here on a base
            // with 3 gives 1.5.
            _amount *= file.Read("amount", Positive, 1);
            // TryAdd keeps the first meaning of a name, so the extending file wins over its base.
            foreach ((string name, Vector4[] colors) in file.Read("colors", NamedColors, [])) _colors.TryAdd(name, colors);
        }
    }

    private static Package Sprites => Packages.Get(SpritePackage);

    /// <exception cref="FormatException">There is no such effect.</exception>
    public static EffectDesign Load(string path)
    {
        if (!Designs.TryGetValue(path, out EffectDesign? design)) Designs[path] = design = new EffectReader(path).Read();
        return design;
    }

    public static Vector4 ToVector(SKColor color) => new Vector4(color.Red, color.Green, color.Blue, color.Alpha) / byte.MaxValue;

    private static float Positive(string text) =>
        ValueText.Number(text) is > 0 and var number ? number : throw new FormatException($"\"{text}\" is not above 0.");

    /// <summary>
    /// Both ends are checked, but not their order: "5..2" passes, and Draw still lands between the
    /// two.
    /// </summary>
    private static Interval PositiveInterval(string text) => Interval.Parse(text) is { Min: > 0, Max: > 0 } interval
        ? interval
        : throw new FormatException($"\"{text}\" is not above 0.");

    /// <summary>
    /// "a=#FF0000,#00FF00" gives the name a two colours. The values go straight to Sprites.Color,
    /// so they cannot refer to another name in the list.
    /// </summary>
    private static (string, Vector4[])[] NamedColors(string text) => Array.ConvertAll(ValueText.Words(text), word =>
        word.Split('=') is [var name, var values]
            ? (name, Array.ConvertAll(values.Split(','), value => ToVector(Sprites.Color(value))))
            : throw new FormatException($"\"{word}\" is not name=#RRGGBB."));

    private XElement Open(string path)
    {
        string file = path + ".xml";
        if (!Resources.Exists(file)) throw new FormatException($"There is no effect \"{path}\".");
        if (_files.Exists(open => ContentXml.PathOf(open) == file)) throw new FormatException("The effect builds on itself.");
        return ContentXml.Load(file);
    }

    private EffectDesign Read()
    {
        // Bases come first, so that their emitters are painted beneath those of the extending
        // file. Enumerable.Reverse leaves _files itself in order, which Setting relies on.
        XElement[] elements = [.. Enumerable.Reverse(_files).SelectMany(file => file.Elements())];
        // A mirrored unit of 100 becomes (-100, 100); ParticleEffect divides by it, which shrinks
        // lengths a hundredfold and flips x.
        var facing = new Vector2(Setting("mirror", ValueText.Flag, false) ? -1 : 1, 1);
        return new EffectDesign(
            Setting("unit", Positive, 1) * facing,
            Setting("autoplay", ValueText.Flag, false),
            [.. elements.Where(element => element.Name != "trail").Select(element => ReadEmitter(element, null))],
            [.. elements.Where(element => element.Name == "trail").Select(ReadTrail)]);
    }

    /// <summary>
    /// The first file with the attribute decides, and the extending file stands first.
    /// </summary>
    private T Setting<T>(string name, Func<string, T> parse, T fallback) =>
        _files.Attributes(name).FirstOrDefault() is { } attribute ? attribute.Read(parse) : fallback;

    private TrailDesign ReadTrail(XElement element)
    {
        element.Allow(LookAttributes);
        return new TrailDesign(ReadLook(element), element.Required("life").Read(Positive));
    }

    /// <summary>
    /// The flag is null for an outermost emitter. Nested ones inherit it, because their particles
    /// are born at their parents' positions and must share that space.
    /// </summary>
    private EmitterDesign ReadEmitter(XElement element, bool? parentOnStage)
    {
        if (element.Name != "emitter") throw ContentException.At(element, $"There is no element <{element.Name}> here.");
        element.Allow(parentOnStage is null ? OuterEmitterAttributes : EmitterAttributes);

        float spacing = element.Read("spacing", Positive, 0);
        bool onStage = parentOnStage ?? spacing > 0;
        // Rounding up keeps small bursts: a count of 1 at an amount of 0.2 still gives 1, and 0
        // stays 0. Spacing is divided, since twice the amount means half the distance. Unless the
        // file gives a duration, it is 0 without a rate, leaving just the burst, and endless with
        // one.
        return new EmitterDesign
        {
            Look = ReadLook(element),
            Count = (int)MathF.Ceiling(element.Read("count", ValueText.Whole, 0) * _amount),
            Rate = Number("rate") * _amount,
            Spacing = spacing / _amount,
            Delay = Number("delay"),
            Duration = element.Read("duration", Positive, element.Attribute("rate") is null ? 0 : float.PositiveInfinity),
            Period = element.Read("every", Positive, 0),
            OnStage = onStage,
            Life = element.Required("life").Read(PositiveInterval),
            X = Range("x"),
            Y = Range("y"),
            Radius = Range("radius"),
            Angle = element.Read("angle", Interval.Parse, new Interval(0, 360)),
            Even = element.Read("even", ValueText.Flag, false),
            Speed = Range("speed"),
            Gravity = Number("gravity"),
            Drag = Number("drag"),
            Rotation = Range("rotation"),
            Spin = Range("spin"),
            Flutter = Range("flutter"),
            Sway = Number("sway"),
            Streak = Number("streak"),
            Children = [.. element.Elements().Select(child => ReadEmitter(child, onStage))],
        };

        float Number(string name) => element.Read(name, ValueText.Number, 0);

        Interval Range(string name) => element.Read(name, Interval.Parse, default);
    }

    /// <summary>
    /// A tint key holds a single colour, so only the first of a named list counts there.
    /// </summary>
    private Look ReadLook(XElement element) => new()
    {
        Sprite = element.Required("sprite").Read(name => Packages.GetArt(Sprites.ArtAddress(name))),
        Size = element.Required("size").Read(PositiveInterval),
        Scale = element.Read("scale", Curve.ParseNumbers, Curve.One),
        Colors = element.Read("color", Choices, [Vector4.One]),
        Tint = element.Read("tint", text => Curve.Parse(text, word => Colors(word)[0]), Curve.One),
        Alpha = element.Read("alpha", Curve.ParseNumbers, Curve.One),
        Additive = element.Read("additive", ValueText.Flag, false),
    };

    /// <summary>
    /// An empty array tells Emit to use the parent's colour. Otherwise names unfold into all their
    /// colours, so a name with two beside one plain colour is drawn two times in three.
    /// </summary>
    private Vector4[] Choices(string text) => text == ParentColor ? [] : [.. ValueText.Words(text).SelectMany(Colors)];

    private Vector4[] Colors(string word) => _colors.GetValueOrDefault(word) ?? [ToVector(Sprites.Color(word))];
}
