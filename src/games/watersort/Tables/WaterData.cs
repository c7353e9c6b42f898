namespace WaterSort;

/// <summary>The slot values of one bottle of a level row, top first.</summary>
public sealed record WaterData(IReadOnlyList<int> _Data)
{
    private const int Unreadable = -1;

    /// <summary>Four values, with no empty slot below a filled one.</summary>
    public bool IsWellFormed => _Data.Count == Bottle._Count && _Data.SkipWhile(value => value == 0).All(value => value > 0);

    public static WaterData Parse(string text) =>
        new([.. text.Split(',').Select(value => int.TryParse(value, out int number) ? number : Unreadable)]);
}
