namespace JyCommon;

/// <summary>
/// The one pointing hand, above every window that shows when it starts, and under those that open after: a window over the
/// lesson covers the hand with the rest. Points are on the stage, and are where its fingertip goes.
/// </summary>
public static class Finger
{
    private const string _PkgName = UIPkgMgr.Package;
    private const float GlideSeconds = 0.3f;
    private const float SlowTapPauseSeconds = 0.2f;

    private static readonly Vector2 Parked = new(-5000);

    private static Component? _Yindao;
    private static Component? _Quan;

    /// <summary>Raised by every stop, so that steps begun before it end silently.</summary>
    private static int _GuideIndex;

    private static bool isStop;

    private static Component Hand => _Yindao ??= Create("Guide");

    private static Component Ring => _Quan ??= Create("fasan");

    /// <summary>Taps a point so many times, first in a style (1, 2, or any other for a slow one) and then in style 1.</summary>
    /// <param name="callback">Runs after each tap.</param>
    public static void OnTouch(Vector2 start, Action? callback, int playCount, int style = 1)
    {
        if (playCount <= 0) return;

        // A hand that is already under way keeps its place among the windows on every repetition.
        if (isStop || Hand.Parent is null)
        {
            UIRoot.Layer.Add(Ring);
            UIRoot.Layer.Add(Hand);
        }

        isStop = false;
        if (Hand.X < 1) Hand.Position = start;
        Hand.TweenMove(start, GlideSeconds).Then(new Tap(start, callback, playCount, style, _GuideIndex).Press);
    }

    /// <summary>So many times: taps a point and slides to another.</summary>
    /// <param name="isStart">Whether to begin even though the hand has been stopped.</param>
    public static void OnTouchMove(Vector2 start, Vector2 end, float duration, int count, bool isStart, int style)
    {
        if (count > 0 && (isStart || !isStop)) OnTouch(start, Slide, 1, style);

        void Slide() => Hand.TweenMove(end, duration).Then(() => OnTouchMove(start, end, duration, count - 1, false, style));
    }

    /// <summary>Ends everything that the hand was told to do, and hides it.</summary>
    public static void Stop()
    {
        isStop = true;
        _GuideIndex++;
        if (_Yindao is null) return;

        _Yindao.KillTweens();
        _Yindao.Position = Parked;
        _Yindao.Transition("play1").Stop();
        _Yindao.Transition("play3").Stop();
    }

    public static bool IsStop(int generation) => generation != _GuideIndex;

    /// <summary>Shows the ring that spreads from a tap.</summary>
    public static void PlayQuanTx(Vector2 xy)
    {
        Ring.Position = xy;
        if (Ring.Transition("show").IsPlaying) return;
        if (Ring.Parent is null) UIRoot.Layer.Add(Ring);
        Ring.Transition("show").Play();
    }

    private static Component Create(string item)
    {
        Component component = Packages.Create(_PkgName, item);
        (component.Touchable, component.Position) = (false, Parked);
        return component;
    }

    /// <summary>The steps of one tap, from the moment that the hand is there.</summary>
    private sealed record Tap(Vector2 Point, Action? Callback, int Left, int Style, int Generation)
    {
        private bool IsSlow => Style is not (1 or 2);

        public void Press()
        {
            if (!IsStop(Generation)) Hand.Transition(IsSlow ? "play3" : $"play{Style}").Play(Ripple);
        }

        private void Ripple()
        {
            if (IsStop(Generation)) return;
            PlayQuanTx(Point);
            if (IsSlow) Tween.After(SlowTapPauseSeconds, Finish);
            else Finish();
        }

        private void Finish()
        {
            if (!IsStop(Generation)) Callback?.Invoke();
            if (!IsStop(Generation)) OnTouch(Point, Callback, Left - 1);
        }
    }
}
