namespace WaterSort;

// A pour is made in the model at once, and then played: fly over, run, fly back. Pours overlap freely, and share nothing but
// their target's two counters.
internal sealed partial class DefineUI
{
    private const float FlightSeconds = 0.35f;

    /// <summary>The milliseconds that one unit takes to run.</summary>
    private const int _PullTime = 500;

    /// <summary>A stream takes this long to swell, and to thin out.</summary>
    private const float SwellSeconds = 0.09f;

    private const int RibbonScale = 200;
    private const int BuzzMs = 15;
    private const int BuzzAmplitude = 170;

    /// <summary>The number of streams that run into this bottle.</summary>
    private int _PullWaterNum;

    private DrawLine? _DrawLine;

    /// <summary>-1 while it pours from its left lip, and 1 from its right.</summary>
    public int _Dir { get; private set; }

    /// <summary>The lip that it pours from.</summary>
    public Node Lip => _Box.Child(_Dir > 0 ? "_EndPoint2" : "_EndPoint1");

    /// <summary>Pours this lifted bottle into another, or lowers it if it can't. Gives the bottle lifted afterwards.</summary>
    public DefineUI? Pour(DefineUI target)
    {
        int units = _Waters.PourInto(target._Waters);
        if (units > 0)
        {
            FlyOver(target, units);
            return null;
        }

        DisSelect();
        if (target._Waters.TopWater() is null || target._Poureding != 0) return null;
        target.Select();
        return target;
    }

    public void OnUpdate(int tick)
    {
        if (_PullWaterNum == 0) return;
        _Waters.AddWater((float)_PullWaterNum * tick / _PullTime);
        LiquidView.Refresh();
    }

    public void Rotate(float angle, float seconds) => _Box.TweenRotation(angle, seconds);

    private void FlyOver(DefineUI target, int units)
    {
        target._Poureding++;
        _Poureding = Moving;
        _Box.BringToFront();
        target._Box.BringToFront();

        _Dir = Slot.DirectionTo(target.Slot);
        MovePivot(Lip.Position / _Box.Size);
        _Panel.Sync2Data();

        Rotate(_Dir * Glass.GetRotateLv(_Waters.Fill), FlightSeconds);
        MoveTo(target.Slot._StartXY - new Vector2(0, _WaterHeight), FlightSeconds).Then(() => PullBottle(target, units));
    }

    private void PullBottle(DefineUI target, int units)
    {
        Msg.Send(MsgString.PlayLoopSound, "water-倒水");
        DrawLine line = _DrawLine = DrawLine.Get(this, target, Liquid.Of(_Waters.TopWater()!._ColorIndex));
        target._PullWaterNum++;

        float before = _Waters.Fill;
        float total = units * _PullTime / 1000f;
        Tween.Value(0, total, total, Drain).Eased(Ease.Linear).For(_Box).Then(() => FlyBack(target));

        void Drain(float seconds)
        {
            float fill = before - units * (seconds / total);
            _Waters.CtrlWaterZore(fill);
            _Box.Rotation = _Dir * Glass.GetRotateLv(fill);
            LiquidView.Outflow = Math.Min(1, Math.Min(seconds, total - seconds) / SwellSeconds);
            line.Seconds = seconds;
        }
    }

    private void FlyBack(DefineUI target)
    {
        StopStream();
        target._PullWaterNum--;
        if (--target._Poureding == 0)
        {
            target._Waters.SetNormalWater();
            target.LiquidView.Refresh();
            Msg.Send(MsgID.StopLoopSound);
        }

        Rotate(0, FlightSeconds);
        MoveTo(_JsStartXY, FlightSeconds).Then(() => ComeToRest(target));
        target.CheckOver();
    }

    private void ComeToRest(DefineUI target)
    {
        MovePivot(TopCenter);
        _Poureding = 0;
        _Panel.SetWin();
        target.DestroyArrow();
    }

    private void StopStream()
    {
        PoolsMgr.Reset(_DrawLine);
        (_DrawLine, LiquidView.Outflow) = (null, 0);
    }

    /// <summary>Changes the point that the box turns about, without moving it on the screen.</summary>
    private void MovePivot(Vector2 pivot)
    {
        _Box.Position += (pivot - _Box.Pivot) * _Box.Size;
        _Box.Pivot = pivot;
    }

    private void CheckOver()
    {
        if (_Poureding != 0 || !_Waters.IsComplete) return;

        Vector2 bottom = _Box.Child("_BottomPoint").GlobalCenter;
        EndCaidai.Get(bottom with { Y = -bottom.Y }, RibbonScale, RibbonScale);
        Msg.Send(MsgInt2.SetVibrator, BuzzMs, BuzzAmplitude);
        Msg.PlaySound("water-全满一杯");
    }
}
