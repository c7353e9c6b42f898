namespace Dice;

/// <summary>A die on the board, and the ways in which it leaves. Each of them ends with its return to the pool.</summary>
internal sealed class UIDice : Pooled
{
    private const float MergeSeconds = 0.5f;
    private const float FireworksDelaySeconds = 3;

    // The fall of a continue: the speed that it starts with, and its gravity.
    private const int _SpeedY = -200;
    private const int _G = 20;
    private const float WobbleScale = 1.25f;
    private const float WobbleSeconds = 0.15f;
    private const float SpinDelaySeconds = 0.1f;
    private const float SpinSeconds = 2;
    private const int SpinStepDegrees = 5;

    private static readonly (int From, int To) SpinSteps = (15, 50);
    private static readonly (int From, int To) HangMs = (600, 840);

    private readonly Component _Com = Packages.Create("Game", "UIDice");

    /// <summary>The value.</summary>
    public int _ID { get; private set; }

    public SUPER_DICE _SUPER_TYPE { get; private set; }

    public int _Key { get; private set; }

    /// <summary>When the die last got a value, in seconds of game time.</summary>
    public double _DropTime { get; private set; }

    public Vector2 _Pos => _Com.GlobalCenter;

    public void SetValue(int key, int value, SUPER_DICE tag)
    {
        (_Key, _ID, _SUPER_TYPE, _DropTime) = (key, value, tag, Time.Now);
        _Com.Position = DiceDataMgr.GetLocalPos(key);
        _Com.Controller("prize").On = value == DieValue.Seven;
        ThemeData.SetDiceIcon(_Com, value);
        SetMask(false);
    }

    public override void Reset()
    {
        SetMask(false);
        _Com.RemoveFromParent();
        _Com.KillTweens();
        _Com.Transition("reset").Play();
        (_Com.Rotation, _Com.Alpha, _Com.Scale) = (0, 1, Vector2.One);
    }

    /// <summary>Shows or hides the glow of the merge preview.</summary>
    public void SetMask(bool shown)
    {
        Component mask = _Com.Child<Component>("_Mask");
        mask.Visible = shown;
        if (shown) mask.Transition("t0").Play();
        else mask.Transition("t0").Stop();
    }

    public void SetChildIndex(Component root) => root.Add(_Com);

    public void Land() => _Com.Transition("land").Play();

    /// <summary>Slides into the die that its group merges into.</summary>
    public void Merge(UIDice target)
    {
        Leave();
        _Com.TweenAlpha(0, MergeSeconds);
        _Com.TweenMove(target._Com.Position, MergeSeconds).Then(Release);
    }

    /// <summary>Takes the next value; a seven has none, and blasts.</summary>
    public void MergeUp()
    {
        Notify();
        SetChildIndex(DiceDataMgr._Root);
        if (_ID == DieValue.Seven) MaxEffect();
        else SetValue(_Key, _ID + 1, SUPER_DICE.NONE);
    }

    /// <summary>After a delay, pulses and sends a die of the merged value to the meter.</summary>
    public void MergePlay(int mergedValue, float delaySeconds)
    {
        Vector2 from = _Pos;
        Tween.After(delaySeconds, () => _Com.Transition("tran").Play()).For(_Com);
        Tween.After(delaySeconds, () => DiceEffect.Get(from, mergedValue, withSound: true));
    }

    /// <summary>Caught in the blast of a seven.</summary>
    public void MaxBoom()
    {
        Leave();
        _Com.Transition("shake").Play(Burst);
    }

    /// <summary>Hit by a rocket or a bomb.</summary>
    public void Boom()
    {
        Leave();
        Burst();
    }

    /// <summary>Flies into the meter at the end of a game.</summary>
    public void Recycle(bool withSound)
    {
        DiceEffect.Get(_Pos, _ID, withSound);
        Release();
    }

    /// <summary>Wobbles, and then tumbles off the screen.</summary>
    public void Delete()
    {
        DiceDataMgr.RemoveKey(_Key);
        int side = Chance.Range(1, 100) % 2 == 0 ? 1 : -1;
        int degrees = Chance.Range(SpinSteps.From, SpinSteps.To) * SpinStepDegrees * side;
        var fall = new Fall(_Com, side, _SpeedY, _G) { WaitMs = Chance.Range(HangMs.From, HangMs.To) };
        _Com.TweenScale(WobbleScale, WobbleSeconds).Eased(Ease.Linear).Repeated(3, yoyo: true)
            .Then(() => _Com.TweenRotation(degrees, SpinSeconds).Delayed(SpinDelaySeconds));
        Fall.Run(Release, fall);
    }

    private void MaxEffect()
    {
        _Com.RemoveFromParent();
        Msg.PlaySound("骰子-宝石合成炸");
        DiceBoomEffectLight.Get(DiceDataMgr.GetPos(_Key));
        DiceDataMgr.RemoveKey(_Key);
        DiceTools.BoomMax(_Key);
        Tween.After(FireworksDelaySeconds, Celebrate);
    }

    private void Celebrate()
    {
        if (DiceDataMgr._Root.IsShown)
        {
            Msg.PlaySound("骰子-宝石合成烟花");
            GlobalData.Vectory();
        }

        Release();
    }

    private void Burst()
    {
        if (DieValue.IsFace(_ID)) GlobalData.ColorEffect(this);
        else if (_ID == DieValue.Bomb) PoolsMgr.Get<Boom>().SetValue(_Pos);
        Release();
        DiceHistory.Save();
    }

    private void Leave()
    {
        DiceDataMgr.RemoveKey(_Key);
        SetMask(false);
        Notify();
    }

    private void Notify() => Msg.Send(MsgInt2Vec2.DiceRefreshSuper, (int)_SUPER_TYPE, _Key, _Pos);

    private void Release() => PoolsMgr.Reset(this);
}
