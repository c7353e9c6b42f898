using SkiaSharp;

namespace QuilloLevel;

/// <summary>
/// A bubble on the screen: its model, its state and its one running action. While it is Normal its <see cref="Piece"/> is on
/// the controller's board. Subclasses give the special kinds their looks.
/// </summary>
internal class BubbleUnitUI
{
    private const int BurstScale = 100;
    private const float OffScreenY = -100;
    private const float TextSeconds = 0.5f;

    private static readonly Vector2 FlyingStretch = new(0.85f, 1.2f);

    public ActionCtr _ActionCtr { get; } = new();

    public GameCtrl _GameCtrl { get; private set; } = null!;

    public Node _BallUI => field ??= Packages.Create<Node>(BubbleArt.Package, _ModelStr);

    /// <summary>Its code; for a rainbow ball that has hit something, the colour that it took.</summary>
    public BubbleType _Type { get; protected set; }

    /// <summary>The code that it was made for.</summary>
    public BubbleType _TrueType { get; private set; }

    public Piece Piece
    {
        get;
        protected set
        {
            field = value;
            if (IsNormal) _GameCtrl._BubbleUIMgr.Hang(this);
        }
    }

    public BubbleStatus _Status
    {
        get;
        set
        {
            if (IsNormal) _GameCtrl._BubbleUIMgr.Unhang(this);
            field = value;
            if (IsNormal) _GameCtrl._BubbleUIMgr.Hang(this);
        }
    } = BubbleStatus.Die;

    public bool IsNormal => _Status == BubbleStatus.Normal;

    public Vector2Int Cell => Piece.Cell;

    public BubbleDataUnit Data => new(Cell, _Type, Piece.Color1, Piece.Color2);

    /// <summary>Where it is in the space of the board. A tween may show the model elsewhere for a while.</summary>
    public Vector2 _Pos { get; private set; }

    /// <summary>How far a shake has pushed it from its cell.</summary>
    public Vector2 _OffPos { get; set; }

    /// <summary>Its middle on the stage.</summary>
    public Vector2 _Center => _BallUI.Local2Global();

    /// <summary>The colour of its trail and its burst.</summary>
    public virtual SKColor Tint => BubbleArt.TintOf(Piece.Color1) ?? SKColors.White;

    public virtual bool Shakes => true;

    /// <summary>A code that isn't in the table is as hard to clear as a stone, and looks like one.</summary>
    protected virtual string _ModelStr => (BubbleCodes.IsColor((int)_TrueType) ? _TrueType : BubbleType.Stone).ToString();

    protected Component Model => (Component)_BallUI;

    public void SetValue(BubbleDataUnit unit, GameCtrl ctrl, BubbleStatus status)
    {
        (_GameCtrl, _Type, _TrueType) = (ctrl, unit._Type, unit._Type);
        Piece = Piece.Of(unit.Cell, unit._Type);
        _Status = status;
        ctrl._BallRoot.Insert(status == BubbleStatus.Shooter ? int.MaxValue : 0, _BallUI);
        InitModel();
        SyncPos();
    }

    public void Reset()
    {
        _Status = BubbleStatus.Die;
        _OffPos = Vector2.Zero;
        _ActionCtr.Reset();
        _BallUI.KillTweens();
        _BallUI.RemoveFromParent();
        (_BallUI.Scale, _BallUI.Rotation) = (Vector2.One, 0);
    }

    /// <summary>True when the bubble has gone back to its pool.</summary>
    public bool OnUpdate(int tick)
    {
        if (_Status is BubbleStatus.Normal or BubbleStatus.Dieing) SyncPos();
        return _ActionCtr.OnUpdate(tick);
    }

    public void SyncPos() => SetXY(_GameCtrl.Board.Grid.GetPx(Cell) + _OffPos);

    public void SetXY(Vector2 point) => _BallUI.Position = _Pos = point;

    /// <summary>Turns the model along its way.</summary>
    public void Face(Vector2 dir) => _BallUI.Rotation = BubbleMath.Bearing(dir);

    public void Fly(Vector2 dir)
    {
        _BallUI.KillTweens();
        _BallUI.Scale = FlyingStretch;
        Face(dir);
    }

    /// <summary>Ends a flight in a cell, upright and round again.</summary>
    public void Land(Vector2Int cell)
    {
        Piece = Piece with { Cell = cell };
        _BallUI.Rotation = 0;
        FlyReverse();
        SyncPos();
    }

    /// <summary>Drops the bubble onto the board from above.</summary>
    public void TweenPin(float delay)
    {
        _BallUI.SetScale(0);
        Tween.After(delay, () =>
        {
            _BallUI.BringToFront();
            _BallUI.SetScale(8);
            _BallUI.TweenScale(1, 0.5f).Eased(Ease.BackIn).Then(() => Msg.PlaySound("QLO-道具出场"));
        }).For(_BallUI);
    }

    public virtual void DieShowEffect(int points)
    {
        if (_Center.Y <= OffScreenY) return;
        BubbleExplosion.Get(_Center, BurstScale, Tint, _GameCtrl._SplashRoot);
        Msg.PlaySound("QLO-撞击消除");
        _GameCtrl.ShowPoints(_Pos, points, TextSeconds, isLoose: _Status == BubbleStatus.Die);
    }

    public virtual void Hit() => Piece = Piece.Hit();

    /// <summary>What a ball does when it lands and nothing pops.</summary>
    public virtual void SetCombine() => CombineActionNew.Start(this);

    /// <summary>Tells a ball the colour of the bubble that it has hit.</summary>
    public virtual void SetTrueType(int color) { }

    /// <summary>Runs on every hanging bubble whenever the board is refreshed.</summary>
    public virtual void RefashForShooted(List<int> boardColors) { }

    /// <summary>Makes the model show the bubble's colours and state.</summary>
    protected virtual void InitModel() { }

    private void FlyReverse() => _BallUI.TweenScale(1, 0.09f);
}
