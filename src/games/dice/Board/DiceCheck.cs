namespace Dice;

/// <summary>The preview of a drop: it masks the dice that the piece in the hand would merge with.</summary>
internal static class DiceCheck
{
    /// <summary>Masks the dice that a value on a cell would merge with.</summary>
    public static void Preview(int key, int value)
    {
        List<int> partners = MergeRules.Connected(DiceDataMgr.ValueAt, key, value);
        if (partners.Count < MergeRules.PartnersNeeded) return;
        foreach (UIDice die in DiceDataMgr.DiceAt(partners)) die.SetMask(true);
    }

    public static void Reset()
    {
        foreach (UIDice die in DiceDataMgr._Datas.Values) die.SetMask(false);
    }
}
