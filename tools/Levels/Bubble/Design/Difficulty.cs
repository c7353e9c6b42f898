namespace Pomelu.Tools.BubbleLevels;

/// <summary>
/// What is asked of a level, counted from 0. It rises in waves of ten, each with a rest in it and a peak at its end.
/// </summary>
internal readonly record struct Difficulty(int Index)
{
    private static readonly double[] Wave = [0, 0.15, 0.3, 0.45, 0.15, 0.35, 0.5, 0.65, 0.45, 1];

    /// <summary>The level's height in its wave, from 0 to 1.</summary>
    public double Heat => Wave[Index % Wave.Length];

    /// <summary>From 0 to 1: most of the way in the first few hundred levels, and the rest over all the others.</summary>
    public double Growth => 0.8 * Index / (Index + 70.0) + 0.2 * Index / QuilloLevel.GameParams._MaxLv;

    public int Rows => (int)Math.Round(5.7 + 3.7 * Growth + Heat * (3 + 10 * Growth));

    /// <summary>
    /// A picture needs more rows than most early levels have. Those that come before the first peak don't scroll.
    /// </summary>
    public int MaxRows => Index < Wave.Length ? 9 : Math.Max(Rows + 2, 12);

    public int Colors => Math.Min(6, (int)(3.3 + 1.9 * Growth + Heat * (0.8 + 2.2 * Growth)));

    /// <summary>The clusters of one colour that the board should have.</summary>
    public double Clusters => Rows * (1.5 + 0.6 * Growth);

    /// <summary>About as many balls as the bot should need.</summary>
    public double Shots => 7 + 6 * Growth + Heat * (4 + 13 * Growth);

    /// <summary>The balls that the player gets for each one that the bot needs on average.</summary>
    public double Slack => 2.3 - 0.75 * Growth - 0.15 * Heat;
}
