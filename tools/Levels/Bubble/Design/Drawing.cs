namespace Pomelu.Tools.BubbleLevels;

/// <summary>A hand-drawn picture or board: a letter for each bubble.</summary>
internal sealed record Drawing(string Name, Dictionary<Spot, char> Letters)
{
    /// <summary>In the order of the game's colours.</summary>
    private const string ColorLetters = "YPGCRB";

    public static Drawing[] Pictures { get; } = Read("Pictures.txt");

    public static Drawing[] Boards { get; } = Read("Boards.txt");

    public int Rows { get; } = Letters.Keys.Max(spot => spot.Row) + 1;

    public int Colors { get; } = Letters.Values.Distinct().Count();

    /// <summary>0 for a letter that names no colour.</summary>
    public static int ColorOf(char letter) => ColorLetters.IndexOf(letter) + 1;

    private static Drawing[] Read(string file)
    {
        using var reader = new StreamReader(typeof(Drawing).Assembly.GetManifestResourceStream(file)!);
        return [.. reader.ReadToEnd().Split("\n# ").Skip(1).Select(text => Parse(text.Split('\n')))];
    }

    private static Drawing Parse(string[] lines) => new(lines[0], (
        from line in lines.Skip(1).Index()
        from letter in line.Item.Index()
        where letter.Item != ' '
        select (new Spot(letter.Index - Spot.MaxSide, line.Index), letter.Item)).ToDictionary());
}
