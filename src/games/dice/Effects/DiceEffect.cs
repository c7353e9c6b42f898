/*
 * Flies a pooled copy of a die's icon from a point on the board to the collecting meter. Get
 * starts the first leg towards _Target1, and a timer starts the second towards _Target2, whose end
 * returns the effect to the pool. Both targets are shared by all flights and must be set before
 * the first one.
 */
namespace Dice;

/// <summary>A die that flies from the board into the meter, in two legs.</summary>
internal sealed class DiceEffect : Pooled
{
    /// <summary>
    /// Shorter than the 0.5 seconds of the first leg, so the dive begins 0.05 seconds before that
    /// move would end; the whole flight takes 0.45 + 0.6 = 1.05 seconds.
    /// </summary>
    private const float SecondLegDelaySeconds = 0.45f;

    private static readonly Leg Approach = new(Scatter: 10, Seconds: 0.5f, Ease.CircOut, Scale: 0.8f, ScaleSeconds: 0.35f);
    private static readonly Leg Dive = new(Scatter: 6, Seconds: 0.6f, Ease.CubicIn, Scale: 0.4f, ScaleSeconds: 0.6f);

    private readonly Component _Com = Packages.Create("Game", "BoomEffectLight");

    /// <summary>Where the first leg ends, above the meter.</summary>
    public static Vector2 _Target1 { get; set; }

    /// <summary>Where the second leg ends, inside the meter.</summary>
    public static Vector2 _Target2 { get; set; }

    public static void Get(Vector2 from, int value, bool withSound) => PoolsMgr.Get<DiceEffect>().Play(from, value, withSound);

    public override void Reset() => _Com.RemoveFromParent();

    private void Play(Vector2 from, int value, bool withSound)
    {
        // Reset only detaches the component, so the scale of 0.4 left by the last dive has to be
        // undone here.
        DiceMain.Surface.Add(_Com);
        (_Com.Position, _Com.Scale) = (from, Vector2.One);
        ThemeData.SetDiceIcon(_Com.Child("_Dice"), value);
        Fly(Approach, _Target1);
        Tween.After(SecondLegDelaySeconds, () => EnterMeter(withSound));
    }

    private void EnterMeter(bool withSound)
    {
        if (withSound) Msg.PlaySound("骰子-收集");
        Fly(Dive, _Target2).Then(() => PoolsMgr.Reset(this));
    }

    private Tween Fly(Leg leg, Vector2 target)
    {
        var miss = new Vector2(Chance.Range(-leg.Scatter, leg.Scatter), Chance.Range(-leg.Scatter, leg.Scatter));
        _Com.TweenScale(leg.Scale, leg.ScaleSeconds);
        return _Com.TweenMove(target + miss, leg.Seconds).Eased(leg.Ease);
    }

    private sealed record Leg(float Scatter, float Seconds, Ease Ease, float Scale, float ScaleSeconds);
}
