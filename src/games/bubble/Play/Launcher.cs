namespace QuilloLevel;

/// <summary>How the launcher's balls came to be there, which decides how they move into place.</summary>
internal enum LoadMode
{
    Refill,
    Swap,
    Tool,
}

/// <summary>The launcher on the screen: its barrel, the current ball in it, and the next ball beside it.</summary>
internal sealed class Launcher(GameCtrl ctrl, Component gameRoot)
{
    private const float NextScale = 0.7f;
    private const float SlideSeconds = 0.25f;
    private const float RefillDelaySeconds = 0.05f;

    private readonly Component _view = gameRoot.Child<Component>("_Launcher");
    private readonly Vector2 _NextShooterRoot = gameRoot.Child("_NextShooterRoot").Position;
    private readonly Vector2 _CenterShooterRoot = gameRoot.Child("_CenterShooterRoot").Position;

    /// <summary>The next ball's slide into its slot, once that has begun.</summary>
    private Tween? _ShooterBubbleNextTween;

    /// <summary>False while the next ball is on its way into its slot.</summary>
    private bool _CanSwitch;

    /// <summary>Where every shot starts.</summary>
    public Vector2 _ShooterRoot { get; } = gameRoot.Child("_ShooterRoot").Position;

    /// <summary>Null while a shot is under way.</summary>
    public BubbleUnitUI? _ShooterBubble { get; private set; }

    public BubbleUnitUI? _NextShooterBubble { get; private set; }

    public bool CanUseTools => _ShooterBubble is not null && _CanSwitch;

    public bool CanSwitch => CanUseTools && _NextShooterBubble is not null;

    /// <summary>Shows the model's two balls in place of the last.</summary>
    public void SyncShooterData(BubbleDataUnit? current, BubbleDataUnit? next, LoadMode mode)
    {
        if (_ShooterBubble is not null) ctrl._BubbleUIMgr._SaveData.Remove(_ShooterBubble);
        BubblePools.Release(_ShooterBubble);
        BubblePools.Release(_NextShooterBubble);
        _ShooterBubble = current is { } ball ? Load(ball) : null;
        _NextShooterBubble = next is { } spare ? BubblePools.Get(spare, ctrl, BubbleStatus.Shooter) : null;
        _NextShooterBubble?.SetXY(_NextShooterRoot);
        _NextShooterBubble?._BallUI.SetScale(NextScale);

        _CanSwitch = mode == LoadMode.Tool || _NextShooterBubble is null;
        if (mode != LoadMode.Tool) ShooterAction(mode);
    }

    /// <summary>Puts a new live ball into the barrel.</summary>
    public BubbleUnitUI Load(BubbleDataUnit unit)
    {
        BubbleUnitUI ball = ctrl._BubbleUIMgr.Add(unit, BubbleStatus.Shooter);
        ball.SetXY(_ShooterRoot);
        return ball;
    }

    /// <summary>Gives up the current ball, if there is one, at rest in the barrel.</summary>
    public BubbleUnitUI? Take()
    {
        BubbleUnitUI? ball = _ShooterBubble;
        _ShooterBubble = null;
        ball?._BallUI.KillTweens(complete: true);
        if (_ShooterBubbleNextTween is { IsActive: true }) _NextShooterBubble?._BallUI.KillTweens(complete: true);
        return ball;
    }

    /// <summary>Where the barrel points: degrees to the right of straight up.</summary>
    public float Bearing { get => _view.Child("aim").Rotation; set => _view.Child("aim").Rotation = value; }

    public void Aim(Vector2 dir) => Bearing = BubbleMath.Bearing(dir);

    public void Recoil(Vector2 dir)
    {
        Aim(dir);
        _view.Transition("fire").Play();
    }

    private static Node Place(BubbleUnitUI ball, Vector2 point, float scale)
    {
        (ball._BallUI.Position, ball._BallUI.Scale) = (point, new Vector2(scale));
        return ball._BallUI;
    }

    private static Tween Slide(Node model, Vector2 to, float scale, float seconds)
    {
        model.TweenScale(scale, seconds).Eased(Ease.Linear);
        return model.TweenMove(to, seconds).Eased(Ease.Linear);
    }

    private void ShooterAction(LoadMode mode)
    {
        if (_ShooterBubble is not null) Slide(Place(_ShooterBubble, _NextShooterRoot, NextScale), _ShooterRoot, 1, SlideSeconds);
        if (_NextShooterBubble is null) return;
        if (mode == LoadMode.Swap) SwapOut(Place(_NextShooterBubble, _ShooterRoot, 1));
        else GrowIn(Place(_NextShooterBubble, _CenterShooterRoot, 0));
    }

    private void SwapOut(Node model) =>
        Slide(model, _CenterShooterRoot, 0, SlideSeconds / 2).Then(() => SlideIntoSlot(model, SlideSeconds / 2));

    private void GrowIn(Node model) =>
        Tween.After(RefillDelaySeconds, () => _ShooterBubbleNextTween = SlideIntoSlot(model, SlideSeconds)).For(model);

    private Tween SlideIntoSlot(Node model, float seconds) =>
        Slide(model, _NextShooterRoot, NextScale, seconds).Then(() => _CanSwitch = true);
}
