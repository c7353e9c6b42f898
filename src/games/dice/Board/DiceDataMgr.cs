namespace Dice;

/// <summary>The board: which die sits on which cell. A die that leaves does so at once, whatever its view still shows.</summary>
internal static partial class DiceDataMgr
{
    public static Dictionary<int, UIDice> _Datas { get; } = [];

    public static bool IsFull => _Datas.Count == Cells.Count;

    public static int ValueAt(int key) => _Datas.TryGetValue(key, out UIDice? die) ? die._ID : DieValue.None;

    /// <summary>Whether a key names a cell without a die.</summary>
    public static bool InDeskA(int key) => Cells.IsCell(key) && !_Datas.ContainsKey(key);

    /// <summary>The dice on some cells, as they are now.</summary>
    public static List<UIDice> DiceAt(IEnumerable<int> keys) => [.. keys.Where(_Datas.ContainsKey).Select(key => _Datas[key])];

    /// <summary>Puts a die on an empty cell, with no consequences.</summary>
    public static UIDice Add(int key, int value, SUPER_DICE tag)
    {
        UIDice die = PoolsMgr.Get<UIDice>();
        _Datas.Add(key, die);
        die.SetValue(key, value, tag);
        die.SetChildIndex(_Root);
        return die;
    }

    /// <summary>Plays a die: a face scores and, with <paramref name="loop"/>, starts the merges; a tool goes off.</summary>
    public static void Insert(int key, int value, SUPER_DICE tag, bool loop)
    {
        Add(key, value, tag).Land();
        SetChildIndex();
        if (!DieValue.IsFace(value))
        {
            DiceTools.Fire(key, value);
            return;
        }

        GlobalData.ScoreAdd(value);
        DiceHistory.Save();
        if (loop) GameCenter.StartChain();
    }

    public static void RemoveKey(int key) => _Datas.Remove(key);

    /// <summary>The first die of a value other than the one at a key; <see cref="Cells.None"/> when there is none.</summary>
    public static int GetMaxKey(int value, int otherThan) =>
        _Datas.Keys.FirstOrDefault(key => key != otherThan && ValueAt(key) == value, Cells.None);
}
