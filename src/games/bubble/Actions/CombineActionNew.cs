namespace QuilloLevel;

/// <summary>A ball that pops nothing joins the board. A bomb goes off there.</summary>
internal sealed class CombineActionNew : ActionBase
{
    public static void Start(BubbleUnitUI ball)
    {
        Begin<CombineActionNew>(ball);
        Msg.PlaySound("QLO-撞击未消除");
        ball._Status = BubbleStatus.Normal;
        ball._BallUI.BringToFront();
        if (ball._Type != BubbleType.BomNormal) ball._GameCtrl.SyncUI();
    }

    public override bool OnUpdate(int tick)
    {
        if (_Bubble._Type == BubbleType.BomNormal) BomAction.Start(_Bubble);
        else _Bubble._ActionCtr.Reset();
        return false;
    }
}
