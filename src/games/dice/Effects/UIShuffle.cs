/*
 * Drops a replaced piece off the screen: a single die to the right, a pair to either side. Play
 * shows the piece in a pooled view and hands its dice to Fall, which calls Release once all of
 * them are gone. Reset then undoes what the fall did to the dice.
 */
namespace Dice;

/// <summary>A piece that has been replaced, falling out of the slot.</summary>
internal sealed class UIShuffle : Pooled
{
    private const int _SpeedY = -150;
    private const int _G = 10;
    private const int LatestFirstStep = 9;
    private const float SingleTiltSeconds = 1;
    private const float PairTiltSeconds = 0.3f;

    private readonly PieceView _view = new();
    private Vector2 _PosA;
    private Vector2 _PosB;

    public static void Get(DiceInfo piece, Vector2 from) => PoolsMgr.Get<UIShuffle>().Play(piece, from);

    public override void Reset()
    {
        _view.Hide();
        Restore(_view._DiceA, _PosA);
        Restore(_view._DiceB, _PosB);
    }

    private static void Restore(Node die, Vector2 position)
    {
        // A tilt still running would go on turning the die after its rotation is set to 0.
        die.KillTweens();
        (die.Position, die.Rotation) = (position, 0);
    }

    /// <summary>A die that sets off at a later step does so with the speed that the other has by then.</summary>
    private static Fall Toss(Node die, int side, float tiltSeconds, int firstStep = 1)
    {
        die.TweenRotation(side * Chance.Range(30f, 40f), tiltSeconds);
        // With firstStep 9 the die starts at -150 + 10 × 8 = -70 and first moves on step 9, at
        // -60; a die that set off on step 1 has -150 + 10 × 9 = -60 by then too.
        return new Fall(die, side, _SpeedY + _G * (firstStep - 1), _G) { WaitMs = firstStep * TimeMgr.Interval };
    }

    private void Play(DiceInfo piece, Vector2 from)
    {
        _view.Show(piece, from, PieceView.SlotScale);
        (_PosA, _PosB) = (_view._DiceA.Position, _view._DiceB.Position);
        if (piece._Single)
        {
            Fall.Run(Release, Toss(_view._DiceA, 1, SingleTiltSeconds));
            return;
        }

        Fall first = Toss(_view._DiceA, -1, PairTiltSeconds, Chance.Range(1, LatestFirstStep + 1));
        Fall.Run(Release, first, Toss(_view._DiceB, 1, PairTiltSeconds));
    }

    private void Release() => PoolsMgr.Reset(this);
}
