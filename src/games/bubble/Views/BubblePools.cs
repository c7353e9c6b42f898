/*
 * Hands out bubbles and takes them back for reuse. Get dequeues an idle one of the same code or
 * builds one, then SetValue gives it its state and parent; Release undoes that with Reset and
 * queues it again.
 */
namespace QuilloLevel;

/// <summary>The idle bubbles, by code, so that each model is built once.</summary>
internal static class BubblePools
{
    /// <summary>
    /// Keyed by code, not kind, because a bubble creates its model once, from its first code.
    /// </summary>
    private static readonly Dictionary<BubbleType, Queue<BubbleUnitUI>> _Pools = [];

    public static BubbleUnitUI Get(BubbleDataUnit unit, GameCtrl ctrl, BubbleStatus status)
    {
        if (!GroupOf(unit._Type).TryDequeue(out BubbleUnitUI? bubble)) bubble = Create(BubbleCodes.Decode(unit._Type).Kind);
        bubble.SetValue(unit, ctrl, status);
        return bubble;
    }

    /// <summary>A bubble that is idle already is not queued twice.</summary>
    public static void Release(BubbleUnitUI? bubble)
    {
        // Having no parent marks a bubble as idle: Reset detaches the model, SetValue attaches it.
        if (bubble?._BallUI.Parent is null) return;
        bubble.Reset();
        // A rainbow ball's _Type may have become a colour, so _TrueType picks the queue that fits
        // its model.
        GroupOf(bubble._TrueType).Enqueue(bubble);
    }

    private static Queue<BubbleUnitUI> GroupOf(BubbleType code) =>
        _Pools.TryGetValue(code, out Queue<BubbleUnitUI>? group) ? group : _Pools[code] = [];

    private static BubbleUnitUI Create(BubbleKind kind) => kind switch
    {
        BubbleKind.Ceiling => new NoneUnit(),
        BubbleKind.Iron => new IronUnit(),
        BubbleKind.Ice => new IceUnit(),
        BubbleKind.Lock => new LockUnit(),
        BubbleKind.TwoColor => new TaiJi(),
        BubbleKind.Changing => new StarUnit(),
        BubbleKind.Plus => new AddUnit(),
        BubbleKind.Minus => new SubUnit(),
        BubbleKind.SameColor => new QiSeUnit(),
        BubbleKind.Bomb => new BomUnit(),
        BubbleKind.Lightning => new LightUnit(),
        BubbleKind.BlackHole => new BlackholeUnit(),
        BubbleKind.Rainbow => new RandomNormalUnit(),
        BubbleKind.Fireball => new LightNormal(),
        _ => new BubbleUnitUI(),
    };
}
