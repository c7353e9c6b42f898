using Dice;

namespace Pomelu.Tools;

/// <summary>Dice boards as text: rows from the top with spaces between them, a digit for a die and a dot for none.</summary>
internal static class DiceBoards
{
    /// <summary>One empty cell, the top left, where no die can merge.</summary>
    public const string NearlyFull = ".2345 34561 56123 12345 34561";

    /// <summary>The board in play.</summary>
    public static string Current => string.Join(' ', Cells.All.OrderBy(Cells.ReadingOrder)
        .Select(key => DiceDataMgr.ValueAt(key) is not DieValue.None and var value ? $"{value}" : ".")
        .Chunk(Cells.Side)
        .Select(row => string.Concat(row)));

    /// <summary>Values by cell key. Rows and cells that the text leaves out are empty.</summary>
    public static Dictionary<int, int> Parse(string board) => board.Split(' ')
        .SelectMany((row, y) => row.Select((cell, x) => (Key: Cells.Key(x, y), Cell: cell)))
        .Where(place => place.Cell != '.')
        .ToDictionary(place => place.Key, place => place.Cell - '0');

    /// <summary>Fills the store with a game in progress, past the tutorial.</summary>
    public static void Save(string board, int score = 0, int best = 0)
    {
        Store.SetInt("_IsGuideA", 1);
        Store.SetString(DiceHistory.Key, JsonUtil.toJson(new Serialization<int, int>(Parse(board))));
        Store.SetInt("_DiceScore", score);
        Store.SetInt("_MaxScore", best);
    }

    /// <summary>Replaces the board in play, and puts a single die into the slot.</summary>
    public static void Arrange(string board, int single)
    {
        foreach (UIDice die in DiceDataMgr._Datas.Values) PoolsMgr.Reset(die);
        DiceDataMgr._Datas.Clear();
        foreach ((int key, int value) in Parse(board)) DiceDataMgr.Add(key, value, SUPER_DICE.NONE);
        Deal(single);
    }

    /// <summary>Puts a piece into the slot.</summary>
    public static void Deal(int a, int b = DieValue.None)
    {
        FactoryMgr._Current.SetValue(new Die(a), new Die(b));
        Msg.Send(MsgID.DiceRefresh);
    }
}
