namespace ELS;

/// <summary>What cleared lines earn: the floating bonus and, for several at once, praise and a jolt of the window.</summary>
internal sealed class Shake(Component wnd)
{
    private const int MinPraisedLines = 2;
    private const float AmplitudePerLine = 1.3f;
    private const float ShakeDelaySeconds = 0.1f;
    private const float PraiseDelaySeconds = 0.22f;

    private const float BonusSeconds = 0.5f;
    private const int BonusTextSize = 56;
    private const float BonusMinX = 70;
    private const float BonusMaxX = Stage.Width - 180;
    private const float PraiseClearance = 90;

    /// <summary>For two lines, for three, and for more.</summary>
    private static readonly (string Transition, string Sound, float ShakeSeconds)[] _Goods =
    [
        ("show", "通用-good", 0.2f),
        ("show2", "通用-great", 0.3f),
        ("show3", "通用-perfect", 0.5f),
    ];

    private readonly Component _good = wnd.Child<Component>("good");

    /// <summary>Where the bonus floats up from: near the piece, but on the screen and clear of any praise.</summary>
    public static Vector2 BonusPosition(Vector2 piece, int lines, Vector2 praise)
    {
        Vector2 point = piece with { X = Math.Clamp(piece.X, BonusMinX, BonusMaxX) };
        Vector2 apart = Vector2.Abs(point - praise);
        bool covered = lines >= MinPraisedLines && apart.X < PraiseClearance && apart.Y < PraiseClearance;
        return covered ? point with { Y = praise.Y - PraiseClearance } : point;
    }

    public void ShowBonus(Vector2 piece, int lines, int bonus)
    {
        Vector2 point = BonusPosition(piece, lines, _good.Position);
        PopTxt.Get(point, $"[size={BonusTextSize}]+{bonus}[/size]", BonusSeconds, wnd.Child<Component>("bonuses"));
    }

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
