/*
 * Leads the player through lesson A, the fixed first pieces, and lesson B, the gift sevens, and
 * also shows the hint at the meter. It stores no step of its own: Refresh works out the step from
 * the StaticTool flags, FactoryMgr and the board, so it can be called again at any time. Each step
 * sets the hand and the tip and, through DiceDataMgr.SetCanDrop, the cells meant for the drop.
 * Both lessons end by clearing their flag and removing the hints.
 */
namespace Dice;

/// <summary>Runs the two lessons. Each step follows from the piece in the slot and the board.</summary>
internal sealed class DiceGuide
{
    /// <summary>
    /// Must match the place in FactoryMgr's tutorial pieces of the pair that is to be turned.
    /// </summary>
    private const int TurningPiece = 3;
    private const float FarewellSeconds = 3;
    private const int MaxSevenTargets = 2;
    private const float MeterTipScale = 0.8f;

    private const int PlainPage = 0;
    private const int LessonPage = 1;
    private const int MeterPage = 2;

    private const string NewDieText = "合成3个相同骰子获得新骰子";
    private const string ScoreText = "合成3个相同骰子！获得高分！";

    /// <summary>From where, off the screen, the hand comes in to tap the slot.</summary>
    private static readonly Vector2 HandEntrance = new(500, 550);

    private readonly Controller _GuideCtrl;
    private readonly Vector2 _slot;

    public DiceGuide(DiceMain main)
    {
        _GuideCtrl = main._Wnd.Controller("guide");
        // The factory must exist before the guide is made.
        _slot = main._Factory.Center;
    }

    /// <summary>Whether the tutorial waits for the one tap that turns its third piece.</summary>
    public static bool AwaitsTurn => StaticTool._IsGuideA && FactoryMgr._Index == TurningPiece && FactoryMgr._Current._Type == 0;

    public void Refresh()
    {
        if (StaticTool._IsGuideA) RefreshA();
        else if (StaticTool._IsGuideB) RefreshB();
    }

    /// <summary>Hears of every accepted drop, and ends lesson B at that of the last gift seven.</summary>
    public void GuideMaskCheck()
    {
        // The count falls when a seven is drawn, not when it lands, so zero means that the piece
        // now dropped is the last gift.
        if (StaticTool._IsGuideB && FactoryMgr._GuideMax7 == 0) EndB();
    }

    public void PointAtMeter(Vector2 meter)
    {
        GuideManager.SetTap(meter, GuideTip.Tap, MeterTipScale);
        _GuideCtrl.Page = MeterPage;
    }

    public void StopPointingAtMeter()
    {
        // The page tells whose hints are showing, so a lesson's own are left alone.
        if (_GuideCtrl.Page == MeterPage) RemoveHints();
    }

    /// <summary>The empty cells beside a seven.</summary>
    private static int[] GetEmpty()
    {
        // Tries one seven, and if it has no free neighbour, looks again with that seven's key
        // passed in. The result is empty when neither has room or there is no seven.
        int seven = DiceDataMgr.GetMaxKey(DieValue.Seven, Cells.None);
        int[] targets = EmptyBeside(seven);
        return targets.Length > 0 ? targets : EmptyBeside(DiceDataMgr.GetMaxKey(DieValue.Seven, seven));

        // Keeps the first two free cells in the order right, left, down, up. With only the left
        // and upper cells free, it gives those two, and the hand points to the left one.
        static int[] EmptyBeside(int key) => key == Cells.None
            ? []
            : [.. Cells.From(key, Cells.Right, Cells.Left, Cells.Down, Cells.Up)
                .Where(DiceDataMgr.InDeskA).Take(MaxSevenTargets)];
    }

    private void RefreshA()
    {
        _GuideCtrl.Page = LessonPage;
        switch (FactoryMgr._Index)
        {
            case <= 1:
                AskForDrop(GuideTip.DragSingle, NewDieText, 201);
                break;
            case 2:
                AskForDrop(GuideTip.DragPiece, NewDieText, 102, 202);
                break;
            // The third piece has two steps under one index: once it is turned, AwaitsTurn is
            // false and the next case asks for the drop.
            case TurningPiece when AwaitsTurn:
                AskForTurn();
                break;
            case TurningPiece:
                AskForDrop(GuideTip.DragPiece, ScoreText, 301, 302);
                break;
            default:
                EndA();
                break;
        }
    }

    /// <summary>
    /// Needs at least one cell. The first and last are the ends of the arrow, and the hand goes to
    /// the point midway between them; for a single both are the same cell, so the hand goes to that
    /// cell.
    /// </summary>
    private void AskForDrop(GuideTip tip, string text, params int[] cells)
    {
        GuideManager.SetTap(_slot, tip);
        GuideManager.SetJiantou(cells[0], cells[^1]);
        GuideManager.SetGuideText(text);
        GuideManager.ShowHand(_slot, (DiceDataMgr.GetPos(cells[0]) + DiceDataMgr.GetPos(cells[^1])) / 2);
        DiceDataMgr.SetCanDrop(cells);
    }

    private void AskForTurn()
    {
        GuideManager.SetTap(_slot, GuideTip.Rotate);
        GuideManager.HideArrow();
        GuideManager.SetGuideText(ScoreText);
        GuideManager.ShowHand(_slot + HandEntrance, _slot);
        // Drops the cells of the step before. DiceFactory refuses drags while the turn is awaited.
        DiceDataMgr.SetCanDrop();
    }

    private void EndA()
    {
        StaticTool._IsGuideA = false;
        RemoveHints();
        GuideManager.SetGuideText("追求更高的分数!");
        // RemoveHints leaves the text alone, so the farewell needs its own timer.
        Tween.After(FarewellSeconds, GuideManager.HideText);
    }

    private void RefreshB()
    {
        int[] targets = GetEmpty();
        // With no free cell beside a seven there is nothing to point at, so the lesson ends early.
        if (targets.Length == 0)
        {
            EndB();
            return;
        }

        _GuideCtrl.Page = LessonPage;
        DiceDataMgr.SetCanDrop(targets);
        GuideManager.SetTap(_slot, GuideTip.DragPiece);
        GuideManager.ShowHand(_slot, DiceDataMgr.GetPos(targets[0]));
    }

    /// <summary>
    /// Gift sevens still due are not cancelled; FactoryMgr goes on handing them out without the
    /// lesson.
    /// </summary>
    private void EndB()
    {
        StaticTool._IsGuideB = false;
        RemoveHints();
    }

    private void RemoveHints()
    {
        GuideManager.HideArrow();
        GuideManager.HideHand();
        GuideManager.HideTip();
        DiceDataMgr.SetCanDrop();
        _GuideCtrl.Page = PlainPage;
    }
}
