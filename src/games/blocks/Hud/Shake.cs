namespace ELS;

/// <summary>The praise and the jolt of the window that clearing several lines at once earns.</summary>
internal sealed class Shake(Component wnd)
{
    public const int MinPraisedLines = 2;

    private const float AmplitudePerLine = 1.3f;
    private const float ShakeDelaySeconds = 0.1f;
    private const float PraiseDelaySeconds = 0.22f;

    /// <summary>For two lines, for three, and for more.</summary>
    private static readonly (string Transition, string Sound, float ShakeSeconds)[] _Goods =
    [
        ("show", "通用-good", 0.2f),
        ("show2", "通用-great", 0.3f),
        ("show3", "通用-perfect", 0.5f),
    ];

    private readonly Component _good = wnd.Child<Component>("good");

    public Vector2 PraisePosition => _good.Position;

    public void PlayEffect(int lines)
    {
        if (lines < MinPraisedLines) return;

        (string transition, string sound, float seconds) = _Goods[Math.Min(lines - MinPraisedLines, _Goods.Length - 1)];
        wnd.Shake(AmplitudePerLine * lines, seconds).Eased(Ease.BackInOut).Delayed(ShakeDelaySeconds);
        Tween.After(PraiseDelaySeconds, Praise).For(wnd);

        void Praise()
        {
            _good.Transition(transition).Play();
            Msg.PlaySound(sound);
        }
    }
}
