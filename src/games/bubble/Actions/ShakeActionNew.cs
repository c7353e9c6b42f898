/*
 * Pushes the bubble's offset away from the landing point with falling speed, then draws it back to
 * zero once the speed has turned negative.
 */
namespace QuilloLevel;

/// <summary>A bubble gives way to a ball that lands beside it, and springs back.</summary>
internal sealed class ShakeActionNew : ActionBase
{
    /// <summary>Pixels per millisecond.</summary>
    private const float _DefultSp = 0.2f;

    private const float BrakingPerTick = 0.03f;

    private Vector2 _Dir;
    private float _Sp;

    public static void Start(BubbleUnitUI bubble, Vector2 center)
    {
        ShakeActionNew shake = Begin<ShakeActionNew>(bubble);
        (shake._Dir, shake._Sp) = (BubbleMath.Unit(bubble._Pos - center), _DefultSp);
    }

    public override bool OnUpdate(int tick)
    {
        // The speed drops per update: 0.17, 0.14 and so on to 0.02 outwards, then from -0.01 back.
        _Sp -= BrakingPerTick;
        float step = _Sp * tick;
        _Bubble._OffPos += (_Sp > 0 ? _Dir : BubbleMath.Unit(_Bubble._OffPos)) * step;
        // On the way out -step is negative, so this holds; on the way back it fails once the
        // offset is shorter than the last step, and the rest is snapped to zero.
        if (_Bubble._OffPos.Length() >= -step) return false;

        _Bubble._OffPos = Vector2.Zero;
        _Bubble.SyncPos();
        _Bubble._ActionCtr.Reset();
        return false;
    }
}
