namespace QuilloLevel;

/// <summary>
/// The board's scroll. A level opens with its ceiling in view, stands still, and scrolls until its lowest row is; from then on
/// it eases to a new height after every shot.
/// </summary>
/// <param name="startY">The y of row 0 before any scrolling.</param>
/// <param name="bottomLine">The y to which the lowest row of a tall board is brought.</param>
internal sealed class PopHeightCtrl(float startY, float bottomLine)
{
    private const float CeilingY = 68;
    private const int NearlyFinishedRows = 5;
    private const float SpeedPerTap = 100;
    private const float MaxSpeed = 1000;

    /// <summary>The easing never quite arrives, so it jumps this last bit and lets the screen rest.</summary>
    private const float RestingDistance = 0.25f;

    private float _BasePosY;
    private int _TargetBottomPos;

    /// <summary>Milliseconds until the opening scroll starts.</summary>
    private int _BeginMove = 1000;

    private bool _IsNeedTip;

    /// <summary>Whether the opening is over.</summary>
    public bool _ShowBeginOver { get; private set; }

    /// <summary>The speed of the opening scroll, in pixels a second.</summary>
    public float _MoveBgSp { get; private set; } = 200;

    public float RowZeroY => startY + _BasePosY;

    public bool IsResting => _BasePosY == _TargetBottomPos;

    public void SetMoveBgSp() => _MoveBgSp = Math.Min(_MoveBgSp + SpeedPerTap, MaxSpeed);

    public void BeginDefult(int topNum) => _BasePosY = _TargetBottomPos = (int)(CeilingY - GetPxNoBase(topNum));

    /// <summary>Aims the scroll at the cells as they are now.</summary>
    public void SetDefultY(List<BubbleDataUnit> cells)
    {
        (int minY, int maxY) = GetBottomPop(cells);
        if (minY > maxY) return;

        (float top, float bottom) = (GetPxNoBase(maxY), GetPxNoBase(minY));
        _TargetBottomPos = (int)(bottom - top > bottomLine ? bottomLine - bottom : CeilingY - top);
        if (_IsNeedTip || maxY - minY is < 1 or > NearlyFinishedRows) return;

        _IsNeedTip = true;
        Msg.Send(MsgID.ShowNearlyFinished);
    }

    public void OnUpdate(int tick, List<BubbleDataUnit> cells)
    {
        if (_BeginMove >= 0)
        {
            _BeginMove -= tick;
            if (_BeginMove >= 0) return;
            SetDefultY(cells);
        }

        if (!IsResting)
        {
            Scroll(Time.Delta);
        }
        else if (!_ShowBeginOver)
        {
            _ShowBeginOver = true;
            Msg.Send(MsgID.BubbleBegin);
        }
    }

    /// <summary>The lowest and the highest row. What no colour clears doesn't count.</summary>
    private static (int MinY, int MaxY) GetBottomPop(List<BubbleDataUnit> cells)
    {
        (int minY, int maxY) = (int.MaxValue, int.MinValue);
        foreach (BubbleDataUnit unit in cells)
        {
            if (unit._Type is not (BubbleType.Stone or BubbleType.IronBlock or BubbleType.Blackhole))
                (minY, maxY) = (Math.Min(minY, unit.Cell.Y), Math.Max(maxY, unit.Cell.Y));
        }

        return (minY, maxY);
    }

    private void Scroll(float seconds)
    {
        float distance = _TargetBottomPos - _BasePosY;
        float step = seconds * (_ShowBeginOver ? Math.Abs(distance) : _MoveBgSp);
        bool arrives = Math.Abs(distance) <= Math.Max(step, RestingDistance);
        _BasePosY = arrives ? _TargetBottomPos : _BasePosY + MathF.CopySign(step, distance);
    }

    /// <summary>The y of a row before any scrolling.</summary>
    private float GetPxNoBase(int row) => startY - HexGrid.RowHeight * row;
}
