/*
 * Draws the slot's piece with two sets of nodes. The loose dice, _DiceTweenA and _DiceTweenB, show
 * a single at rest and carry new dice in; the pair under _DoubleRoot shows two dice at rest and
 * makes the turns. SetData is the base of the other two entries: FlyIn and Turn first put the
 * piece at rest, then animate from there. The piece itself is only read here, so the caller
 * changes its turn count.
 */
namespace Dice;

/// <summary>Shows the current piece in the slot.</summary>
internal sealed class DiceCur
{
    private const float FlyInSeconds = 0.3f;
    private const float SecondDieDelaySeconds = 0.1f;
    private const float FlyInScale = 0.35f;
    private const float QuarterTurn = 90;

    private readonly Component _Panel;

    /// <summary>The middle of the slot, where arrows tell that a pair can be turned.</summary>
    private readonly Node _Effect;

    private readonly Component _DiceTweenA;
    private readonly Component _DiceTweenB;
    private readonly Component _DoubleRoot;
    private readonly Component _UIDouble;
    private readonly Node _diceA;
    private readonly Node _diceB;

    /// <summary>The quarter turns, each under the rotation that it starts from.</summary>
    private readonly Transition[] _Trans;

    public DiceCur(Component slot)
    {
        _Panel = slot;
        _Effect = UIGameTool._TargetCom = slot.Child("_Zero");
        _DiceTweenA = slot.Child<Component>("_SingleA");
        _DiceTweenB = slot.Child<Component>("_SingleB");
        _DoubleRoot = slot.Child<Component>("_UIDouble");
        _UIDouble = _DoubleRoot.Child<Component>("_UIDouble");
        _diceA = _UIDouble.Child("_DiceA");
        _diceB = _UIDouble.Child("_DiceB");
        // Indexed by DiceInfo._Type: t0 leads from type 0 to type 1, and t3 from type 3 back to
        // type 0.
        _Trans = [.. Enumerable.Range(0, 4).Select(type => _UIDouble.Transition($"t{type}"))];
    }

    public void HideAll()
    {
        // A flight still under way would go on moving nodes that the next piece uses again.
        _DiceTweenA.KillTweens();
        _DiceTweenB.KillTweens();
        _Effect.Visible = _DoubleRoot.Visible = _DiceTweenA.Visible = _DiceTweenB.Visible = false;
    }

    /// <summary>Shows a piece at rest.</summary>
    public void SetData(DiceInfo piece)
    {
        HideAll();
        if (piece._Single)
        {
            // A single borrows the first flying die, and the arrows stay hidden because it cannot
            // be turned.
            Place(_DiceTweenA, piece._ID1, _Effect.Position, PieceView.SlotScale);
            return;
        }

        _Effect.Visible = _DoubleRoot.Visible = _diceA.Visible = _diceB.Visible = true;
        ThemeData.SetDiceIcon(_diceA, piece._ID1);
        ThemeData.SetDiceIcon(_diceB, piece._ID2);
        Pose(piece._Type);
    }

    /// <summary>A new piece comes from the mascot; a tool has had a flight of its own.</summary>
    public void FlyIn(DiceInfo piece)
    {
        // The pair must be posed before the flight, since PlaceOf reads the landing points from
        // its dice.
        SetData(piece);
        // SetTool makes tools as singles, so SetData has already put this one in _DiceTweenA.
        if (piece._IsSuper)
        {
            Settle(_DiceTweenA);
        }
        else if (piece._Single)
        {
            Throw(_DiceTweenA, piece._ID1, _Effect.Position, 0).Then(() => Settle(_DiceTweenA));
        }
        else
        {
            // The resting dice stay hidden while the loose ones fly, and each is swapped in when
            // its double arrives.
            _diceA.Visible = _diceB.Visible = false;
            Throw(_DiceTweenA, piece._ID1, PlaceOf(_diceA), 0).Then(() => (_DiceTweenA.Visible, _diceA.Visible) = (false, true));
            Throw(_DiceTweenB, piece._ID2, PlaceOf(_diceB), SecondDieDelaySeconds).Then(CompletePair);
        }
    }

    /// <summary>Plays the quarter turn that a pair is about to make. The die that swings downwards passes in front.</summary>
    public void Turn(DiceInfo piece)
    {
        // Call this before SetStatus, as _Type must still be the turn that the animation starts
        // from. Posing anew also ends a turn that has not finished.
        SetData(piece);
        // At type 0 the second die is on the right and swings down; at type 2 it is the first. An
        // upright pair needs no reordering.
        if (!piece.IsUpright) (piece._Type == 0 ? _diceB : _diceA).BringToFront();
        _Trans[piece._Type].Play();
        _Effect.TweenRotation(_Effect.Rotation + QuarterTurn, _Trans[piece._Type].Seconds);
    }

    private static void Settle(Component piece) => piece.Transition("tran").Play();

    private static void Place(Node die, int value, Vector2 position, float scale)
    {
        ThemeData.SetDiceIcon(die, value);
        (die.Position, die.Scale, die.Visible) = (position, new Vector2(scale), true);
    }

    /// <summary>
    /// Sets the arrows by angle, for example 270 degrees for type 3, and the pair by its
    /// transitions. After the reset, the transition that leads into this type is played and stopped
    /// at once, so type 3 takes its pose from t2.
    /// </summary>
    private void Pose(int type)
    {
        _Effect.KillTweens();
        _Effect.Rotation = type * QuarterTurn;
        foreach (Transition turn in _Trans) turn.Stop();
        _UIDouble.Transition("reset").Play();
        if (type == 0) return;

        _Trans[type - 1].Play();
        _Trans[type - 1].Stop();
    }

    /// <summary>
    /// The pair's dice sit in nested components, while the loose dice move in the slot's own space.
    /// </summary>
    private Vector2 PlaceOf(Node die) => _Panel.GlobalToLocal(die.GlobalCenter);

    /// <summary>
    /// Returns the move, which ends together with the scaling, so that the caller can chain the
    /// arrival to it.
    /// </summary>
    private Tween Throw(Node die, int value, Vector2 to, float delaySeconds)
    {
        Place(die, value, _Panel.Child("_Point").Position, FlyInScale);
        die.TweenScale(PieceView.SlotScale, FlyInSeconds).Delayed(delaySeconds);
        return die.TweenMove(to, FlyInSeconds).Delayed(delaySeconds);
    }

    /// <summary>
    /// Runs last: the second die lands after 0.1 + 0.3 seconds, the first after 0.3.
    /// </summary>
    private void CompletePair()
    {
        (_DiceTweenB.Visible, _diceB.Visible) = (false, true);
        Settle(_DoubleRoot);
    }
}
