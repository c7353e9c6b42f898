/*
 * Does the whole blast in one update: the surrounding bubbles are thrown, those left without a
 * link fall, and the bomb itself pops.
 */
namespace QuilloLevel;

/// <summary>The blast: a bomb throws the two rings around it outwards.</summary>
internal sealed class BomAction : ActionBase
{
    private const int DelayPerRingMs = 50;
    private const float PixelsPerMs = 0.9f;

    public static void Start(BubbleUnitUI bomb)
    {
        Begin<BomAction>(bomb);
        bomb._Status = BubbleStatus.Bom;
    }

    public override bool OnUpdate(int tick)
    {
        foreach ((Piece piece, int ring) in BoardRules.CheckBom(_GameCtrl.Board, _Bubble.Cell))
        {
            BubbleUnitUI blown = _GameCtrl.FindBubbleUI(piece.Cell);
            // Ring 1 flies off at once and ring 2 after 50 ms, each bubble straight away from the
            // bomb.
            FallActionNew.Start(blown, (ring - 1) * DelayPerRingMs, BubbleMath.Unit(blown._Pos - _Bubble._Pos) * PixelsPerMs);
        }

        _GameCtrl.Landing.FallNoLink(origin: null);
        // This replaces the blast as the bomb's action, so it can't go off twice.
        DieAction.Start(_Bubble, delayMs: 0);
        _GameCtrl.SyncUI();
        Msg.PlaySound("QLO-炸弹");
        return false;
    }
}
