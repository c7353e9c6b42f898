namespace Dice;

/// <summary>Shows the current piece in the slot.</summary>
internal sealed class DiceCur
{
    private const float FlyInSeconds = 0.3f;
    private const float SecondDieDelaySeconds = 0.1f;
    private const float FlyInScale = 0.35f;
    private const float QuarterTurn = 90;

    private readonly Component _slot;

    /// <summary>The middle of the slot, where arrows tell that a pair can be turned.</summary>
    private readonly Node _zero;

    private readonly Component _singleA;
    private readonly Component _singleB;
    private readonly Component _pairRoot;
    private readonly Component _pair;
    private readonly Node _diceA;
    private readonly Node _diceB;

    /// <summary>The quarter turns, each under the rotation that it starts from.</summary>
    private readonly Transition[] _turns;

    public DiceCur(Component slot)
    {
        _slot = slot;
        _zero = UIGameTool._TargetCom = slot.Child("_Zero");
        _singleA = slot.Child<Component>("_SingleA");
        _singleB = slot.Child<Component>("_SingleB");
        _pairRoot = slot.Child<Component>("_UIDouble");
        _pair = _pairRoot.Child<Component>("_UIDouble");
        _diceA = _pair.Child("_DiceA");
        _diceB = _pair.Child("_DiceB");
        _turns = [.. Enumerable.Range(0, 4).Select(type => _pair.Transition($"t{type}"))];
    }

    public void HideAll()
    {
        _singleA.KillTweens();
        _singleB.KillTweens();
        _zero.Visible = _pairRoot.Visible = _singleA.Visible = _singleB.Visible = false;
    }

    /// <summary>Shows a piece at rest.</summary>
    public void SetData(DiceInfo piece)
    {
        HideAll();
        if (piece._Single)
        {
            Place(_singleA, piece._ID1, _zero.Position, PieceView.SlotScale);
            return;
        }

        _zero.Visible = _pairRoot.Visible = _diceA.Visible = _diceB.Visible = true;
        ThemeData.SetDiceIcon(_diceA, piece._ID1);
        ThemeData.SetDiceIcon(_diceB, piece._ID2);
        Pose(piece._Type);
    }

    /// <summary>A new piece comes from the mascot; a tool has had a flight of its own.</summary>
    public void FlyIn(DiceInfo piece)
    {
        SetData(piece);
        if (piece._IsSuper)
        {
            Settle(_singleA);
        }
        else if (piece._Single)
        {
            Throw(_singleA, piece._ID1, _zero.Position, 0).Then(() => Settle(_singleA));
        }
        else
        {
            _diceA.Visible = _diceB.Visible = false;
            Throw(_singleA, piece._ID1, PlaceOf(_diceA), 0).Then(() => (_singleA.Visible, _diceA.Visible) = (false, true));
            Throw(_singleB, piece._ID2, PlaceOf(_diceB), SecondDieDelaySeconds).Then(CompletePair);
        }
    }

    /// <summary>Plays the quarter turn that a pair is about to make. The die that swings downwards passes in front.</summary>
    public void Turn(DiceInfo piece)
    {
        SetData(piece);
        if (!piece.IsUpright) (piece._Type == 0 ? _diceB : _diceA).BringToFront();
        _turns[piece._Type].Play();
        _zero.TweenRotation(_zero.Rotation + QuarterTurn, _turns[piece._Type].Seconds);
    }

    private static void Settle(Component piece) => piece.Transition("tran").Play();

    private static void Place(Node die, int value, Vector2 position, float scale)
    {
        ThemeData.SetDiceIcon(die, value);
        (die.Position, die.Scale, die.Visible) = (position, new Vector2(scale), true);
    }

    private void Pose(int type)
    {
        _zero.KillTweens();
        _zero.Rotation = type * QuarterTurn;
        foreach (Transition turn in _turns) turn.Stop();
        _pair.Transition("reset").Play();
        if (type == 0) return;

        _turns[type - 1].Play();
        _turns[type - 1].Stop();
    }

    private Vector2 PlaceOf(Node die) => _slot.GlobalToLocal(die.GlobalCenter);

    private Tween Throw(Node die, int value, Vector2 to, float delaySeconds)
    {
        Place(die, value, _slot.Child("_Point").Position, FlyInScale);
        die.TweenScale(PieceView.SlotScale, FlyInSeconds).Delayed(delaySeconds);
        return die.TweenMove(to, FlyInSeconds).Delayed(delaySeconds);
    }

    private void CompletePair()
    {
        (_singleB.Visible, _diceB.Visible) = (false, true);
        Settle(_pairRoot);
    }
}
