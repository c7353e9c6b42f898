namespace ELS;

/// <summary>
/// The board: its cells, where a piece fits, which lines are full, and the save. Each opening of the window builds one.
/// </summary>
internal sealed partial class ElsPanelUI
{
    public const int _Width = ElsParams._PanelWidth;
    public const int _Height = ElsParams._PanelHeight;
    public const string SaveKey = "ZfxDic";

    /// <summary>How far a piece's anchor may be from a cell and still snap to it.</summary>
    private const float SnapDistance = 43;

    private const float GrayDelaySeconds = 0.5f;
    private const float GraySecondsPerCell = 0.008f;

    /// <summary>The first cell's place in the board's picture.</summary>
    private static readonly Vector2 _FixOffset = new(20, 19);

    /// <summary>Column by column, which is the order of every search and of the save.</summary>
    private readonly ElsUnitUI[] _Datas = new ElsUnitUI[_Width * _Height];

    private readonly LineLights _lights;

    /// <param name="root">The parent of the cells and of the pieces.</param>
    /// <param name="offset">The place of the board's picture.</param>
    public ElsPanelUI(Component root, Vector2 offset)
    {
        _UI = this;
        for (int i = 0; i < _Datas.Length; i++)
        {
            (int x, int y) = Math.DivRem(i, _Height);
            _Datas[i] = ElsUnitUI.Get(x, y, root, offset + _FixOffset + new Vector2(x, y) * ElsParams._Dis, color: 0);
        }

        _lights = new LineLights(root, offset + _FixOffset);
        LoadData();
        ResetTime();
    }

    /// <summary>Where the bursts of breaking cells show: over the board and the pieces, under the praise.</summary>
    public required Component Bursts { get; init; }

    /// <summary>The board that was built last.</summary>
    public static ElsPanelUI _UI { get; private set; } = null!;

    public IReadOnlyList<ElsUnitUI> Cells => _Datas;

    /// <summary>Where on the stage the tutorial's hand points.</summary>
    public Vector2 _CenterBlock => this[_Width / 2, _Height / 2]._GlobalXY;

    public ElsUnitUI this[int x, int y] => _Datas[x * _Height + y];

    /// <summary>The free cell whose corner is nearest to a point, if any is near enough.</summary>
    public ElsUnitUI? GetMinDis(Vector2 pos)
    {
        (ElsUnitUI? nearest, float least) = (null, float.MaxValue);
        foreach (ElsUnitUI cell in _Datas)
        {
            float distance = Vector2.Distance(pos, cell.xy);
            if (distance < least && cell._CanPush) (nearest, least) = (cell, distance);
        }

        return least <= SnapDistance ? nearest : null;
    }

    public bool Fits(StepChain chain, ElsUnitUI anchor)
    {
        foreach ((int dx, int dy) in chain.Cells)
        {
            (int x, int y) = (anchor._X + dx, anchor._Y + dy);
            if (x is < 0 or >= _Width || y is < 0 or >= _Height || !this[x, y]._CanPush) return false;
        }

        return true;
    }

    /// <summary>
    /// Adds to a list the cells that a piece would take with its anchor on a cell; none if it doesn't fit there.
    /// </summary>
    public void SingleData(StepChain chain, ElsUnitUI anchor, List<ElsUnitUI> taken)
    {
        if (!Fits(chain, anchor)) return;
        foreach ((int dx, int dy) in chain.Cells) taken.Add(this[anchor._X + dx, anchor._Y + dy]);
    }

    /// <summary>In how many places a piece fits, and the anchor of the last of them.</summary>
    public (int Count, ElsUnitUI? Last) AllConfirm(StepChain chain)
    {
        (int count, ElsUnitUI? last) = (0, null);
        foreach (ElsUnitUI cell in _Datas)
        {
            if (Fits(chain, cell)) (count, last) = (count + 1, cell);
        }

        return (count, last);
    }

    /// <summary>
    /// Lights the lines that blocks and targets fill, adds their cells to an empty list, and counts those that add any.
    /// </summary>
    public int GetBomBlock(List<ElsUnitUI> cells)
    {
        int lines = 0;
        for (int line = 0; line < _Width + _Height; line++)
        {
            (bool isColumn, int index) = (line < _Width, line % _Width);
            if (!IsFull(isColumn, index)) continue;

            int before = cells.Count;
            for (int i = 0; i < _Width; i++)
            {
                ElsUnitUI cell = OnLine(isColumn, index, i);
                if (!cells.Contains(cell)) cells.Add(cell);
            }

            if (cells.Count > before) lines++;
            _lights.Show(isColumn, index);
        }

        return lines;
    }

    /// <summary>Takes back the preview of the full lines.</summary>
    public void Withdraw(List<ElsUnitUI> lineCells)
    {
        foreach (ElsUnitUI cell in lineCells) cell.SetReadyBom(false);
        _lights.Hide();
    }

    /// <summary>Empties the full lines. Their blocks burst in a ripple that starts at the piece just placed.</summary>
    public void ClearLines(List<ElsUnitUI> lineCells, List<ElsUnitUI> placed)
    {
        foreach (ElsUnitUI cell in lineCells)
            cell.BomBom(placed.Min(own => Math.Max(Math.Abs(own._X - cell._X), Math.Abs(own._Y - cell._Y))));
        _lights.Flare();
    }

    /// <summary>
    /// Greys the cells, or gives them their colours back, one by one in random order. Returns the seconds that it takes.
    /// </summary>
    public float SetGray(bool isGray)
    {
        float seconds = GrayDelaySeconds;
        foreach (int index in CommonUtils.RandomNum(_Datas.Length)) _Datas[index].SetGray(seconds += GraySecondsPerCell, isGray);
        return seconds;
    }

    public void SaveData() =>
        JsonUtil.SaveMap(SaveKey, _Datas.Index().ToDictionary(cell => cell.Index, cell => cell.Item.GetKey()));

    /// <summary>Begins a new game.</summary>
    public void Reset()
    {
        _PlayerNum++;
        PrefsMgr.DeleteKey(SaveKey);
        foreach (ElsUnitUI cell in _Datas) cell.SetNone();
        ClearAllTips();
    }

    private ElsUnitUI OnLine(bool isColumn, int index, int place) => isColumn ? this[index, place] : this[place, index];

    private bool IsFull(bool isColumn, int index)
    {
        for (int i = 0; i < _Width; i++)
        {
            if (OnLine(isColumn, index, i)._Status is not (ElsStatus.FILL or ElsStatus.HIGHLIGHT)) return false;
        }

        return true;
    }

    /// <summary>Only blocks come back: a cell that the tutorial had blocked is free again.</summary>
    private void LoadData()
    {
        foreach ((int index, int code) in JsonUtil.LoadMap<int, int>(SaveKey) ?? [])
        {
            if ((ElsStatus)ElsGroupBase.GetPoolType(code) == ElsStatus.FILL)
                _Datas.ElementAtOrDefault(index)?.SetStatus(ElsStatus.FILL, ElsGroupBase.GetColorIndex(code));
        }
    }
}
