namespace JyCommon;

/// <summary>The pictures that a theme decides: the backdrop and the dice.</summary>
public static class ThemeData
{
    private const int HighestFace = 7;

    private static readonly Dictionary<int, string> DiceIcons = [];

    public static int _BackgroudID => PrefsMgr.GetInt("_BackgroudID", 1);

    /// <summary>Shows a die's face, or one of the tool pieces 101 to 103. Any other number leaves the icon as it is.</summary>
    public static void SetDiceIcon(Node die, int id)
    {
        if (!DiceIcons.TryGetValue(id, out string? address) && DiceItem(id) is { } item)
            DiceIcons[id] = address = Packages.Address("Game", item);
        if (address is not null) die.Icon = address;
    }

    private static string? DiceItem(int id) => id switch
    {
        <= HighestFace => $"3sanzi{id}",
        101 => "yx_zhadan",
        102 => "huojian2",
        103 => "huojian1",
        _ => null,
    };
}
