namespace Pomelu.Engine;

/// <summary>A colour or a number over a particle's life, straight from key to key.</summary>
internal sealed class Curve
{
    private readonly (float Time, Vector4 Value)[] _keys;

    private Curve((float, Vector4)[] keys) => _keys = keys;

    public static Curve One { get; } = new([(0, Vector4.One)]);

    public float Peak => _keys.Max(key => key.Value.X);

    /// <summary>"0 > 1@0.2 > 0": keys are evenly spaced unless they give their moment as a fraction of the life.</summary>
    public static Curve Parse(string text, Func<string, Vector4> parseValue)
    {
        string[] words = text.Split('>', StringSplitOptions.TrimEntries);
        var keys = new (float Time, Vector4 Value)[words.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            string[] key = words[i].Split('@', 2);
            keys[i] = (key is [_, var time] ? ValueText.Number(time) : i / Math.Max(keys.Length - 1f, 1), parseValue(key[0]));
            if (i > 0 && keys[i].Time <= keys[i - 1].Time) throw new FormatException($"\"{words[i]}\" comes too early.");
        }

        return new Curve(keys);
    }

    public static Curve ParseNumbers(string text) => Parse(text, word => new Vector4(ValueText.Number(word)));

    public Vector4 At(float time)
    {
        if (time <= _keys[0].Time) return _keys[0].Value;
        for (int i = 1; i < _keys.Length; i++)
        {
            (float start, Vector4 from) = _keys[i - 1];
            (float end, Vector4 to) = _keys[i];
            if (time < end) return Vector4.Lerp(from, to, (time - start) / (end - start));
        }

        return _keys[^1].Value;
    }
}
