namespace Falling;

/// <summary>
/// The turn loop: settle passes and new rows until the board is still, then play on, a warning, a refill or a loss.
/// </summary>
internal sealed class ZiravodGameCenter(ZiravodMainWnd main)
{
    /// <summary>A stack no taller than this gets two more rows before the player moves.</summary>
    private const int RefillHeight = 3;

    private const int ContinueRows = 5;
    private const float RefillDelaySeconds = 0.2f;
    private const float FadeRowSeconds = 0.1f;
    private const float NoMoveDelaySeconds = 0.5f;
    private const float ContinueSeconds = 2;
    private const float FinalBurstSeconds = 1.2f;
    private const float ResultSeconds = 2;

    private readonly Component _Warning = main._Wnd.Child<Component>("_Root/_Warning");

    /// <summary>Ends the game for good: the board bursts, and the result follows.</summary>
    public static void FinalGameOver()
    {
        ZiravodParam._CAN_MOVE = false;
        Msg.PlaySound("通用-失败");
        BoardSteps.After(FinalBurstSeconds, BurstBoard);
        BoardSteps.After(ResultSeconds, () => Msg.Send(MsgID.OpenZiravodResult));
    }

    public void LoopBlock()
    {
        ZiravodParam._CAN_MOVE = false;
        FullRemoveMgr.FallingBlock(RemoveEnd);
    }

    /// <summary>Decides what follows on a board that is still.</summary>
    public void LoopEnd()
    {
        RefreshWarning();
        int height = ZiraVodMgr.Height;
        if (height > BoardRules.MaxHeight)
        {
            GameOver();
            return;
        }

        if (height > RefillHeight || ZiravodParam._IsGuide) ZiravodParam._CAN_MOVE = true;
        else BoardSteps.After(RefillDelaySeconds, Refill);

        FullRemoveMgr.EndCombo();
        RecordData.Save();
    }

    public void RefreshWarning()
    {
        _Warning.Visible = ZiraVodMgr.Height == BoardRules.MaxHeight;
        if (_Warning.Visible) _Warning.Transition("pulse").Play();
    }

    /// <summary>
    /// Brings a lost board back to life, and clears the bottom of it. The lost board is no longer saved, so the board that the
    /// continue leaves is saved at once, in the frame of its payment: a game ended during the sweep comes back with its room.
    /// </summary>
    public void Continue()
    {
        int previewRow = ZiraVodMgr.Range().Max;
        RecordData.Save(BoardRules.Cleared(ZiraVodMgr.Blocks(), FirstSweptRow, ContinueRows, previewRow).Select(block => block.Packed),
            ZiraVodMgr._Link);
        Fade(toGray: false, SweepBottomRows);
    }

    private static void Refill()
    {
        ZiraVodMgr._Insert = true;
        Msg.Send(MsgID.ZiravodAddLink);
    }

    private static void GameOver()
    {
        ZiravodParam._CAN_MOVE = false;
        RecordData.Clear();
        Fade(toGray: true, () => BoardSteps.After(NoMoveDelaySeconds, AnnounceLoss));

        static void AnnounceLoss() => Msg.Send(MsgInt2Cb.OpenZiravodNoMove, 0, 0, _GameOver);
    }

    /// <summary>Follows the notice of a loss with an offer to continue, while there is one left.</summary>
    private static void _GameOver()
    {
        if (!UIGrid._Root.IsDisposed)
        {
            if (ZiravodParam._Revive < 0) FinalGameOver();
            else Msg.Send(MsgInt.OpenZiravodContinue, ZiravodParam._Revive);
        }

        ZiravodParam._Revive--;
    }

    private static void BurstBoard()
    {
        Msg.PlaySound("木块爆炸-合成");
        ZiraVodMgr.Clear(withEffects: true);
    }

    /// <summary>Takes or gives back the colour, row by row from the top.</summary>
    private static void Fade(bool toGray, Action done)
    {
        Msg.PlaySound("Vexa-方块变灰");
        (int top, int previewRow) = ZiraVodMgr.Range();
        FadeRow(top);

        void FadeRow(int row)
        {
            foreach (GridData data in ZiraVodMgr.Row(row)) data._UIGrid?._Grid.Grayed = toGray;
            BoardSteps.After(FadeRowSeconds, row < previewRow ? () => FadeRow(row + 1) : done);
        }
    }

    private void RemoveEnd(bool cleared)
    {
        if (cleared)
        {
            ZiraVodMgr._InsertCount++;
            LoopBlock();
        }
        else if (ZiraVodMgr._Insert || ZiraVodMgr._InsertCount > 0)
        {
            // One row pays for the slide and for a clearing pass together.
            ZiraVodMgr._InsertCount = Math.Max(ZiraVodMgr._InsertCount - 1, 0);
            ZiraVodMgr._Insert = false;
            Msg.Send(MsgID.ZiravodAddLink);
        }
        else
        {
            main._GuideMgr.Start();
            LoopEnd();
        }
    }

    /// <summary>The top of the rows that a continue clears, which end just above the preview row.</summary>
    private static int FirstSweptRow => ZiraVodMgr.Range().Max - ContinueRows;

    private void SweepBottomRows()
    {
        int firstRow = FirstSweptRow;
        ZiravodParam._CAN_MOVE = false;
        FullRemoveEffect.SetValue(firstRow, ContinueRows, ContinueSeconds);
        ZiraVodFactory.SetEasy(ZiraVodFactory.OpeningComboRows);
        Msg.PlaySound("木块爆炸-闪电");
        BoardSteps.After(ContinueSeconds, () => RemoveRows(firstRow));
    }

    private void RemoveRows(int firstRow)
    {
        Msg.PlaySound("木块爆炸-合成");
        for (int i = 0; i < ContinueRows; i++) ZiraVodMgr.RemoveLink(firstRow + i);
        LoopBlock();
    }
}
