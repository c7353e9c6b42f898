namespace QuilloLevel;

/// <summary>The model of one play of a level: its cells, the launcher's two balls, the scroll, and the test for its end.</summary>
internal sealed class LevelData
{
    /// <summary>The level that teaches the swap. It starts with set colours.</summary>
    public const int SwapLesson = 3;

    private readonly BallDraw _draw = new();
    private readonly int _OffsetX;

    public LevelData(LevelFile file, PopHeightCtrl scroll)
    {
        (_OffsetX, _TopNum, _PopHeightCtrl) = (file.OffsetX, file.TopNum, scroll);
        _Datas = [.. file.Cells.Select(coded => BubbleDataUnit.Get(coded.Cell, coded.Code))];
        scroll.BeginDefult(_TopNum);
        RandomColor();
    }

    public PopHeightCtrl _PopHeightCtrl { get; }

    /// <summary>The ceiling's row.</summary>
    public int _TopNum { get; }

    public List<BubbleDataUnit> _Datas { get; }

    /// <summary>The colours on the board when the launcher was last loaded, in order of first appearance.</summary>
    public List<int> _RandomColor { get; } = [];

    public BubbleDataUnit? Current { get; private set; }

    public BubbleDataUnit? Next { get; private set; }

    /// <summary>The grid where the scroll has it now.</summary>
    public HexGrid Grid => new(_OffsetX, _PopHeightCtrl.RowZeroY);

    public void OnUpdate(int tick) => _PopHeightCtrl.OnUpdate(tick, _Datas);

    /// <summary>Takes over the cells that are left. With <paramref name="isShooter"/>, the level ends or the launcher is loaded.</summary>
    public void SyncUI(IEnumerable<BubbleDataUnit> cells, bool isShooter)
    {
        _Datas.Clear();
        _Datas.AddRange(cells);
        if (isShooter && CheckGameOver()) InitShooter();
        else if (isShooter) (Current, Next) = (Next, null);
        _PopHeightCtrl.SetDefultY(_Datas);
    }

    /// <summary>Puts a tool ball in place of the current ball.</summary>
    public void SwitchShooter(BubbleType tool)
    {
        RandomColor();
        Current = BubbleDataUnit.Ball(tool);
    }

    /// <summary>Swaps the two balls, if there are two.</summary>
    public bool SwitchShooter2()
    {
        if (Current is null || Next is null) return false;
        (Current, Next) = (Next, Current);
        return true;
    }

    /// <summary>
    /// Reports a win, or that the balls have run out. True while play goes on: while balls are left, or one still waits on the
    /// launcher (a minus bubble can take the count to 0 under a loaded ball).
    /// </summary>
    private bool CheckGameOver()
    {
        bool isCleared = DataIsOver();
        if (!isCleared && (GameParams._ShooterNum > 0 || Next is not null)) return true;

        Msg.Send(isCleared ? MsgID.BubbleWinOver : MsgID.BubbleFail);
        return false;
    }

    private bool DataIsOver() => !_Datas.Exists(unit => BubbleCodes.MustBeCleared(unit._Type));

    private void InitShooter()
    {
        RandomColor();
        Current = null;
        if (_RandomColor.Count == 0) return;

        bool isFirst = _draw.Count == 0;
        List<int> candidates = BallDraw.Candidates(_Datas);
        Current = Next is { } next && IsOfUse(next) ? next : _draw.RandomShooterBall(candidates);
        Next = GameParams._ShooterNum >= 2 ? _draw.RandomShooterBall(candidates) : null;
        if (isFirst && GameParams._CurLv == SwapLesson) GuideShooter();
    }

    private void GuideShooter() =>
        (Current, Next) = (BubbleDataUnit.Ball(BubbleType.GuLanNormal), BubbleDataUnit.Ball(BubbleType.YellowNormal));

    // A tool that was swapped into the next slot has been paid for.
    private bool IsOfUse(BubbleDataUnit ball) => BubbleCodes.IsTool(ball._Type) || _RandomColor.Contains(ball._Colors1);

    private void RandomColor()
    {
        _RandomColor.Clear();
        foreach (BubbleDataUnit unit in _Datas)
        {
            if (!unit.IsColored) continue;
            if (!_RandomColor.Contains(unit._Colors1)) _RandomColor.Add(unit._Colors1);
            if (!_RandomColor.Contains(unit._Colors2)) _RandomColor.Add(unit._Colors2);
        }
    }
}
