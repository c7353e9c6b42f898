namespace QuilloLevel;

/// <summary>The play controller: it turns touches into shots, ticks the bubbles, and tells the model what is left of them.</summary>
internal sealed class GameCtrl
{
    private const float BallTextSeconds = 0.5f;
    /// <summary>A line of a ball text: the least distance between two of them, so that each can be read.</summary>
    private const int BallTextPitch = 40;

    private const int BallTextShiftX = -100;

    /// <summary>Half the height of the points that a bubble shows as it bursts.</summary>
    private const float HalfPointsHeight = 24;

    /// <summary>The least distance across between the points of two bubbles, so that they don't touch: as on the board.</summary>
    private const float PointsPitch = HexGrid._TILE;

    /// <summary>Keeps a drag at exactly the flattest angle from failing by rounding.</summary>
    private const float BearingTolerance = 1e-3f;

    private readonly GameWnd _GameWnd;
    private readonly Component _GameRoot;
    private readonly Shooter _Shooter;
    private readonly float Y_START;
    private readonly float _UIBottomPopPos;
    /// <summary>The ball texts that show, with where each started.</summary>
    private readonly List<(Pop2Txt Label, float StartY)> _ballTexts = [];

    /// <summary>The points of bubbles that burst out of the grid that show, with where each started and what it says.</summary>
    private readonly List<(PopTxt Label, Vector2 Start, int Points)> _loosePoints = [];

    /// <summary>Where the barrel pointed before the touch under way, to which a cancelled touch turns it back.</summary>
    private float _bearingBeforeTouch;

    public GameCtrl(GameWnd window)
    {
        (_GameWnd, _GameRoot) = (window, window._Wnd.Child<Component>("_GameRoot"));
        _BallRoot = _GameRoot.Child<Component>("_BallRoot");
        _SplashRoot = _GameRoot.Child<Component>("_SplashRoot");
        _Eff1Root = _GameRoot.Child<Component>("_Eff1Root");
        _Eff2Root = _GameRoot.Child<Component>("_Eff2Root");
        _Trail = _GameRoot.Child<ParticleEffect>("_TrailRoot/trail");
        Node rail = window._Wnd.Child("_Rail");
        RailBottom = rail.LocalToGlobal(new Vector2(0, rail.Height)).Y;
        PointsCeiling = _Eff1Root.GlobalToLocal(new Vector2(0, RailBottom)).Y + HalfPointsHeight;
        (Y_START, _UIBottomPopPos) = (_GameRoot.Child("_Bottom").Y, _GameRoot.Child("_BottomPos").Y);
        _BomWall = WallCollision.Bottom(Y_START);
        _BubbleUIMgr = new BubbleUIMgr(this);
        Launcher = new Launcher(this, _GameRoot);
        Landing = new Landing(this, window);
        _Shooter = new Shooter(_GameRoot.Child<Component>("_PointRoot"), _Eff2Root);

        Node touchPanel = _GameRoot.Child("_TouchPanel");
        touchPanel.TouchBegan += OnTouchBegin;
        touchPanel.TouchMoved += OnTouchUpdate;
        touchPanel.TouchEnded += OnTouchEnd;
        TimeMgr.AddEvent(TimeState.Float, (_, ms) => _Shooter.MoveLine(ms));
    }

    public BubbleUIMgr _BubbleUIMgr { get; }

    public Launcher Launcher { get; }

    public Landing Landing { get; }

    public Component _BallRoot { get; }

    /// <summary>The bursts of popped bubbles: over the bubbles, under the texts.</summary>
    public Component _SplashRoot { get; }

    public Component _Eff1Root { get; }

    public Component _Eff2Root { get; }

    /// <summary>The bottom of the board's top rail on the stage: no text of the board goes above it.</summary>
    public float RailBottom { get; }

    /// <summary>In the space of <see cref="_Eff1Root"/>, the highest that the middle of a bubble's points rises: under the rail.</summary>
    public float PointsCeiling { get; }

    public ParticleEffect _Trail { get; }

    /// <summary>The floor on which falling bubbles pop.</summary>
    public WallCollision _BomWall { get; }

    public LevelData _Data { get; private set; } = null!;

    public Board Board => _BubbleUIMgr.Board;

    /// <summary>While balls are flying in, the level isn't judged.</summary>
    public bool IsAwaitingBalls { get; set; }

    /// <summary>Sets up a level's board, with an empty launcher.</summary>
    public void Reset(LevelFile file)
    {
        _Shooter.Clear();
        Launcher.SyncShooterData(null, null, LoadMode.Refill);
        Launcher.Aim(-Vector2.UnitY);
        _Data = new LevelData(file, new PopHeightCtrl(Y_START, _UIBottomPopPos));
        _BubbleUIMgr.SyncData(_Data);
    }

    public void OnUpdate(int tick)
    {
        _Data.OnUpdate(tick);
        _BubbleUIMgr.OnUpdate(tick, _Data.Grid);
    }

    public BubbleUnitUI FindBubbleUI(Vector2Int cell) => _BubbleUIMgr.FindBubbleUI(cell);

    /// <summary>Hands the board to the model. Once the shot and every blast are over, that ends the level or loads the launcher.</summary>
    public void SyncUI()
    {
        RefashShooted();
        List<BubbleUnitUI> live = _BubbleUIMgr._SaveData;
        bool isShooter = !IsAwaitingBalls && !live.Exists(bubble => bubble._Status is BubbleStatus.Shooter or BubbleStatus.Bom);
        _Data.SyncUI(live.Where(bubble => bubble.IsNormal).Select(bubble => bubble.Data), isShooter);
        if (isShooter) ShowLauncher(LoadMode.Refill);
    }

    /// <summary>Swaps the two balls, if that can be done now.</summary>
    public bool SwitchShooter()
    {
        if (!Launcher.CanSwitch || !_Data.SwitchShooter2()) return false;
        ShowLauncher(LoadMode.Swap);
        return true;
    }

    public void SwitchBall(BubbleType tool)
    {
        _Data.SwitchShooter(tool);
        ShowLauncher(LoadMode.Tool);
    }

    public void AddScore(int points) => _GameWnd.AddScore(points);

    public void SubShooterNum(bool isShowWarring)
    {
        GameParams._ShooterNum = Math.Max(0, GameParams._ShooterNum - 1);
        _GameWnd._OtherPanel.ShowPopoNum(isShowWarring);
    }

    /// <summary>The penalty of a minus bubble.</summary>
    public void LoseBall()
    {
        SubShooterNum(isShowWarring: true);
        ShowBallText("-1");
    }

    public void AddShooterNum()
    {
        GameParams._ShooterNum++;
        _GameWnd._OtherPanel.ShowPopoNum(isShowWarring: true);
        ShowBallText("+1");
    }

    private void RefashShooted()
    {
        List<BubbleUnitUI> live = _BubbleUIMgr._SaveData;
        for (int i = live.Count - 1; i >= 0; i--)
        {
            if (live[i].IsNormal) live[i].RefashForShooted(_Data._RandomColor);
        }
    }

    /// <summary>
    /// Shows a text beside the launcher, on the lowest line where it stays clear of every ball text still showing. All of
    /// them rise alike and slow down as they go: one that starts a line above where another is now never catches it up, and
    /// one that starts below another comes no nearer to it than their starts lie apart.
    /// </summary>
    private void ShowBallText(string text)
    {
        Vector2 start = Launcher._ShooterRoot + new Vector2(BallTextShiftX, 0);
        while (_ballTexts.Exists(shown => !IsClear(shown, start.Y))) start.Y -= BallTextPitch;

        Pop2Txt label = Pop2Txt.Get(start, text, BallTextSeconds, _Eff2Root);
        var entry = (label, start.Y);
        _ballTexts.Add(entry);
        label.SetCb(() => _ballTexts.Remove(entry));

        static bool IsClear((Pop2Txt Label, float StartY) shown, float y) =>
            y <= shown.Label.Position.Y - BallTextPitch || y >= shown.StartY + BallTextPitch;
    }

    /// <summary>
    /// Shows the points of a bursting bubble under the rail. Bubbles that burst out of the grid, on the floor or in the air, may
    /// burst side by side: points that would touch those of another such bubble still showing are added to them instead.
    /// </summary>
    public void ShowPoints(Vector2 pos, int points, float seconds, bool isLoose)
    {
        int index = isLoose ? _loosePoints.FindIndex(shown => Touches(shown, pos)) : -1;
        if (index >= 0)
        {
            (PopTxt shown, Vector2 start, int sum) = _loosePoints[index];
            _loosePoints[index] = (shown, start, sum + points);
            shown.SetText($"+{sum + points}");
            return;
        }

        PopTxt label = PopTxt.GetBelow(pos, $"+{points}", seconds, _Eff1Root, PointsCeiling);
        if (!isLoose) return;

        _loosePoints.Add((label, pos, points));
        label.SetCb(() => _loosePoints.RemoveAll(shown => shown.Label == label));

        static bool Touches((PopTxt Label, Vector2 Start, int Points) shown, Vector2 start) =>
            Math.Abs(start.X - shown.Start.X) < PointsPitch && start.Y > shown.Label.Position.Y - 2 * HalfPointsHeight
            && start.Y < shown.Start.Y + 2 * HalfPointsHeight;
    }

    private void ShowLauncher(LoadMode mode) => Launcher.SyncShooterData(_Data.Current, _Data.Next, mode);

    private void OnTouchBegin(TouchEvent touch)
    {
        _GameWnd.OnTouchBegin();
        _bearingBeforeTouch = Launcher.Bearing;
        OnTouchUpdate(touch);
    }

    private void OnTouchUpdate(TouchEvent touch)
    {
        if (Launcher._ShooterBubble is not { } ball || !_GameWnd.TakesShots) return;

        Vector2 dir = BubbleMath.Unit(_GameRoot.GlobalToLocal(touch.Position) - Launcher._ShooterRoot);
        if (dir == Vector2.Zero || Math.Abs(BubbleMath.Bearing(dir)) > Route.MaxBearing + BearingTolerance)
        {
            _Shooter.Hide();
            return;
        }

        Launcher.Aim(dir);
        _Shooter.Show(Board, Launcher._ShooterRoot, dir, ball._Type);
    }

    // A finger that was down before the level ended still gets its release, and one let go outside the window takes its aim back.
    // A finger put down while the launcher was empty fires where it is let go, once a ball is in.
    private void OnTouchEnd(TouchEvent touch)
    {
        if (touch.IsCancelled) Launcher.Bearing = _bearingBeforeTouch;
        else OnTouchUpdate(touch);
        if (!touch.IsCancelled && _GameWnd.TakesShots && _Shooter.CanShooter() && Launcher.Take() is { } ball)
        {
            ShooterActionNew.Start(ball, _Shooter.Target);
            Launcher.Recoil(_Shooter.Target - Launcher._ShooterRoot);
            Msg.PlaySound("QLO-发射");
            SubShooterNum(isShowWarring: true);
            _GameWnd._ToolsPanel.OnFired();
        }

        _Shooter.Clear();
    }
}
