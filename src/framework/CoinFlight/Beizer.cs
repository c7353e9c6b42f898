namespace JyCommon;

/// <summary>One icon of a coin flight: it waits, flies along a curve, and lands.</summary>
public sealed class Beizer : Pooled
{
    private const string CoinIcon = "ui://6n4izqj6hcqt2xa";

    /// <summary>The speed, in units a millisecond.</summary>
    private const float _Sp = 0.9f;

    private const int PathPoints = 10;

    /// <summary>How far the curve's control point lies back from the middle of the way.</summary>
    private const float ControlSetback = 10;

    /// <summary>Near its target an icon loses one of scale for every so many units, until it has its normal size.</summary>
    private const float UnitsPerScale = 100;

    private Vector2[] _Points = [];
    private Component? _Go;
    private Action? _Cb;
    private int _nextPoint;
    private int _WaitTime;
    private float _Scale;
    private string? _URL;

    /// <summary>What pulses when this icon lands.</summary>
    public Node? _Img { get; private set; }

    /// <param name="time">Milliseconds until the icon shows.</param>
    /// <param name="bulge">How far the control point lies to the side of the straight way.</param>
    /// <param name="url">The icon's address; none for a coin.</param>
    public static Beizer Get(
        Vector2 start, Vector2 end, Action? landed, int time, float bulge, Node? img, float scale, string? url)
    {
        Beizer icon = PoolsMgr.Get<Beizer>();
        icon._Points = PathOf(start, end, bulge);
        (icon._Cb, icon._WaitTime, icon._Img, icon._Scale, icon._URL) = (landed, time, img, scale, url);
        return icon;
    }

    /// <summary>The points that an icon flies through after the start, the last of them the end.</summary>
    public static Vector2[] PathOf(Vector2 start, Vector2 end, float bulge)
    {
        Vector2 way = start == end ? Vector2.Zero : Vector2.Normalize(end - start);
        Vector2 control = (start + end) / 2 - ControlSetback * way + bulge * new Vector2(way.Y, -way.X);
        return BezierUtils.GetBeizerList(start, control, end, PathPoints);
    }

    /// <summary>Moves on by so many milliseconds. True once the icon has landed.</summary>
    public bool OnUpdate(int tick)
    {
        if (_WaitTime >= 0)
        {
            _WaitTime -= tick;
            if (_WaitTime >= 0) return false;
            Appear();
        }

        if (_nextPoint < _Points.Length)
        {
            Fly(_Go!, _Sp * tick);
            return false;
        }

        RunCallback();
        return true;
    }

    /// <summary>Runs the sender's callback, if this icon carries it and it hasn't run yet.</summary>
    public void RunCallback()
    {
        Action? landed = _Cb;
        _Cb = null;
        landed?.Invoke();
    }

    public override void Reset()
    {
        (_nextPoint, _Points, _Img) = (0, [], null);
        _Go?.RemoveFromParent();
    }

    public override void Dispose() => _Go?.Dispose();

    private void Appear()
    {
        Component go = Stage.Root.Add(_Go ??= Packages.Create(UIPkgMgr.Package, "iconfly_Nolight"));
        go.Icon = string.IsNullOrEmpty(_URL) ? CoinIcon : _URL;
        go.Position = _Points[0];
        go.SetScale(_Scale);
    }

    private void Fly(Component go, float reach)
    {
        Vector2 point = _Points[_nextPoint];
        float gap = Vector2.Distance(go.Position, point);
        go.Position = gap <= reach ? point : Vector2.Lerp(go.Position, point, reach / gap);
        if (gap <= reach) _nextPoint++;

        float landingScale = Vector2.Distance(go.Position, _Points[^1]) / UnitsPerScale;
        if (landingScale < _Scale) go.SetScale(Math.Max(landingScale, 1));
    }
}
