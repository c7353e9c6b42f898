namespace ELS;

/// <summary>
/// The pieces that wait to be placed: the tray's three slots and the storage slot. Each slot is saved as it changes.
/// </summary>
internal sealed class ElsAddOneCtrl
{
    /// <summary>The size of the tray, whose slots come first.</summary>
    public const int _RefashUnitNum = 3;

    public const int StorageSlot = 3;
    public const int SlotCount = 4;
    public const int NoSlot = -1;

    /// <summary>How often one refill may draw again for a piece that fits.</summary>
    private const int MaxRedraws = 200;

    private readonly ElsGroupBase?[] _Groups = new ElsGroupBase?[SlotCount];

    public IReadOnlyList<ElsGroupBase?> Pieces => _Groups;

    public static string GroupKey(int slot) => $"ElsGroups_{slot}";

    public static string RotationKey(int slot) => $"ElsGroupsRotate_{slot}";

    /// <summary>Restores the saved slots.</summary>
    public void InitButtom()
    {
        for (int slot = 0; slot < SlotCount; slot++)
            Replace(slot, ElsRandom.Restore(PrefsMgr.GetInt(GroupKey(slot)), PrefsMgr.GetInt(RotationKey(slot))));
        Msg.Send(MsgID.RefashVexaGroup);
    }

    /// <summary>Empties a slot, unless it is <see cref="NoSlot"/>, and refills a tray that has run out.</summary>
    public void RefashButtom(int index)
    {
        if (index >= 0) ResetSingle(index);

        bool refills = NeedRefashNewGroup();
        if (refills) Refill();
        if (refills || index >= 0) Msg.Send(MsgID.RefashVexaGroup);
    }

    public void ResetSingle(int index) => Put(index, null);

    /// <summary>Empties the first so many slots.</summary>
    public void Reset(int num)
    {
        for (int slot = 0; slot < num; slot++) ResetSingle(slot);
    }

    /// <summary>Parks a piece, and pays for it.</summary>
    public void OnSwitchButtom(int from, int to)
    {
        (ElsGroupBase? piece, _Groups[from]) = (_Groups[from], null);
        Save(from);
        Put(to, piece);
        Msg.UseCoin(ElsParams._PushDCoin);
    }

    /// <summary>Saves every slot empty and leaves the pieces on show, so that the next start deals a new tray.</summary>
    public static void ForgetSaved()
    {
        for (int slot = 0; slot < SlotCount; slot++)
        {
            PrefsMgr.SetInt(GroupKey(slot), 0);
            PrefsMgr.SetInt(RotationKey(slot), 0);
        }
    }

    /// <summary>Fills the tray with the three single cells of a continue.</summary>
    public void Get3Block()
    {
        for (int slot = 0; slot < _RefashUnitNum; slot++) Put(slot, ElsRandom.GetOne());
    }

    /// <summary>Fills the tray for a screen of the tutorial. These pieces are not saved.</summary>
    public void Get3Block(ReadOnlySpan<PoolType> ids)
    {
        Reset(_RefashUnitNum);
        for (int slot = 0; slot < _RefashUnitNum; slot++) Replace(slot, ElsRandom.Get(ids[slot]));
    }

    private static bool CheckCanPush(ElsGroupBase piece) => ElsPanelUI._UI.Cells.Any(piece.Confirm);

    private bool NeedRefashNewGroup() => _Groups is [null, null, null, _];

    /// <summary>The last slot takes whatever is drawn; the others share the redraws.</summary>
    private void Refill()
    {
        int redraws = 0;
        for (int slot = 0; slot < _RefashUnitNum; slot++)
        {
            Replace(slot, ElsRandom.Random());
            for (; slot < _RefashUnitNum - 1 && redraws < MaxRedraws && !CheckCanPush(_Groups[slot]!); redraws++)
                Replace(slot, ElsRandom.Random());
            Save(slot);
        }
    }

    private void Put(int slot, ElsGroupBase? piece)
    {
        Replace(slot, piece);
        Save(slot);
    }

    private void Replace(int slot, ElsGroupBase? piece)
    {
        PoolsMgr.Reset(_Groups[slot]);
        _Groups[slot] = piece;
    }

    private void Save(int slot)
    {
        PrefsMgr.SetInt(GroupKey(slot), _Groups[slot]?.GetOnlyKey() ?? 0);
        PrefsMgr.SetInt(RotationKey(slot), _Groups[slot]?._RotateIndex ?? 0);
    }
}
