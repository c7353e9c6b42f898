namespace ELS;

/// <summary>The pages of the window's "pushblock".</summary>
internal enum StorageMode
{
    Locked,
    Open,
    PointedOut,
}

/// <summary>The storage slot's widgets: its lock, its light, and what it says about coins.</summary>
internal sealed class Tools_AddTile
{
    private readonly Component _Wnd;
    private readonly Controller _PushBlock;
    private readonly Component _Store;
    private readonly Controller _DCtrl;

    public Tools_AddTile(Component wnd)
    {
        (_Wnd, _PushBlock, _Store) = (wnd, wnd.Controller("pushblock"), wnd.Child<Component>("b_4"));
        _DCtrl = _Store.Controller("button");
        wnd.Child("price").Text = ElsParams._PushDCoin.ToString();
    }

    public StorageMode PushBlock { get => (StorageMode)_PushBlock.Page; set => _PushBlock.Page = (int)value; }

    /// <summary>
    /// Whether a held piece would be parked in the empty slot, which lights up if so. A place on the board comes first.
    /// </summary>
    public bool GetDPos(Vector2 pos, bool hasTarget, Node slot) =>
        _DCtrl.On = PushBlock != StorageMode.Locked && !hasTarget && Vector2.Distance(pos, slot.Position) < slot.Width;

    /// <summary>Whether a point of the stage lies on the slot as drawn.</summary>
    public bool Covers(Vector2 point)
    {
        Vector2 local = _Store.GlobalToLocal(point);
        return local.X >= 0 && local.Y >= 0 && local.X < _Store.Width && local.Y < _Store.Height;
    }

    public void PutLightOut() => _DCtrl.On = false;

    /// <summary>Floats a change of the balance up from the slot.</summary>
    public void PlayAddTileCoin(int v)
    {
        _Wnd.Child("subcoin").Text = v > 0 ? $"+{v}" : $"{v}";
        _Wnd.Transition("subcoin").Play();
    }

    public void PlayNoCoin() => _Wnd.Transition("no_coin").Play();
}
