namespace Pomelu.Engine;

/// <summary>The numbers from which each particle draws one of its own.</summary>
internal readonly record struct Interval(float Min, float Max)
{
    /// <summary>Apart from <see cref="Chance"/>, so that what is on show never changes how a game goes.</summary>
    private static readonly Random Source = new(1);

    public static Interval Unit => new(0, 1);

    public static T Pick<T>(T[] choices) => choices[Source.Next(choices.Length)];

    /// <summary>"2..5", or one number.</summary>
    public static Interval Parse(string text) => text.Split("..", 2) is [var min, var max]
        ? new Interval(ValueText.Number(min), ValueText.Number(max))
        : new Interval(ValueText.Number(text), ValueText.Number(text));

    public float Draw() => Min + (Max - Min) * Source.NextSingle();
}
